using System.Diagnostics;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace CritterCurls.Bench;

/// <summary>
/// Every benchmark once with its shortest job, each in a process of its own, timings not judged: a benchmark that
/// throws, cannot find a file, reads a broken script or ends with a usage error fails the run. A measured harness
/// ending with 1 only missed its target, which is not judged here. Needs a display (xvfb-run). Run with <c>--smoke</c>.
/// </summary>
public static class SmokeRun
{
    public const string Switch = "--smoke";

    /// <summary>The BenchmarkDotNet part of the smoke run, in a process of its own.</summary>
    public const string JobsSwitch = "--smoke-jobs";

    /// <summary>A job whose setup plays a long stretch of the game (the salon benchmarks) takes minutes on a busy machine.</summary>
    private static readonly TimeSpan JobTimeout = TimeSpan.FromMinutes(30);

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

        // each class of BenchmarkDotNet jobs in a process of its own: the game keeps singletons in static slots
        foreach (var type in BenchmarkClasses())
        {
            Check([JobsSwitch, type.FullName!], 0, output, failed);
        }

        output.WriteLine(failed.Count == 0
            ? "smoke: every benchmark ran"
            : $"smoke: {failed.Count} benchmark runs failed: {string.Join("; ", failed)}");
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every case of the BenchmarkDotNet class named <paramref name="typeName"/> once, dry and in this process's
    /// toolchain so that nothing is rebuilt (a job the class asks for itself runs too); 1 when one failed.
    /// </summary>
    public static int RunJobs(string typeName)
    {
        var type = BenchmarkClasses().FirstOrDefault(t => t.FullName == typeName);
        if (type is null)
        {
            Console.Error.WriteLine($"{JobsSwitch}: no benchmark class {typeName}");
            return 2;
        }

        var job = Job.Dry.WithToolchain(new InProcessEmitToolchain(JobTimeout, logOutput: true));
        var summary = BenchmarkRunner.Run(type, DefaultConfig.Instance.AddJob(job));
        return summary.HasCriticalValidationErrors || summary.Reports.Length == 0 || summary.Reports.Any(static r => !r.Success) ? 1 : 0;
    }

    private static IEnumerable<Type> BenchmarkClasses() => typeof(SmokeRun).Assembly.GetTypes()
        .Where(static t => t.GetMethods().Any(static m => m.IsDefined(typeof(BenchmarkDotNet.Attributes.BenchmarkAttribute), false)))
        .OrderBy(static t => t.FullName, StringComparer.Ordinal);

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
