using System.Diagnostics;

namespace CritterCurls.Bench;

/// <summary>
/// Every benchmark once with its shortest job, each in a process of its own, timings not judged: a benchmark that
/// throws, cannot find a file, reads a broken script or ends with a usage error fails the run. A measured harness
/// ending with 1 only missed its target, which is not judged here. Needs a display (xvfb-run). Run with <c>--smoke</c>.
/// </summary>
public static class SmokeRun
{
    public const string Switch = "--smoke";

    /// <summary>A measured harness ends with this when it ran but missed its target.</summary>
    private const int MissedTarget = 1;

    private static readonly string[][] Measured =
    [
        [DrawBenchmark.Switch, "50", "3", "1"],
        [PhotoFrameBenchmark.Switch],
        [AlbumBenchmark.Switch],
        [AlbumBenchmark.Switch, AlbumBenchmark.WithoutAlbum],
        [SalonBatchCount.Switch],
        [IdleCpuBenchmark.Switch, "1"],
        [SoakBenchmark.Switch, "10"],
        [PublishedStartup.Switch, "1"],
        [WindowRun.Switch, "1"],
    ];

    public static int Run(TextWriter output)
    {
        var failed = new List<string>();
        foreach (var args in Measured)
        {
            Check(args, MissedTarget, output, failed);
        }

        // the BenchmarkDotNet jobs, each case once and in this process's toolchain, so that nothing is rebuilt
        Check(["--filter", "*", "--job", "Dry", "--inProcess"], 0, output, failed);
        output.WriteLine(failed.Count == 0
            ? "smoke: every benchmark ran"
            : $"smoke: {failed.Count} benchmark runs failed: {string.Join("; ", failed)}");
        return failed.Count == 0 ? 0 : 1;
    }

    private static void Check(string[] args, int worstAllowed, TextWriter output, List<string> failed)
    {
        var command = string.Join(' ', args);
        var clock = Stopwatch.StartNew();
        var (code, log) = Start(args);
        var ran = code >= 0 && code <= worstAllowed;
        output.WriteLine($"smoke: {command}: exit {code} in {clock.Elapsed.TotalSeconds:F0} s{(ran ? "" : ", FAILED")}");
        if (!ran)
        {
            output.WriteLine(string.Join('\n', log.TakeLast(40)));
            failed.Add(command);
        }
    }

    private static (int Code, List<string> Log) Start(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(SmokeRun).Assembly.Location);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        var log = new List<string>();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(log, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(log, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        return (process.ExitCode, log);
    }

    private static void Keep(List<string> log, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (log)
        {
            log.Add(line);
        }
    }
}
