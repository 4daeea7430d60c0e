using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Bench;

/// <summary>
/// The replay driver's own work around one frame, between its timed lines: the engine is not stepped. Target:
/// nothing allocated, so a long replay measures the game and not its driver.
/// </summary>
[MemoryDiagnoser]
public class ReplayDriverBenchmark
{
    private GameEngine _engine = null!;
    private ReplayDriver _driver = null!;
    private IFrameCapture _screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        var harness = new EngineHarness();
        _engine = harness.Engine;
        _screen = new HeadlessFrameCapture(harness.Log);
        // lines far ahead keep every frame between them, as most frames of a replay are
        var script = ReplayScript.Parse("bench.txt", "at 0 press 0 0\nat 86000 inspect never.json\nat 86400 quit");
        _driver = new ReplayDriver(script, new SceneInspector([]), new QuitSignal());
        Frame();
    }

    [Benchmark]
    public bool Frame()
    {
        var going = _driver.BeginFrame(_engine, 1f / 60f, default, out _, out _);
        _driver.EndFrame(_engine, _screen);
        return going;
    }
}
