/*
 * Plays one short script twice, each time in a new headless engine, and demands that the scene
 * inspections written on the way are the same byte for byte. PlayHeadless builds the engine with
 * the script's own seed, runs it to the quit and returns the inspection file. The first result is
 * then opened to make sure that the replayed pointer really moved something.
 */
using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Scenes;

namespace CritterCurls.Desktop.Tests.App;

public sealed class ReplayDeterminismTests : IDisposable
{
    private const string Script = """
        seed 11
        at 0.1 move 0.3 0.2
        at 0.4 press -0.2 -0.4
        at 0.6 move 0.1 -0.5
        at 0.9 inspect scene.json
        at 1.0 release
        at 1.1 quit
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("replay-determinism-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheSameReplayTwiceGivesTheSameInspection()
    {
        // Each run has a folder of its own, so the second cannot pass by reading the first one's
        // file.
        var first = PlayHeadless("first");
        var second = PlayHeadless("second");

        Assert.Equal(first, second);
        var follower = JsonDocument.Parse(first).RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("path").GetString() == "PointerSparkles");
        var position = follower.GetProperty("position").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        // At 0.9, when the scene is inspected, the last move was the one at 0.6 to (0.1, -0.5),
        // and the follower must have arrived there.
        Assert.Equal(0.1, position[0], 3);
        Assert.Equal(-0.5, position[1], 3);
    }

    private byte[] PlayHeadless(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
        // The script's text is handed over directly and replay.txt is never written. Its path
        // still matters, for scene.json is read back from the same folder.
        var script = ReplayScript.Parse(Path.Combine(folder, "replay.txt"), Script);
        var log = new MemoryLog();
        var engine = EngineBootstrap.CreateHeadless(new EngineBootOptions
        {
            ResourceRoot = ResourceLocator.Find(log),
            Log = log,
            RegisterScenes = SceneCatalog.Register,
            Configure = engine => TarvikSetup.Install(engine, noAds: false, rememberConsent: false),
            StartScene = 1,
            Seed = script.Seed,
        });

        HeadlessHost.Run(engine, new ReplayDriver(script, new SceneInspector(SceneCatalog.GameAssemblies)));

        // the SDK announces its two singletons with a warning of their own; nothing else may warn
        Assert.DoesNotContain(log.Warnings, w => !w.StartsWith("Create _Tarvik", StringComparison.Ordinal));
        return File.ReadAllBytes(Path.Combine(folder, "scene.json"));
    }
}
