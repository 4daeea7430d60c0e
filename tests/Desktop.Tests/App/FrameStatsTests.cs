/*
 * Covers the measuring of frame times, from single numbers up to the report printed at exit. The
 * first tests feed FrameTimeStats lengths in seconds and check its percentiles, its counts and its
 * list of slowest frames. The next ones wrap a ScriptedFrames driver in FrameStatsDriver, with a
 * clock moved by hand or with frames stepped by direct calls, so that no real time is measured.
 * The last starts the built program with "--stats" and checks only the shape of its lines, because
 * the numbers differ from run to run.
 */
using CritterCurls.App;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Desktop.Tests.App;

public sealed class FrameStatsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("frame-stats-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void PercentilesReadTheHistogramWithinItsStepAndNeverPassTheLongestFrame()
    {
        // Frames of 1, 2, ... 100 ms make the answers easy to foresee: the 50th percentile is 50
        // ms and the 95th is 95 ms.
        var stats = new FrameTimeStats();
        for (var ms = 1; ms <= 100; ms++)
        {
            stats.Record(ms / 1000.0, loadedScene: false);
        }

        Assert.Equal(100, stats.Frames);
        // Four decimals of a second allow for the histogram's step, so these hold to about a tenth
        // of a millisecond. The top percentile below is held to nine, since it has to be the
        // longest frame itself.
        Assert.Equal(0.050, stats.Percentile(0.50), 4);
        Assert.Equal(0.095, stats.Percentile(0.95), 4);
        Assert.Equal(0.099, stats.Percentile(0.99), 4);
        Assert.Equal(0.100, stats.Percentile(1.0), 9);

        stats.Record(42.0, loadedScene: true); // past the histogram's last step
        Assert.Equal(42.0, stats.Max);
        Assert.Equal(42.0, stats.Percentile(1.0));
        // With no frames recorded a percentile is 0 and does not throw.
        Assert.Equal(0.0, new FrameTimeStats().Percentile(0.5));
    }

    /// <summary>
    /// The limits themselves still pass: 33 ms is not slow and 50 ms is no hitch, only what lies
    /// above them. A hitch is counted as slow too, so 50.1 ms gives 1 in both counts, and 200 ms
    /// with a scene load gives 1 in all four.
    /// </summary>
    [Theory]
    [InlineData(0.033, false, 0, 0, 0, 0)]
    [InlineData(0.0331, false, 1, 0, 0, 0)]
    [InlineData(0.0331, true, 1, 1, 0, 0)]
    [InlineData(0.050, true, 1, 1, 0, 0)]
    [InlineData(0.0501, false, 1, 0, 1, 0)]
    [InlineData(0.2, true, 1, 1, 1, 1)]
    public void SlowFramesAreCountedWithTheOnesThatLoadedASceneApart(double seconds, bool loaded, int slow, int slowLoading, int hitches, int hitchesLoading)
    {
        var stats = new FrameTimeStats();

        stats.Record(seconds, loaded);

        Assert.Equal((slow, slowLoading, hitches, hitchesLoading), (stats.Slow, stats.SlowLoading, stats.Hitches, stats.HitchesLoading));
    }

    [Fact]
    public void TheFiveSlowestFramesAfterTheFirstAreNamedSlowestFirstWithTheLoadingOnesMarked()
    {
        var stats = new FrameTimeStats();
        // The 900 ms frame is the first and is left out, however long. Frames are numbered from 1
        // in the result, so index 7 with its 105 ms becomes #8. The two of 58 ms keep the order
        // they came in, #5 before #9, and the 35 ms of #10 no longer fits among the five.
        double[] ms = [900, 12, 96, 30, 58, 20, 40, 105, 58, 35, 1];
        for (var frame = 0; frame < ms.Length; frame++)
        {
            stats.Record(ms[frame] / 1000.0, loadedScene: frame == 7);
        }

        Assert.Equal(
            [new(8, 0.105, true), new(3, 0.096, false), new(5, 0.058, false), new(9, 0.058, false), new(7, 0.040, false)],
            stats.Slowest);
        var line = stats.Report([0], 0).Single(text => text.StartsWith("slowest", StringComparison.Ordinal));
        Assert.Equal("slowest frames after the first: #8 105.0 ms (loading a scene), #3 96.0 ms, #5 58.0 ms, #9 58.0 ms, #7 40.0 ms", line);
        // The line is printed even when there is nothing to name.
        Assert.Contains("slowest frames after the first: none", new FrameTimeStats().Report([0], 0));
    }

    [Fact]
    public void EachFrameLastsFromItsStartToTheNextAndAFrameThatComposedASceneCountsAsLoading()
    {
        var harness = new EngineHarness();
        harness.Engine.Scenes.Register(0, "Empty", _ => { });
        var clock = 0.0;
        var lengths = new[] { 0.010, 0.060, 0.040, 0.070 };
        // The clock moves nowhere but in this callback, so the lengths measured are exactly the
        // four listed. Only the second frame, of 60 ms, loads a scene.
        var inner = new ScriptedFrames(lengths.Length, frame =>
        {
            clock += lengths[frame];
            if (frame == 1)
            {
                harness.Engine.LoadSceneNow(0);
            }
        });
        var driver = new FrameStatsDriver(inner, () => clock);

        HeadlessHost.Run(harness.Engine, driver);

        Assert.Equal(4, driver.Stats.Frames);
        Assert.Equal(0.070, driver.Stats.Max, 9);
        // Over 33 ms are 60, 40 and 70, which makes 3. Over 50 ms are 60 and 70, which makes 2.
        // The 60 ms frame is the loading one in both counts.
        Assert.Equal((3, 1, 2, 1), (driver.Stats.Slow, driver.Stats.SlowLoading, driver.Stats.Hitches, driver.Stats.HitchesLoading));
    }

    [Fact]
    public void WorkForAfterTheFirstFrameRunsOnceThatFrameIsShownNotWhenItIsDrawnEvenBehindTheStats()
    {
        var engine = new EngineHarness().Engine;
        var log = new MemoryLog();
        // The notice driver sits inside the stats driver, so the notice can appear only if the
        // stats driver passes FrameShown on to the driver it wraps.
        IFrameDriver driver = new FrameStatsDriver(AfterFirstFrame.Notice(new ScriptedFrames(2, _ => { }), log));
        int Notices() => log.Entries.Count(e => e.Message == AfterFirstFrame.ShownNotice);

        driver.EndFrame(engine, new HeadlessFrameCapture(log));
        Assert.Equal(0, Notices());

        // The second frame is drawn and shown as well, to prove that the notice is not repeated.
        driver.FrameShown(engine);
        driver.EndFrame(engine, new HeadlessFrameCapture(log));
        driver.FrameShown(engine);
        Assert.Equal(1, Notices());
    }

    [SkippableFact]
    public void AHeadlessReplayWithStatsPrintsItsFramesCollectionsAndMemoryAtExit()
    {
        Skip.IfNot(File.Exists(AppProcess.ProgramPath), "the program is not built beside the tests");
        var script = Path.Combine(_folder, "short.txt");
        File.WriteAllText(script, "dt 0.1\nat 1 quit\n");

        // Steps of 0.1 s up to the quit at 1 s make the 10 frames that the first line must report.
        // The launcher is empty, so dotnet is started directly.
        var run = AppProcess.Run([], ["--headless", "--scene", "9", "--stats", "--replay", script]);

        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(6, lines.Length);
        Assert.Matches(@"^frame time: p50 \d+\.\d\d ms, p95 \d+\.\d\d ms, p99 \d+\.\d\d ms, max \d+\.\d\d ms \(10 frames\)$", lines[0]);
        Assert.Matches(@"^frames over 33 ms: \d+ \(\d+ of them loading a scene, \d+ others\)$", lines[1]);
        Assert.Matches(@"^frames over 50 ms: \d+ \(\d+ of them loading a scene, \d+ others\)$", lines[2]);
        // One entry and four more: nine of the ten frames can be listed, so the list of five is
        // full.
        Assert.Matches(@"^slowest frames after the first: #\d+ \d+\.\d ms( \(loading a scene\))?(, #\d+ \d+\.\d ms( \(loading a scene\))?){4}$", lines[3]);
        Assert.Matches(@"^collections: gen0 \d+, gen1 \d+, gen2 \d+, paused \d+\.\d ms in all$", lines[4]);
        Assert.Matches(@"^peak working set: \d+\.\d MiB$", lines[5]);
    }

    /// <summary>Runs a given number of frames and calls back inside each, as the game's own work would take its time.</summary>
    private sealed class ScriptedFrames(int frames, Action<int> duringFrame) : IFrameDriver
    {
        /// <summary>
        /// Counts the frames ended so far. EndFrame alone moves it on, handing the callback the
        /// number from before the step, so the first frame is 0 and BeginFrame refuses once all
        /// have ended.
        /// </summary>
        private int _frame;

        public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
        {
            (delta, pointer) = (0.1f, default);
            return _frame < frames;
        }

        public void EndFrame(GameEngine engine, IFrameCapture screen) => duringFrame(_frame++);
    }
}
