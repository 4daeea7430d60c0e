/*
 * Draws the hairdryer in overlapping layers, so the order of the steps matters: the barrel hides
 * the handle's top, the nozzle covers the barrel's left end and the round back covers its right
 * end. The working point (14, 72) sits just inside the nozzle's mouth, halfway between its corners
 * at y = 56 and 88.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A round-backed hairdryer with its nozzle pointing left (210 x 200); it works from the nozzle's mouth.</summary>
internal static class HairdryerArt
{
    public static ToolDrawing Drawing { get; } = new("Hairdryer", 210, 200, 14, 72, 0, Draw);

    private static void Draw(SKCanvas c)
    {
        var color = Palette.Coral;
        using var handle = Shapes.RoundRect(new SKRect(118, 90, 160, 192), 18);
        using var turned = Shapes.Transformed(handle, SKMatrix.CreateRotationDegrees(-14, 139, 96));
        Ink.Shape(c, turned, Tint.Darker(color, 0.1f), 6);
        using var button = Shapes.RoundRect(new SKRect(138, 118, 152, 146), 6);
        // The button uses the handle's angle and turning point, so it keeps its place on the
        // handle; change both transforms together.
        using var buttonTurned = Shapes.Transformed(button, SKMatrix.CreateRotationDegrees(-14, 139, 96));
        Ink.Shape(c, buttonTurned, Palette.Lemon, 4);
        using var barrel = Shapes.RoundRect(new SKRect(30, 44, 150, 102), 24);
        Ink.Shape(c, barrel, color, 6);
        using var nozzle = Shapes.Polygon(new SKPoint(44, 50), new SKPoint(12, 56), new SKPoint(12, 88), new SKPoint(44, 96));
        Ink.Shape(c, nozzle, Palette.Steel, 6);
        using var back = Shapes.Circle(150, 73, 50);
        Ink.Shape(c, back, color, 6);
        using var grill = Shapes.Circle(150, 73, 30);
        Ink.Shape(c, grill, Palette.Cream, 5, 0.1f);
        foreach (var dy in new[] { -14f, 0f, 14f })
        {
            // Half the grill's chord at this height, less 8 px so the slot stops short of the rim:
            // 22 px in the middle and about 18.5 at 14 px above or below. Offsets must stay well
            // under the radius of 30 for the root to be real and the slot to have length.
            var half = MathF.Sqrt(30 * 30 - dy * dy) - 8;
            using var slot = Shapes.Line(new SKPoint(150 - half, 73 + dy), new SKPoint(150 + half, 73 + dy));
            Ink.Stroke(c, slot, Tint.Darker(Palette.Cream, 0.35f), 5);
        }

        Ink.Shine(c, barrel, new SKRect(40, 48, 110, 66), 0.55f);
        Ink.Shine(c, back, new SKRect(112, 26, 160, 48), 0.5f);
    }
}
