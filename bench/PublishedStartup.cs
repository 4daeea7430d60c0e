using System.Diagnostics;
using System.Globalization;

namespace CritterCurls.Bench;

/// <summary>
/// Start-up to the first frame of the published game (self-contained, ReadyToRun) against a bare MonoGame window
/// published the same way, started in turns so that a busy machine slows both alike. Publishes both first; needs a
/// display (xvfb-run). Run with <c>--startup [rounds]</c>.
/// </summary>
public static class PublishedStartup
{
    public const string Switch = "--startup";

    /// <summary>The game may take at most this much longer than the bare window.</summary>
    public const double MaxRatio = 1.3;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (!RoundsArgument.TryRead(args, Switch, 10, output, out var rounds))
        {
            return 2;
        }

        var root = StartupBenchmark.RepositoryRoot();
        var folder = Path.Combine(root, "bench", "bin", "published");
        var game = Publish(root, "app", Path.Combine(folder, "game"), "CritterCurls");
        var bare = Publish(root, Path.Combine("bench", "BareWindow"), Path.Combine(folder, "bare"), "CritterCurls.BareWindow");
        // one start of each first, so that both read their files from a warm disk cache
        StartupBenchmark.TimeToFirstFrame([bare]);
        StartupBenchmark.TimeToFirstFrame([game, "--windowed", "540x960"]);

        var bareTimes = new List<double>();
        var gameTimes = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            bareTimes.Add(StartupBenchmark.TimeToFirstFrame([bare]).TotalMilliseconds);
            gameTimes.Add(StartupBenchmark.TimeToFirstFrame([game, "--windowed", "540x960"]).TotalMilliseconds);
        }

        var ratio = Median(gameTimes) / Median(bareTimes);
        output.WriteLine($"published start-up to first frame, {rounds} rounds in turns, load average {LoadAverage()}");
        output.WriteLine($"bare window  median {Median(bareTimes),7:F0} ms  ({string.Join(' ', bareTimes.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))})");
        output.WriteLine($"game         median {Median(gameTimes),7:F0} ms  ({string.Join(' ', gameTimes.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))})");
        output.WriteLine($"game / bare = {ratio:F2} (target <= {MaxRatio}): {(ratio <= MaxRatio ? "met" : "MISSED")}");
        return ratio <= MaxRatio ? 0 : 1;
    }

    /// <summary>Publishes <paramref name="project"/> self-contained for this machine into <paramref name="into"/>, and returns its program.</summary>
    internal static string Publish(string root, string project, string into, string program)
    {
        var rid = OperatingSystem.IsWindows() ? "win-x64" : "linux-x64";
        ForgetCompiledImages(Path.Combine(root, project));
        Dotnet("publish", Path.Combine(root, project), "-c", "Release", "-r", rid, "--self-contained", "-o", into);
        return Path.Combine(into, OperatingSystem.IsWindows() ? program + ".exe" : program);
    }

    /// <summary>
    /// An incremental publish may keep an assembly's ahead-of-time image compiled against an older build of a library
    /// it uses, which the runtime rejects or even aborts on at start: every image is compiled afresh instead.
    /// </summary>
    private static void ForgetCompiledImages(string projectFolder)
    {
        var intermediate = Path.Combine(projectFolder, "obj", "Release");
        if (!Directory.Exists(intermediate))
        {
            return;
        }

        foreach (var images in Directory.GetDirectories(intermediate, "R2R", SearchOption.AllDirectories))
        {
            Directory.Delete(images, recursive: true);
        }
    }

    /// <summary>Runs a dotnet command to its end; its output is shown only when it fails.</summary>
    internal static void Dotnet(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var log = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet {string.Join(' ', args)} failed:\n{log}");
        }
    }

    private static double Median(List<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    internal static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
