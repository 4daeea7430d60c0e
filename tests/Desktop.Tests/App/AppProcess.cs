using System.Diagnostics;

namespace CritterCurls.Desktop.Tests.App;

/// <summary>Starts the built program (the app project's own output, with its assets and native libraries) and waits for it.</summary>
internal static class AppProcess
{
    /// <summary>
    /// Only a guard against a program that hangs: every run ends by its own work (a replay's script, the monkey's
    /// events), which a heavily loaded machine may take many times as long to do as an idle one.
    /// </summary>
    public static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(15);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The app's CritterCurls.dll built in the same configuration as these tests.</summary>
    public static string ProgramPath
    {
        get
        {
            var testOutput = new DirectoryInfo(AppContext.BaseDirectory);
            var root = testOutput;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "CritterCurls.slnx")))
            {
                root = root.Parent;
            }

            if (root is null)
            {
                throw new InvalidOperationException($"no CritterCurls.slnx above {testOutput.FullName}");
            }

            // tests/Desktop.Tests/bin/Debug/net10.0 -> app/bin/Debug/net10.0
            var project = Path.Combine(root.FullName, "tests", "Desktop.Tests");
            var configuration = Path.GetRelativePath(project, testOutput.FullName);
            return Path.Combine(root.FullName, "app", configuration, "CritterCurls.dll");
        }
    }

    /// <summary>True when a program of that name is on the PATH.</summary>
    public static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));

    /// <summary>Runs <paramref name="launcher"/> (or dotnet itself) with the program and its arguments.</summary>
    public static Result Run(IEnumerable<string> launcher, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var command = launcher.Concat(["dotnet", ProgramPath]).Concat(args).ToList();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Skip(1))
        {
            start.ArgumentList.Add(arg);
        }

        // no sound card here: a silent OpenAL device keeps the run quiet
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{string.Join(' ', command)} did not end within {HangGuard}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
