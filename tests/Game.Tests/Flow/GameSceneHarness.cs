using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Core;
using CritterCurls.Game.Menu;
using CritterCurls.PluginStandIn;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;
using Tarvik.Preloader;
using Tarvik;

namespace CritterCurls.Game.Tests.Flow;

/// <summary>The game scene on a headless engine with the committed assets (or another folder), played by presses at world points.</summary>
internal sealed class GameSceneHarness
{
    /// <param name="ads">True to keep the stand-in's ads on: its test banner and interstitials show.</param>
    /// <param name="configure">Sets the engine up as the program does, before the scene loads.</param>
    /// <param name="now">The local date and time the clock starts at, instead of the replays' own.</param>
    public GameSceneHarness(string? resourceRoot = null, bool ads = false, Action<GameEngine>? configure = null, DateTime? now = null)
    {
        GameFixture.ClearSlots();
        Harness = new EngineHarness(resourceRoot ?? ResourceLocator.Find(new MemoryLog()));
        if (now is { } start)
        {
            Harness.Clock.LocalNow = start;
        }

        SpriteLoader.Install(Engine, new HeadlessTextureFactory());
        TarvikProcess.Reset();
        TarvikResources.Register(Engine);
        StandIn = TarvikPluginStandIn.Install(Engine, settingsFolder: null);
        // the flow must not depend on ads; with them on, the stand-in's test interstitial would cover the salon
        TarvikSupport.OnDisableAds(!ads);
        configure?.Invoke(Engine);
        SceneCatalog.Register(Engine.Scenes);
        Engine.LoadSceneNow(TarvikPreloader.GameScene);
    }

    public EngineHarness Harness { get; }

    public TarvikPluginStandIn StandIn { get; }

    public GameEngine Engine => Harness.Engine;

    public C_Meny Menu => C_Meny.mc_this!;

    public bool ClicksAccepted => C_Variable.mc_this!.m_clik;

    /// <summary>Taps the centre of a scene object, as a child would.</summary>
    public void Tap(Component target)
    {
        var at = target.Transform.Position;
        Harness.Tap(at.X, at.Y);
    }

    public void Tap(Transform target) => Harness.Tap(target.Position.X, target.Position.Y);

    public C_Buttons CornerButton(E_UIEnum id) => C_UIController.mc_this!.c_buttons.Single(b => b.e_enum == id);
}
