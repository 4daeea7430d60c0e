using System.Diagnostics;

namespace CritterCurls.Packaging.Tests;

/// <summary>Runs a program of the system or of the repository and waits for it.</summary>
internal static class Tool
{
    /// <summary>
    /// Only a guard against a program that hangs: a publish that takes a minute on an idle machine takes many under
    /// heavy load, and that is no fault.
    /// </summary>
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(20);

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public string Both => Output + Errors;
    }

    /// <summary>True when a program of that name is on the PATH.</summary>
    public static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));

    public static Result Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // no sound card here: a silent OpenAL device keeps the game quiet
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangGuard))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not end within {HangGuard}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs it and fails the test, showing what it said, unless it exits with 0.</summary>
    public static Result Succeed(string program, params string[] args)
    {
        var result = Run(program, args);
        Assert.True(result.ExitCode == 0, $"{program} {string.Join(' ', args)} exited with {result.ExitCode}:\n{result.Both}");
        return result;
    }
}
