/*
 * Runs the scene rehearsal and the ahead-of-time compilation to their end on the game's own
 * assemblies, and checks that the rehearsal leaves the static singleton fields as they were.
 */
using System.Reflection;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;

namespace CritterCurls.Robustness.Tests;

public sealed class WarmUpTests
{
    [Fact]
    public async Task ARehearsalComposesTheGameSceneToItsEndAndLeavesTheGamesSingletonSlotsAlone()
    {
        var harness = new EngineHarness(ResourceLocator.Find(new MemoryLog()));
        harness.Engine.Scenes.Register(0, "Empty", _ => { });
        harness.Engine.LoadSceneNow(0);
        // Taken after the empty scene has loaded, so that load cannot show up as a difference.
        var before = Slots();

        var composed = await SceneRehearsal.Start(harness.Engine.Resources, SceneCatalog.Register, GameScene.BuildIndex);

        Assert.True(composed);
        Assert.Equal(before, Slots());
    }

    [Fact]
    public async Task CompilingTheGamesCodeAheadMeetsNoMethodItCannotCompile()
    {
        // the game's assemblies are loaded by now
        _ = typeof(SceneCatalog).Assembly.GetTypes();

        // Nothing is asserted: the test fails when the awaited task throws.
        await CodeWarmUp.Start();
    }

    /// <summary>
    /// Finds the fields by name through reflection, so a new class with an mc_this field is
    /// compared too.
    /// </summary>
    private static List<object?> Slots() => SceneCatalog.GameAssemblies
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(field => field.Name == "mc_this")
        .Select(field => field.GetValue(null))
        .ToList();
}
