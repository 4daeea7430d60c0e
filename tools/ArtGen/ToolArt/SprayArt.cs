/*
 * Draws a spray can whose body and label star share one hair colour, while its other parts keep
 * fixed colours.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A colour spray can in one hair colour with a star on its label (100 x 200); it works from the nozzle.</summary>
internal static class SprayArt
{
    /// <summary>
    /// The colour is looked up when the picture is drawn, not here, so the id must be a valid entry
    /// of HairColors at that time.
    /// </summary>
    public static ToolDrawing For(int colorId) => new("Spray", 100, 200, 20, 30, -10, c => Draw(c, Palette.HairColors[colorId]));

    private static void Draw(SKCanvas c, SKColor color)
    {
        using var nozzle = Shapes.RoundRect(new SKRect(16, 22, 44, 36), 5);
        Ink.Shape(c, nozzle, Palette.White, 4);
        using var cap = Shapes.RoundRect(new SKRect(34, 12, 66, 44), 8);
        Ink.Shape(c, cap, Palette.White, 5);
        using var dome = Shapes.Ellipse(new SKRect(20, 34, 80, 66));
        Ink.Shape(c, dome, Palette.Steel, 5);
        using var body = Shapes.RoundRect(new SKRect(14, 52, 86, 194), 16);
        Ink.Shape(c, body, color, 6);
        using var label = Shapes.RoundRect(new SKRect(14, 96, 86, 150), 2);
        c.Save();
        // The label is as wide as the body, so the clip holds it to the can's shape. It still
        // paints over the inner half of the body's outline, which is why the outline is drawn
        // again once the clip is lifted.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Ink.Fill(c, label, Palette.Cream);
        using var star = Shapes.Star(50, 123, 20, 9);
        Ink.Shape(c, star, color, 3.5f);
        c.Restore();
        Ink.Outline(c, body);
        Ink.Shine(c, body, new SKRect(20, 60, 40, 186), 0.55f);
    }
}
