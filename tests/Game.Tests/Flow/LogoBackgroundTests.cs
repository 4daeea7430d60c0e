/*
 * Checks that the logo scene loads only the background matching the screen's orientation, and the
 * other one when its canvas is activated. It builds the engine by hand rather than through
 * GameSceneHarness, which would load the game scene. Each case runs once per orientation with the
 * two names swapped.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Scenes;
using Tarvik.Preloader;
using Tarvik;

namespace CritterCurls.Game.Tests.Flow;

[Collection(TarvikCollection.Name)]
public sealed class LogoBackgroundTests
{
    [Theory]
    [InlineData(720, 1280, LogoScene.BackgroundPortrait, LogoScene.BackgroundLandscape)]
    [InlineData(1280, 720, LogoScene.BackgroundLandscape, LogoScene.BackgroundPortrait)]
    public void OnlyTheScreensOwnBackgroundLoadsUntilTheOtherCanvasIsShown(int width, int height, string shown, string other)
    {
        GameFixture.ClearSlots();
        var harness = new EngineHarness(ResourceLocator.Find(new MemoryLog()));
        SpriteLoader.Install(harness.Engine, new HeadlessTextureFactory());
        TarvikProcess.Reset();
        TarvikResources.Register(harness.Engine);
        SceneCatalog.Register(harness.Engine.Scenes);
        // The size is set before the scene loads, so the preloader already finds the orientation
        // under test when it starts.
        harness.Engine.Screen.SetSize(width, height);

        harness.Engine.LoadSceneNow(LogoScene.BuildIndex);
        harness.Step();

        var preloader = harness.Engine.FindObjectOfType<TarvikPreloader>()!;
        var (visible, hidden) = shown == LogoScene.BackgroundPortrait
            ? (preloader.mc_canvasPort, preloader.mc_canvasLand)
            : (preloader.mc_canvasLand, preloader.mc_canvasPort);
        Assert.True(visible.mh_obj!.ActiveInHierarchy);
        Assert.Equal(shown, visible.mh_fon!.Sprite?.Name);
        Assert.False(hidden.mh_obj!.ActiveInHierarchy);
        Assert.Null(hidden.mh_fon!.Sprite);

        // No frame is stepped between this and the next check, so activating the canvas must
        // itself bring in the picture.
        hidden.SetActive(true);
        Assert.Equal(other, hidden.mh_fon.Sprite?.Name);
        Assert.DoesNotContain(harness.Log.Warnings, warning => warning.Contains("Logo/", StringComparison.Ordinal));
    }
}
