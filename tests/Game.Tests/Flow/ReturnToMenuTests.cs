/*
 * Steps through a return from a game to the menu one frame at a time and counts the animals an
 * inspector would report in each frame. The scene is serialised after every step, so a state
 * lasting a single frame is seen too.
 */
using System.Text.Json;
using CritterCurls.Engine.Inspection;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Scenes;

namespace CritterCurls.Game.Tests.Flow;

[Collection(TarvikCollection.Name)]
public class ReturnToMenuTests
{
    private readonly GameSceneHarness _game = new();

    [Fact]
    public void NoInspectedFrameAroundAReturnToTheMenuShowsTheSceneBeforeItsStartUp()
    {
        var inspector = new SceneInspector(SceneCatalog.GameAssemblies);
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[4]);
        _game.Harness.StepSeconds(3.2f);
        var before = _game.Menu;

        _game.Tap(_game.CornerButton(E_UIEnum.Home));
        var animalsShown = new List<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            _game.Harness.Step();
            animalsShown.Add(ActiveAnimals(JsonDocument.Parse(inspector.Serialize(_game.Engine)).RootElement));
        }

        // Proves that the reload fell within the 120 frames; without it the counts would only
        // describe the old scene.
        Assert.NotSame(before, _game.Menu);
        // One animal may show until the old scene goes; more would mean a frame caught the new
        // scene before its start-up had hidden the figures.
        Assert.All(animalsShown, count => Assert.InRange(count, 0, 1));
        Assert.Equal(0, animalsShown[^1]);
    }

    private static int ActiveAnimals(JsonElement scene) =>
        scene.GetProperty("objects").EnumerateArray().Count(o =>
            o.GetProperty("activeInHierarchy").GetBoolean() &&
            o.GetProperty("components").EnumerateArray().Any(c => c.GetProperty("type").GetString() == nameof(C_Player)));
}
