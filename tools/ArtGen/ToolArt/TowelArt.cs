/*
 * Paints the towel as two overlapping rounded layers from back to front, so the order of calls
 * decides what covers what. Each layer's stripes are clipped to its own path.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A fluffy folded towel with white stripes (180 x 130).</summary>
internal static class TowelArt
{
    public static ToolDrawing Drawing { get; } = new("Towel", 180, 130, 90, 65, 0, Draw);

    private static void Draw(SKCanvas c)
    {
        var color = Palette.Sky;
        using var lower = Shapes.RoundRect(new SKRect(8, 56, 172, 124), 22);
        Ink.Shape(c, lower, Tint.Darker(color, 0.08f), 6);
        using var upper = Shapes.RoundRect(new SKRect(18, 10, 162, 84), 24);
        Ink.Shape(c, upper, color, 6);
        // Stripes on the lower layer sit 6 to the left: x = 44 gives 38 below. Clips only ever
        // narrow, so without the first Restore the lower stripe would show just where both layers
        // overlap.
        foreach (var x in new[] { 44f, 58f, 122f, 136f })
        {
            using var stripe = Shapes.Line(new SKPoint(x, 16), new SKPoint(x, 78));
            c.Save();
            c.ClipPath(upper, SKClipOperation.Intersect, true);
            Ink.Stroke(c, stripe, Palette.White, 7);
            c.Restore();
            using var low = Shapes.Line(new SKPoint(x - 6, 88), new SKPoint(x - 6, 120));
            c.Save();
            c.ClipPath(lower, SKClipOperation.Intersect, true);
            Ink.Stroke(c, low, Palette.White, 7);
            c.Restore();
        }

        // Comes after the stripes, which would otherwise cover the edge.
        Ink.Outline(c, upper);
        using var fold = Shapes.Curve([new SKPoint(30, 86), new SKPoint(90, 94), new SKPoint(150, 86)]);
        Ink.Stroke(c, fold, Tint.Darker(color, 0.35f), 3);
        Ink.Shine(c, upper, new SKRect(30, 16, 110, 40), 0.45f);
    }
}
