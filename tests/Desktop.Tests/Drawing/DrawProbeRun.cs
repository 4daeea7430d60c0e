using System.Diagnostics;
using CritterCurls.Desktop.Tests.App;
using StbImageSharp;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>One run of the drawing probe under Xvfb, shared by a test class and started on first use; its folder goes with it.</summary>
public sealed class DrawProbeRun : IDisposable
{
    private const string ProbeName = "CritterCurls.DrawProbe";

    private readonly Lazy<(int ExitCode, string Output)> _run;
    private readonly IReadOnlyList<string> _fontFiles;

    public DrawProbeRun()
        : this([])
    {
    }

    /// <param name="fontFiles">The fonts the probe tries in place of the shipped ones; none: the shipped ones.</param>
    internal DrawProbeRun(IReadOnlyList<string> fontFiles)
    {
        _fontFiles = fontFiles;
        _run = new Lazy<(int, string)>(Start);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("drawing-test-").FullName;

    public static bool CanRun => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && System.IO.File.Exists(Path.Combine(folder, "xvfb-run")));

    /// <summary>The probe's output file, after a successful run.</summary>
    public string OutputFile(string name)
    {
        var (exitCode, output) = _run.Value;
        Assert.True(exitCode == 0, $"the drawing probe failed ({exitCode}): {output}");
        return Path.Combine(Folder, name);
    }

    /// <summary>What the probe wrote to stdout and stderr, after a successful run.</summary>
    public string Output
    {
        get
        {
            OutputFile("shot.png");
            return _run.Value.Output;
        }
    }

    /// <summary>The white pixels where the probe writes its line of text.</summary>
    public static int TextPixels(ImageResult shot)
    {
        var bright = 0;
        for (var y = 860; y < 900; y++)
        {
            for (var x = 200; x < 260; x++)
            {
                var i = (y * shot.Width + x) * 4;
                bright += shot.Data[i] > 200 && shot.Data[i + 1] > 200 && shot.Data[i + 2] > 200 ? 1 : 0;
            }
        }

        return bright;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private (int, string) Start()
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", ProbePath(), Folder }.Concat(_fontFiles))
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(AppProcess.HangGuard))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"the drawing probe did not end within {AppProcess.HangGuard}");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }

    private static string ProbePath()
    {
        // bin/<configuration>/<framework> of this project, mirrored in the probe's
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The probe's project lies inside this one, so three parents up from bin/Debug/net8.0 are
        // enough.
        var project = here.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(project, "DrawProbe", "bin", here.Parent!.Name, here.Name, ProbeName + ".dll");
    }
}
