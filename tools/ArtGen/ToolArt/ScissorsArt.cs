/*
 * Draws scissors from two mirrored halves turned in opposite directions about the screw, which is
 * painted last to cover the crossing. Open and Closed differ only in the angle, so the screw stays
 * on the same pixel when one picture replaces the other.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Round-ended children's scissors, blades up, open or closed (170 x 210); they work at the screw.</summary>
internal static class ScissorsArt
{
    private const float PivotX = 85;
    private const float PivotY = 116;

    public static ToolDrawing Open { get; } = new("Scissors", 170, 210, PivotX, PivotY, 35, c => Draw(c, 17));

    /// <summary>
    /// At 3 degrees a point 100 px above the screw moves about 5 px sideways, against about 29 at
    /// the open angle of 17.
    /// </summary>
    public static ToolDrawing Closed { get; } = new("Scissors", 170, 210, PivotX, PivotY, 35, c => Draw(c, 3));

    private static void Draw(SKCanvas c, float openDegrees)
    {
        Half(c, -openDegrees, mirrored: true, Palette.Rose);
        Half(c, openDegrees, mirrored: false, Palette.Coral);
        using var screw = Shapes.Circle(PivotX, PivotY, 8);
        Ink.Shape(c, screw, Palette.Lemon, 4);
    }

    /// <summary>One blade with its handle ring, turned about the screw.</summary>
    private static void Half(SKCanvas c, float degrees, bool mirrored, SKColor handleColor)
    {
        var s = mirrored ? -1 : 1;
        // Save and Restore confine the turn to this half; without them the second half would add
        // its angle to the first and the screw would be drawn on a turned canvas.
        c.Save();
        c.RotateDegrees(degrees, PivotX, PivotY);
        using var blade = Shapes.Blob([
            new SKPoint(PivotX + s * 12, PivotY + 10),
            new SKPoint(PivotX + s * 10, PivotY - 40),
            new SKPoint(PivotX + s * 2, PivotY - 96),
            new SKPoint(PivotX - s * 6, PivotY - 100),
            new SKPoint(PivotX - s * 8, PivotY - 60),
            new SKPoint(PivotX - s * 6, PivotY + 6),
        ]);
        Ink.Shape(c, blade, Palette.Steel, 5);
        using var edge = Shapes.Line(new SKPoint(PivotX + s * 3, PivotY - 8), new SKPoint(PivotX - s * 2, PivotY - 88));
        Ink.Stroke(c, edge, Tint.Alpha(SKColors.White, 0.8f), 3);
        using var shank = Shapes.Capsule(new SKPoint(PivotX - s * 2, PivotY), new SKPoint(PivotX - s * 24, PivotY + 50), 10);
        // The ring lies on the other side from the blade, so the halves cross at the screw. When
        // open, its outer edge comes within about 7 px of the picture's side, which limits wider
        // angles.
        var ringCentre = new SKPoint(PivotX - s * 34, PivotY + 66);
        using var outer = Shapes.Union(shank, Shapes.Circle(ringCentre.X, ringCentre.Y, 26));
        using var ring = Shapes.Difference(outer, Shapes.Ellipse(new SKRect(ringCentre.X - 14, ringCentre.Y - 12, ringCentre.X + 14, ringCentre.Y + 14)));
        Ink.Shape(c, ring, handleColor, 5);
        c.Restore();
    }
}
