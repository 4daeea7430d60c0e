/*
 * Draws a pump bottle from the top down, each part hiding the joint with the one before: pump over
 * spout, neck under the pump, body over neck. The working point (14, 30) is near the spout's left
 * end at mid height, so moving the spout means moving that point too.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A plump shampoo bottle with a pump and a heart on its label (120 x 200).</summary>
internal static class ShampooArt
{
    public static ToolDrawing Drawing { get; } = new("Shampoo", 120, 200, 14, 30, -8, Draw);

    private static void Draw(SKCanvas c)
    {
        using var spout = Shapes.RoundRect(new SKRect(10, 24, 44, 36), 6);
        Ink.Shape(c, spout, Palette.White, 5);
        using var pump = Shapes.RoundRect(new SKRect(30, 16, 84, 40), 10);
        Ink.Shape(c, pump, Palette.White, 5);
        using var neck = Shapes.RoundRect(new SKRect(44, 38, 76, 66), 6);
        Ink.Shape(c, neck, Palette.Rose, 5);
        using var body = Shapes.RoundRect(new SKRect(14, 62, 106, 194), 32);
        Ink.Shape(c, body, Palette.Sea, 6);
        using var label = Shapes.RoundRect(new SKRect(30, 100, 90, 164), 14);
        Ink.Shape(c, label, Palette.Cream, 4, 0.08f);
        using var heart = Shapes.Heart(60, 134, 36);
        Ink.Shape(c, heart, Palette.Rose, 4);
        Ink.Shine(c, body, new SKRect(20, 70, 44, 150), 0.55f);
    }
}
