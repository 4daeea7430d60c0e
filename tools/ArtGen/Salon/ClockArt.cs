/*
 * Draws a wall clock as separate parts, so that hands can turn over a fixed face. Face paints
 * straight onto a canvas of FaceSize by FaceSize, while Hand returns a finished Picture whose
 * pivot is the point to turn around.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The wall clock: a round face with hour marks and no numbers, and three hands that point to 12 at rest.</summary>
internal static class ClockArt
{
    public const int FaceSize = 240;

    public static void Face(SKCanvas c)
    {
        const float r = FaceSize / 2f;
        using var rim = Shapes.Circle(r, r, r - 12);
        Ink.DropShadow(c, rim, 3, 6, 3);
        Ink.Shape(c, rim, Palette.Sea, 7, 0.25f);
        using var face = Shapes.Circle(r, r, r - 32);
        Ink.Shape(c, face, Palette.Cream, 5, 0.1f);
        for (var hour = 0; hour < 12; hour++)
        {
            // Angles run clockwise from 12 because x adds the sine and y subtracts the cosine:
            // hour 3 gives 90 degrees and the point (188, 120), straight right of the centre.
            var angle = hour * 30 * MathF.PI / 180;
            var big = hour % 3 == 0;
            var distance = r - 52;
            var x = r + distance * MathF.Sin(angle);
            var y = r - distance * MathF.Cos(angle);
            using var mark = Shapes.Circle(x, y, big ? 9 : 5);
            Ink.Shape(c, mark, big ? Palette.Coral : Palette.Lilac, big ? 3.5f : 0, 0);
        }

        Ink.Shine(c, rim, new SKRect(36, 14, 150, 50), 0.5f);
    }

    /// <summary>A hand of the given length pointing up from its pivot, with a short tail below it.</summary>
    public static Picture Hand(string path, int width, int length, float thickness, SKColor color, bool cap)
    {
        const int tail = 16;
        // The extra 8 pixels leave a margin for the outline: length 72 gives height 96 and pivotY
        // 76, with the tip at 6 and the tail ending at 92.
        var height = length + tail + 8;
        var pivotY = height - tail - 4;
        return new Picture(path, width, height, c =>
        {
            var cx = width / 2f;
            using var hand = Shapes.Polygon(
                new SKPoint(cx - thickness / 2, pivotY + tail),
                new SKPoint(cx + thickness / 2, pivotY + tail),
                new SKPoint(cx + thickness * 0.3f, 6),
                new SKPoint(cx - thickness * 0.3f, 6));
            using var round = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = thickness * 0.4f, StrokeJoin = SKStrokeJoin.Round };
            using var soft = Shapes.Outlined(hand, round);
            Ink.Shape(c, soft, color, 3.5f, 0.15f);
            if (cap)
            {
                using var hub = Shapes.Circle(cx, pivotY, width / 2f - 3);
                Ink.Shape(c, hub, Palette.Lemon, 3.5f, 0.15f);
            }
        })
        {
            // Without the cast, integer division would give 0 and put the pivot at the top edge.
            // Length 72 gives 1 - 76 / 96, about 0.21.
            PivotX = 0.5f,
            PivotY = 1 - (float)pivotY / height,
        };
    }
}
