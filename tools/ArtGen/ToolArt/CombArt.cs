/*
 * Builds the comb as a single path by cutting slots and a hanging hole out of a rounded bar, then
 * paints it once so that one outline follows all the teeth.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A sunny wide-toothed comb, teeth down (220 x 80).</summary>
internal static class CombArt
{
    public static ToolDrawing Drawing { get; } = new("Comb", 220, 80, 110, 40, -28, Draw);

    private static void Draw(SKCanvas c)
    {
        var comb = Shapes.RoundRect(new SKRect(10, 10, 210, 72), 14);
        // Thirteen slots, from x = 46 to 202, leave teeth 7.5 px wide. They run to y = 80, past
        // the bar's bottom at 72, so the gaps are open below.
        for (var x = 46f; x < 204; x += 13)
        {
            comb = Shapes.Difference(comb, Shapes.RoundRect(new SKRect(x, 36, x + 5.5f, 80), 2.75f));
        }

        comb = Shapes.Difference(comb, Shapes.Circle(26, 40, 7));
        Ink.Shape(c, comb, Palette.Lemon, 5);
        using var shine = Shapes.Line(new SKPoint(22, 19), new SKPoint(198, 19));
        Ink.Stroke(c, shine, Tint.Alpha(SKColors.White, 0.7f), 5);
        comb.Dispose();
    }
}
