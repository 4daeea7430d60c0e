/*
 * Runs the whole probe process with damaged copies of the shipped fonts and checks both what it
 * drew and what it logged. Damaged writes a copy into this test's temporary folder, and Run passes
 * the font paths to the probe as arguments, then returns the decoded screenshot with the font
 * warnings picked from the process output.
 */
using StbImageSharp;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>The drawing probe's window run with its first font damaged, or both: it draws on, with one warning a font.</summary>
public sealed class DamagedFontWindowTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");

    private readonly string _folder = Directory.CreateTempSubdirectory("damaged-font-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData("empty")]
    [InlineData("cut to half")]
    [InlineData("random bytes in the middle")]
    public void TextIsDrawnInTheOtherFontWithOneWarning(string damage)
    {
        var bold = Damaged("Comfortaa-Bold.ttf", damage);

        // The damaged font comes first, so the text can only come from the second one.
        var (shot, warnings) = Run(bold, Path.Combine(Fonts, "Comfortaa-Regular.ttf"));

        // The counted box is 60 x 40, 2400 pixels: the lower bound proves that there is text, the
        // upper one that it is not a filled block.
        Assert.InRange(DrawProbeRun.TextPixels(shot), 100, 1800);
        var warning = Assert.Single(warnings);
        Assert.StartsWith($"[warning] font {bold} is unusable (", warning);
    }

    [SkippableFact]
    public void WithBothFontsDamagedTheWindowDrawsOnWithoutTextAndAWarningEach()
    {
        var (shot, warnings) = Run(Damaged("Comfortaa-Bold.ttf", "random bytes"), Damaged("Comfortaa-Regular.ttf", "cut to half"));

        Assert.Equal(0, DrawProbeRun.TextPixels(shot));
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, warning => Assert.EndsWith(": text is not drawn", warning));
    }

    /// <summary>
    /// The screenshot is decoded in memory before the probe is disposed, because disposing deletes
    /// its folder. Reading an output file is what starts the run, and it fails the test if the
    /// probe's exit code is not 0.
    /// </summary>
    private (ImageResult Shot, List<string> Warnings) Run(params string[] fonts)
    {
        Skip.IfNot(DrawProbeRun.CanRun, "xvfb-run is not installed: the window test needs an X server (apt-get install xvfb xauth)");
        using var probe = new DrawProbeRun(fonts);
        var shot = ImageResult.FromMemory(File.ReadAllBytes(probe.OutputFile("shot.png")), ColorComponents.RedGreenBlueAlpha);
        var warnings = probe.Output.Split('\n').Select(line => line.Trim()).Where(line => line.StartsWith("[warning] font ", StringComparison.Ordinal)).ToList();
        return (shot, warnings);
    }

    /// <summary>
    /// The copy keeps the font's file name, so both damaged fonts can lie in one folder and the
    /// shipped files stay as they are.
    /// </summary>
    private string Damaged(string font, string damage)
    {
        var file = Path.Combine(_folder, font);
        File.WriteAllBytes(file, FontDamage.All[damage](File.ReadAllBytes(Path.Combine(Fonts, font))));
        return file;
    }
}
