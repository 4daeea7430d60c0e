using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace CritterCurls.Bench;

/// <summary>
/// Process start to the first frame shown, the game against a bare MonoGame window of the same size, each started
/// cold with dotnet. Both say "first frame shown" on stderr when it is up. Needs a display: run under xvfb-run.
/// Target: the game within 1.5 times the bare window.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10)]
public class StartupBenchmark
{
    private const string FirstFrame = "first frame shown";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private string _game = "";
    private string _bare = "";

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            throw new InvalidOperationException("the start-up benchmark opens windows: run it under xvfb-run -a");
        }

        var root = RepositoryRoot();
        _game = Built(root, "app", "CritterCurls.dll");
        _bare = Built(root, Path.Combine("bench", "BareWindow"), "CritterCurls.BareWindow.dll");
    }

    [Benchmark(Baseline = true)]
    public void BareWindow() => StartUntilFirstFrame(_bare);

    [Benchmark]
    public void Game() => StartUntilFirstFrame(_game, "--windowed", "540x960");

    private static void StartUntilFirstFrame(string program, params string[] args) => TimeToFirstFrame(["dotnet", program, .. args]);

    /// <summary>Starts <paramref name="command"/> and returns the time until it says its first frame is shown; then ends it.</summary>
    internal static TimeSpan TimeToFirstFrame(IReadOnlyList<string> command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var shown = new TaskCompletionSource();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(FirstFrame, StringComparison.Ordinal) == true)
            {
                shown.TrySetResult();
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var ended = shown.Task.Wait(Patience);
        var elapsed = clock.Elapsed;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (!ended)
        {
            throw new TimeoutException($"{command[0]} showed no frame within {Patience}");
        }

        return elapsed;
    }

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "CritterCurls.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"no CritterCurls.slnx above {AppContext.BaseDirectory}");
    }

    private static string Built(string root, string project, string assembly)
    {
        var path = Path.Combine(root, project, "bin", "Release", "net10.0", assembly);
        return File.Exists(path)
            ? path
            : throw new FileNotFoundException($"{path} is not built: run the benchmarks with -c Release", path);
    }
}
