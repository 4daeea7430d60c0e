/*
 * Builds a balloon picture in a given colour. Balloon returns the Picture at once, and its drawing
 * callback later paints string, knot and body in that order, each covering the upper end of the
 * piece before it.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A shiny balloon with a knot and a curly string; pivot at the middle of the balloon.</summary>
internal static class BalloonArt
{
    public const int Width = 140;
    public const int Height = 300;
    private const float BalloonCy = 78;

    public static Picture Balloon(string path, SKColor color) =>
        new(path, Width, Height, c =>
        {
            const float cx = Width / 2f;
            using var thread = Shapes.Curve([
                new SKPoint(cx, 156), new SKPoint(cx + 14, 180), new SKPoint(cx - 10, 210), new SKPoint(cx + 12, 240),
                new SKPoint(cx - 6, 268), new SKPoint(cx + 4, 294),
            ]);
            Ink.Stroke(c, thread, Palette.Outline, 3.5f);
            using var knot = Shapes.Polygon(new SKPoint(cx, 146), new SKPoint(cx + 10, 160), new SKPoint(cx - 10, 160));
            Ink.Shape(c, knot, color, 4);
            using var body = Shapes.Blob([
                new SKPoint(cx, 8), new SKPoint(cx + 48, 26), new SKPoint(cx + 60, 78), new SKPoint(cx + 38, 128),
                new SKPoint(cx, 150), new SKPoint(cx - 38, 128), new SKPoint(cx - 60, 78), new SKPoint(cx - 48, 26),
            ]);
            Ink.Shape(c, body, color, 6, 0.25f);
            Ink.Shine(c, body, new SKRect(cx - 40, 24, cx - 10, 76), 0.8f);
            Ink.Highlight(c, new SKRect(cx - 12, 20, cx + 2, 32), 0.7f);
        })
        {
            // Pivots count from the bottom while canvas y counts from the top, so the height is
            // flipped: 1 - 78 / 300 = 0.74. BalloonCy is a float, which keeps the division from
            // truncating to 0.
            PivotX = 0.5f,
            PivotY = 1 - BalloonCy / Height,
        };
}
