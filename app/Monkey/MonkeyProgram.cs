using System.Globalization;
using CritterCurls.Desktop;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;

namespace CritterCurls.App.Monkey;

/// <summary>The program's --monkey mode: runs the monkey, prints its report, and writes the script of a violation.</summary>
public static class MonkeyProgram
{
    public const int ViolationFound = 1;

    /// <param name="album">The album each of the monkey's games starts from, copied; null: none.</param>
    /// <param name="window">The size of the window the games play in; null: headless.</param>
    public static int Run(long events, int seed, string? scriptFile, string? album, (int Width, int Height)? window, TextWriter output, TextWriter errors)
    {
        var root = ResourceLocator.Find(new TextWriterLog(errors));
        MonkeyReport report;
        try
        {
            report = new MonkeyRunner(root, album: album, window: window).Run(events, seed);
        }
        catch (NoWindowException)
        {
            // the window host has said why on stderr
            return DesktopHost.NoDisplayExitCode;
        }

        foreach (var line in report.Lines())
        {
            output.WriteLine(line);
        }

        if (report.Script is null)
        {
            return 0;
        }

        var file = scriptFile ?? $"monkey-seed{seed.ToString(CultureInfo.InvariantCulture)}.txt";
        // a replay of the script writes the game as the rule found it broken beside the script
        var inspection = Path.GetFileNameWithoutExtension(file) + ".inspect.json";
        var script = report.ShrunkViolation is { } found ? MonkeyScript.Inspecting(report.Script, found.Frame, inspection) : report.Script;
        try
        {
            File.WriteAllText(file, script);
            output.WriteLine($"monkey: written to {file}; its replay inspects the game after the violation into {inspection}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"--monkey-out {file}: cannot write the file ({e.Message}); the script follows");
            output.Write(script);
        }

        return ViolationFound;
    }
}
