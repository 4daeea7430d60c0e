using System.Globalization;
using CritterCurls.Engine;

namespace CritterCurls.App.Monkey;

/// <summary>The program's --monkey mode: runs the monkey, prints its report, and writes the script of a violation.</summary>
public static class MonkeyProgram
{
    public const int ViolationFound = 1;

    public static int Run(long events, int seed, string? scriptFile, TextWriter output, TextWriter errors)
    {
        var root = ResourceLocator.Find(new TextWriterLog(errors));
        var report = new MonkeyRunner(root).Run(events, seed);
        foreach (var line in report.Lines())
        {
            output.WriteLine(line);
        }

        if (report.Script is null)
        {
            return 0;
        }

        var file = scriptFile ?? $"monkey-seed{seed.ToString(CultureInfo.InvariantCulture)}.txt";
        try
        {
            File.WriteAllText(file, report.Script);
            output.WriteLine($"monkey: written to {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"--monkey-out {file}: cannot write the file ({e.Message}); the script follows");
            output.Write(report.Script);
        }

        return ViolationFound;
    }
}
