/*
 * Compares single pixels of the probe's screenshot, and the text file describing its captures,
 * with values worked out from ProbeScene. The class fixture holds one lazy probe run, so the first
 * test that asks for an output file starts the process and the others reuse its files. Output is
 * the way to those files and skips the test where Xvfb is missing.
 */
using StbImageSharp;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>
/// The drawing probe paints quads whose pixels are known into a real window under Xvfb; these tests read back its
/// screen and its off-screen capture. At 540 x 960 there are 480 pixels per world unit.
/// </summary>
public sealed class DrawingWindowTests(DrawProbeRun probe) : IClassFixture<DrawProbeRun>
{
    /// <summary>
    /// World (x, y) lands on pixel (270 + 480x, 480 - 480y). The plain square's corner (-0.5, -0.8)
    /// is therefore at (30, 864), and the square covers 96 pixels right and up from there; its
    /// quadrants are sampled at their centres, 24 and 72 pixels in, such as (54, 792).
    /// </summary>
    [SkippableTheory]
    [InlineData(54, 792, 255, 0, 0, "plain square, top-left red")]
    [InlineData(102, 792, 0, 255, 0, "plain square, top-right green")]
    [InlineData(54, 840, 255, 255, 0, "plain square, bottom-left yellow")]
    [InlineData(102, 840, 255, 255, 255, "plain square, bottom-right white")]
    [InlineData(125, 768, 0, 255, 0, "plain square's outermost top-right pixel: nothing bleeds in from its atlas neighbour")]
    [InlineData(30, 863, 255, 255, 0, "plain square's outermost bottom-left pixel")]
    [InlineData(342, 792, 0, 255, 0, "mirrored square, green on the left")]
    [InlineData(390, 792, 255, 0, 0, "mirrored square, red on the right")]
    [InlineData(54, 312, 0, 255, 0, "square turned a quarter to the left: its right edge is on top")]
    [InlineData(54, 360, 255, 0, 0, "turned square, red bottom-left")]
    [InlineData(102, 312, 255, 255, 255, "turned square, white top-right")]
    [InlineData(414, 336, 128, 0, 128, "half-transparent red tint over blue")]
    [InlineData(414, 192, 128, 128, 255, "half-transparent picture over blue")]
    [InlineData(390, 600, 255, 0, 0, "capture shown 1:1, red top-left")]
    [InlineData(438, 648, 255, 255, 255, "capture shown 1:1, white bottom-right")]
    [InlineData(270, 930, 255, 0, 255, "screen strip along the bottom")]
    [InlineData(500, 50, 0, 0, 255, "camera background")]
    public void TheWindowShowsEveryQuadWhereAndHowItWasAsked(int x, int y, int r, int g, int b, string what)
    {
        var shot = Shot();

        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // Rows run from the top with four bytes a pixel: (54, 792) starts at byte (792 * 540 + 54)
        // * 4 = 1710936.
        var i = (y * shot.Width + x) * 4;
        var seen = (shot.Data[i], shot.Data[i + 1], shot.Data[i + 2]);
        Assert.True(Near(seen.Item1, r) && Near(seen.Item2, g) && Near(seen.Item3, b), $"{what} at ({x}, {y}): expected {(r, g, b)}, saw {seen}");
    }

    [SkippableFact]
    public void TextIsDrawnInTheFont()
    {
        Assert.InRange(DrawProbeRun.TextPixels(Shot()), 100, 1800);
    }

    /// <summary>
    /// Each line holds the capture's size and its pixels at the quarter points, so 96 x 96 is read
    /// at 24 and 72. The second area lies wholly under the magenta strip, yet must be blue: that is
    /// the proof that overlays stay out of a capture.
    /// </summary>
    [SkippableFact]
    public void TheCaptureReadsTheWorldRightSideUpInStraightColoursWithoutOverlays()
    {
        var lines = File.ReadAllLines(Output("capture.txt"));

        Assert.Equal("96 96 | 24 24 255 0 0 255 | 72 24 0 255 0 255 | 24 72 255 255 0 255 | 72 72 255 255 255 255", lines[0]);
        Assert.Equal("100 60 | 25 15 0 0 255 255 | 75 15 0 0 255 255 | 25 45 0 0 255 255 | 75 45 0 0 255 255", lines[1]);
    }

    /// <summary>
    /// The margin absorbs rounding in blends: half of 255 is 127.5, which may be stored as 127 or
    /// 128.
    /// </summary>
    private static bool Near(int seen, int expected) => Math.Abs(seen - expected) <= 3;

    private ImageResult Shot() => ImageResult.FromMemory(File.ReadAllBytes(Output("shot.png")), ColorComponents.RedGreenBlueAlpha);

    private string Output(string name)
    {
        // The skip must come before the probe is touched, or a machine without xvfb-run would fail
        // when the process starts.
        Skip.IfNot(DrawProbeRun.CanRun, "xvfb-run is not installed: the drawing tests need an X server (apt-get install xvfb xauth)");
        return probe.OutputFile(name);
    }
}
