using System.Diagnostics;
using System.Globalization;
using CritterCurls.App.Monkey;
using CritterCurls.Bench.Soak;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Services;
using CritterCurls.Scenes;

namespace CritterCurls.Bench;

/// <summary>
/// A long replay of round trips (menu, each animal in turn, every tool, a decoration, a photo, back to the menu)
/// that measures the managed heap after a full collection ten times over the run: it must stay flat. Run with
/// <c>--soak [trips] [script file]</c> (default 1000 trips); the script file keeps the replay for the program.
/// </summary>
public static class SoakBenchmark
{
    public const string Switch = "--soak";

    /// <summary>
    /// The heap's trend over the run (its least-squares line from the first measurement to the last) may rise by at
    /// most this much; single measurements wander by about ten MiB with the photos and scene loads of the moment.
    /// </summary>
    public const long MaxGrowth = 4L << 20;

    /// <summary>The exit code of a run in which a trip missed a part or the replay ended early.</summary>
    public const int BrokenRun = 3;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var trips = 1000;
        if (args.Count > 2 || (args.Count > 0 && (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out trips) || trips < 1)))
        {
            output.WriteLine($"usage: {Switch} [trips] [script file], trips a whole number from 1 (default 1000)");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var (text, ends) = SoakTrips.Script(trips);
        if (args.Count == 2)
        {
            File.WriteAllText(args[1], text);
        }

        output.WriteLine($"soak: {trips} round trips, {ends[^1]} frames ({ends[^1] * (double)MonkeyScript.FrameTime / 3600:0.0} h of game time), recorded in {clock.Elapsed.TotalSeconds:0.0} s");
        var log = new MemoryLog();
        var engine = SoakTrips.Boot(log);
        var probe = new SoakProbe(new ReplayDriver(ReplayScript.Parse("soak.txt", text), new SceneInspector(SceneCatalog.GameAssemblies)), ends);
        clock.Restart();
        HeadlessHost.Run(engine, probe);
        var seconds = clock.Elapsed.TotalSeconds;

        output.WriteLine($"{"trips",6} {"heap MiB",9}");
        foreach (var (done, heap) in probe.Heap)
        {
            output.WriteLine($"{done,6} {heap / 1048576.0,9:F2}");
        }

        var growth = Trend(probe.Heap);
        output.WriteLine($"{probe.Trips} trips of {trips} played in {seconds:0.0} s ({ends[^1] / seconds:0} frames/s); {probe.Missed.Count} missed a part"
            + (probe.Missed.Count > 0 ? ": " + string.Join("; ", probe.Missed.Take(5)) : ""));
        output.WriteLine($"heap trend from trip {probe.Heap.FirstOrDefault().Trips} to {probe.Heap.LastOrDefault().Trips}: {growth / 1048576.0:+0.00;-0.00} MiB, "
            + (growth <= MaxGrowth ? "flat" : $"GROWING (more than {MaxGrowth >> 20} MiB)"));
        var errors = log.Entries.Count(e => e.Level == LogLevel.Error);
        if (errors > 0)
        {
            output.WriteLine($"{errors} errors in the log, the first: {log.Entries.First(e => e.Level == LogLevel.Error).Message}");
        }

        // a trip that missed a part is a broken run, which even a smoke run that judges no trend fails on
        return probe.Missed.Count > 0 || probe.Trips != trips ? BrokenRun : growth <= MaxGrowth ? 0 : 1;
    }

    /// <summary>How much the least-squares line through the measurements rises from the first to the last.</summary>
    private static long Trend(IReadOnlyList<(int Trips, long Heap)> points)
    {
        if (points.Count < 2)
        {
            return 0;
        }

        var meanX = points.Average(static p => (double)p.Trips);
        var meanY = points.Average(static p => (double)p.Heap);
        var slope = points.Sum(p => (p.Trips - meanX) * (p.Heap - meanY)) / points.Sum(p => (p.Trips - meanX) * (p.Trips - meanX));
        return (long)(slope * (points[^1].Trips - points[0].Trips));
    }
}
