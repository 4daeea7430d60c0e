/*
 * Runs the game on a temporary resource folder that is empty or holds only a zebra layout, and
 * checks that it plays on and reports the trouble in the log. Any layout file is written before
 * GameSceneHarness is created, because its constructor loads the scene. The tests then read the
 * log and the state of the stage.
 */
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Flow;

[Collection(TarvikCollection.Name)]
public sealed class MissingAssetsTests : IDisposable
{
    private readonly string _empty = Directory.CreateTempSubdirectory("crittercurls-no-assets-").FullName;

    /// <summary>
    /// Runs after each test case and also removes the layout files a test has written.
    /// </summary>
    public void Dispose() => Directory.Delete(_empty, recursive: true);

    [Fact]
    public void WithNoPicturesOrSoundsAtAllAGameStillStartsAndEnds()
    {
        var game = new GameSceneHarness(_empty);

        game.Harness.StepSeconds(1.8f);
        game.Tap(game.Menu.c_icon[0]);
        game.Harness.StepSeconds(2.6f);
        Assert.True(C_GameMananger.mc_this!.mg_player[0].ActiveSelf);
        game.Tap(game.CornerButton(E_UIEnum.Home));
        game.Harness.StepSeconds(1.5f);

        // the SDK reports its missing settings as errors; no component may have failed
        Assert.DoesNotContain(game.Harness.Log.Entries, e => e.Level == LogLevel.Error && !e.Message.StartsWith("Tarvik:", StringComparison.Ordinal));
        Assert.Contains(game.Harness.Log.Warnings, w => w.Contains("Hair/Direct/D_0_0"));
        // Equal counts mean that no warning text repeats, however many objects ask for the same
        // missing asset.
        Assert.Equal(game.Harness.Log.Warnings.Distinct().Count(), game.Harness.Log.Warnings.Count());
        Assert.True(game.Menu.c_icon.All(icon => !icon.IsDestroyed));
    }

    /// <summary>
    /// In turn: text that does not parse, a position with one number, an object with no parts, and
    /// a layout whose list is under the unknown key "part" instead of "parts".
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"parts\": [ { \"name\": \"Body\", \"position\": [0] } ] }")]
    [InlineData("{}")]
    [InlineData("{ \"part\": [ { \"name\": \"Body\", \"sprite\": \"Animals/Zebra/Body\" } ] }")]
    public void ABrokenAnimalLayoutLeavesThatAnimalBaldAndTheGameRunning(string rig)
    {
        Directory.CreateDirectory(Path.Combine(_empty, "Animals", "Zebra"));
        File.WriteAllText(Path.Combine(_empty, "Animals", "Zebra", "rig.json"), rig);

        var game = new GameSceneHarness(_empty);
        game.Harness.StepSeconds(1.8f);
        game.Tap(game.Menu.c_icon[0]);
        game.Harness.StepSeconds(2.6f);

        Assert.True(C_GameMananger.mc_this!.mg_player[0].ActiveSelf);
        Assert.Single(game.Harness.Log.Warnings, w => w.Contains("Animals/Zebra/rig"));
    }

    [Fact]
    public void KeysTheGameDoesNotKnowInAnAnimalLayoutAreWarnedOfAndTheAnimalKeepsItsBody()
    {
        var committed = File.ReadAllText(Path.Combine(ResourceLocator.Find(new MemoryLog()), "Animals", "Zebra", "rig.json"));
        var folder = Path.Combine(_empty, "Animals", "Zebra");
        Directory.CreateDirectory(folder);
        // Drops the committed file's opening brace and puts a new one with an extra key in front:
        // { "parts": ... } becomes { "stripes": 12, "parts": ... }. This needs the file to be an
        // object with at least one key.
        File.WriteAllText(Path.Combine(folder, "rig.json"), "{ \"stripes\": 12, " + committed.TrimStart()[1..]);

        var game = new GameSceneHarness(_empty);
        game.Harness.Step();

        var zebra = C_GameMananger.mc_this!.c_player[0].SceneObject.GetComponent<Animator>()!;
        Assert.Equal(10, zebra.Triggers.Count);
        // Single fails on no warning as well as on a second one, and the warning must name the
        // unknown key.
        var warning = Assert.Single(game.Harness.Log.Warnings, w => w.Contains("Animals/Zebra/rig"));
        Assert.Contains("stripes", warning);
    }
}
