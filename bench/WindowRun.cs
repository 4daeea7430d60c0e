using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CritterCurls.Bench;

/// <summary>
/// The every-animal replay in a 540 x 960 window with <c>--stats</c>, the Release build (JIT) and the published build
/// (self-contained, ReadyToRun) in turns, each started as a first start would be (no remembered consent). Builds and
/// publishes both first; needs a display (xvfb-run). Each round also starts the bare window (published the same way)
/// and reads its peak working set, the yardstick of the game's. Prints each run's report and a verdict against the
/// frame, memory and collection targets. Run with <c>--window-run [rounds]</c>.
/// </summary>
public static partial class WindowRun
{
    public const string Switch = "--window-run";

    /// <summary>No frame after the first may take longer.</summary>
    public const double MaxFrameMs = 50;

    public const double MaxPeakMiB = 250;

    /// <summary>The game's peak working set may be at most this many times the bare window's.</summary>
    public const double MaxPeakRatio = 1.6;

    /// <summary>Full collections a run may have: start-up's one, and as few as play needs.</summary>
    public const int MaxFullCollections = 3;

    /// <summary>What all of a run's collections may stop the game for together.</summary>
    public const double MaxPauseMs = 30;

    /// <summary>How long the bare window runs before its peak is read.</summary>
    private static readonly TimeSpan BareSpan = TimeSpan.FromSeconds(5);

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (!RoundsArgument.TryRead(args, Switch, 3, output, out var rounds))
        {
            return 2;
        }

        var root = StartupBenchmark.RepositoryRoot();
        var replay = Path.Combine(root, "bench", "replays", "every-animal.txt");
        string[] options = ["--windowed", "540x960", "--stats", "--replay", replay];
        PublishedStartup.Dotnet("build", Path.Combine(root, "app"), "-c", "Release");
        var builds = new (string Name, string[] Command)[]
        {
            ("Release", ["dotnet", Path.Combine(root, "app", "bin", "Release", "net10.0", "CritterCurls.dll"), .. options]),
            ("published", [PublishedStartup.Publish(root, "app", Path.Combine(root, "bench", "bin", "published", "game"), "CritterCurls"), .. options]),
        };
        var bare = PublishedStartup.Publish(root, Path.Combine("bench", "BareWindow"), Path.Combine(root, "bench", "bin", "published", "bare"), "CritterCurls.BareWindow");
        var barePeaks = new List<double>();

        var results = builds.ToDictionary(build => build.Name, _ => new List<RunFigures>());
        for (var round = 1; round <= rounds; round++)
        {
            barePeaks.Add(BarePeakMiB(bare));
            output.WriteLine(Invariant($"bare window, round {round} of {rounds}: peak working set {barePeaks[^1]:F1} MiB"));
            foreach (var (name, command) in builds)
            {
                output.WriteLine($"{name} build, round {round} of {rounds}, load average {PublishedStartup.LoadAverage()}:");
                var report = RunOnce(command);
                foreach (var line in report)
                {
                    output.WriteLine("  " + line);
                }

                results[name].Add(RunFigures.Read(report));
            }
        }

        var met = true;
        foreach (var (name, runs) in results)
        {
            var frame = runs.Max(run => run.SlowestAfterFirstMs);
            var peak = runs.Max(run => run.PeakMiB);
            var frameMet = frame <= MaxFrameMs;
            var ratio = peak / barePeaks.Max();
            var peakMet = peak <= MaxPeakMiB && ratio <= MaxPeakRatio;
            var full = runs.Max(run => run.FullCollections);
            var pause = runs.Max(run => run.PauseMs);
            var collectionsMet = full <= MaxFullCollections && pause < MaxPauseMs;
            met &= frameMet && peakMet && collectionsMet;
            output.WriteLine(Invariant($"{name}: slowest frame after the first {frame:F1} ms over {runs.Count} runs (target <= {MaxFrameMs}): {Verdict(frameMet)}; peak working set {peak:F1} MiB = {ratio:F2} x the bare window's (target <= {MaxPeakMiB} MiB and {MaxPeakRatio} x): {Verdict(peakMet)}; at most {full} gen2 collections and {pause:F1} ms of collection pauses in a run (target <= {MaxFullCollections} and < {MaxPauseMs} ms): {Verdict(collectionsMet)}"));
        }

        return met ? 0 : 1;
    }

    /// <summary>Runs the game to the end of the replay in a config folder of its own, and returns what it printed.</summary>
    private static List<string> RunOnce(IReadOnlyList<string> command)
    {
        var config = Directory.CreateTempSubdirectory("window-run-").FullName;
        try
        {
            var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in command.Skip(1))
            {
                start.ArgumentList.Add(arg);
            }

            start.Environment["ALSOFT_DRIVERS"] = "null";
            // a first start: the consent question shows, and the machine's own remembered answer is left alone
            start.Environment["XDG_CONFIG_HOME"] = config;
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
            process.WaitForExit();
            return process.ExitCode == 0
                ? lines
                : throw new InvalidOperationException($"{command[0]} ended with {process.ExitCode}:\n{errors.Result}");
        }
        finally
        {
            Directory.Delete(config, recursive: true);
        }
    }

    /// <summary>The bare window's peak working set in MiB, read after it has drawn for <see cref="BareSpan"/>.</summary>
    private static double BarePeakMiB(string program)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("--paced");
        using var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Thread.Sleep(BareSpan);
        process.Refresh();
        var peak = process.PeakWorkingSet64 / (1024.0 * 1024.0);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return peak;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>The figures the targets judge, read from a run's report.</summary>
    private readonly partial record struct RunFigures(double SlowestAfterFirstMs, double PeakMiB, double FullCollections, double PauseMs)
    {
        public static RunFigures Read(IReadOnlyList<string> report) => new(
            Number(report, SlowestPattern()),
            Number(report, PeakPattern()),
            Number(report, FullCollectionsPattern()),
            Number(report, PausePattern()));

        private static double Number(IReadOnlyList<string> report, Regex pattern)
        {
            var match = report.Select(line => pattern.Match(line)).FirstOrDefault(found => found.Success)
                ?? throw new InvalidOperationException($"the report has no line like {pattern}:\n{string.Join('\n', report)}");
            return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        }

        [GeneratedRegex(@"^slowest frames after the first: #\d+ (\d+\.\d) ms")]
        private static partial Regex SlowestPattern();

        [GeneratedRegex(@"^peak working set: (\d+\.\d) MiB$")]
        private static partial Regex PeakPattern();

        [GeneratedRegex(@"^collections: .*gen2 (\d+),")]
        private static partial Regex FullCollectionsPattern();

        [GeneratedRegex(@"^collections: .*, paused (\d+\.\d) ms in all$")]
        private static partial Regex PausePattern();
    }
}
