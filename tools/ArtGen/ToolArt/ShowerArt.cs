/*
 * Draws the hand shower from handle to head, so that the back of the head hides the handle's upper
 * end and the face lies over the back. The working point (74, 100) falls close to the face's
 * centre at (76, 94).
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A hand shower: round head facing down-left on a shiny handle (200 x 200); it works from the head's face.</summary>
internal static class ShowerArt
{
    public static ToolDrawing Drawing { get; } = new("Shower", 200, 200, 74, 100, 20, Draw);

    private static void Draw(SKCanvas c)
    {
        using var handle = Shapes.Capsule(new SKPoint(168, 182), new SKPoint(112, 88), 17);
        Ink.Shape(c, handle, Palette.Steel, 6);
        using var grip = Shapes.Capsule(new SKPoint(170, 184), new SKPoint(146, 144), 19);
        Ink.Shape(c, grip, Palette.Sky, 6);
        using var back = Shapes.Ellipse(new SKRect(22, 30, 142, 112));
        Ink.Shape(c, back, Palette.Steel, 6);
        using var face = Shapes.Ellipse(new SKRect(30, 66, 122, 122));
        Ink.Shape(c, face, Palette.Sky, 5, 0.15f);
        var hole = Tint.Darker(Palette.Sky, 0.4f);
        for (var row = 0; row < 3; row++)
        {
            for (var col = -2 + row % 2; col <= 2; col += 1)
            {
                // Rows 0 and 2 sit half a step, 7 px, off the centre line and row 1 sits on it,
                // which staggers the holes. Row 0 gives x = 55, 69, 83, 97 and 111; the last is 35
                // px from the centre, over the limit of 34, and is dropped.
                var x = 76 + col * 14 - (row % 2) * 7 + 7;
                var y = 82 + row * 12;
                if (MathF.Abs(x - 76) > 34 - row * 4)
                {
                    continue;
                }

                using var dot = Shapes.Circle(x, y, 3.2f);
                Ink.Fill(c, dot, hole);
            }
        }

        Ink.Shine(c, back, new SKRect(36, 36, 100, 60), 0.6f);
        Ink.Shine(c, handle, new SKRect(112, 92, 140, 150), 0.5f);
    }
}
