/*
 * Draws the photo frame, two backdrops for the capture and a festive background, each as an
 * independent method that fills its own fixed-size canvas. The frame is one board with the window
 * cut out, and its ornaments are placed from the board's edges. Both backdrops and the festive
 * background paint their base first and then call Scatter, which works out positions and sizes and
 * leaves the drawing to a callback. No randomness is involved, so repeated runs place the marks
 * identically.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The photo's frame (with a see-through window a little smaller than the 790 x 1012 picture, so the picture's edge
/// hides under it), the two backdrops put behind the animal for the capture, and the festive background after it.
/// </summary>
internal static class PhotoArt
{
    public const int FrameWidth = 900;
    public const int FrameHeight = 1124;
    /// <summary>
    /// The window is 16 px smaller than the 790 x 1012 picture in both directions, so 8 px are
    /// hidden on each side. Changing either size changes that overlap.
    /// </summary>
    public const int WindowWidth = 774;
    public const int WindowHeight = 996;
    public const int BackdropWidth = 1000;
    public const int BackdropHeight = 1400;
    public const int AfterWidth = 1000;
    public const int AfterHeight = 1280;

    public static void Frame(SKCanvas c)
    {
        var outer = new SKRect(14, 10, FrameWidth - 14, FrameHeight - 22);
        // Centring gives a window from (63, 64) to (837, 1060), which leaves border strips of 49
        // px at the sides, 54 at the top and 42 at the bottom for the ornaments.
        var window = SKRect.Create((FrameWidth - WindowWidth) / 2f, (FrameHeight - WindowHeight) / 2f, WindowWidth, WindowHeight);
        using var board = Shapes.RoundRect(outer, 44);
        using var hole = Shapes.RoundRect(window, 12);
        // Cutting the hole out of the path, instead of painting over it, is what keeps the window
        // transparent.
        using var frame = Shapes.Difference(board, hole);
        Ink.DropShadow(c, frame, 0, 10, 6);
        Ink.Fill(c, frame, Shading.Linear(new SKPoint(outer.Left, outer.Top), new SKPoint(outer.Right, outer.Bottom),
            Palette.Hex("#FFD1E3"), Palette.Hex("#F7B2D0")));
        Ink.Outline(c, frame, 8);
        // The white line runs 10 px outside the window and is 8 px wide, so it covers 6 to 14 px
        // from the edge and stays on the board, clear of the window's own outline.
        using var mat = Shapes.RoundRect(new SKRect(window.Left - 10, window.Top - 10, window.Right + 10, window.Bottom + 10), 18);
        Ink.Stroke(c, mat, Palette.White, 8);
        Ink.Outline(c, hole, 6);
        var corners = new[] { (outer.Left + 34, outer.Top + 34), (outer.Right - 34, outer.Top + 34), (outer.Left + 34, outer.Bottom - 34), (outer.Right - 34, outer.Bottom - 34) };
        foreach (var (x, y) in corners)
        {
            using var star = Shapes.Star(x, y, 30, 14);
            Ink.Shape(c, star, Palette.Lemon, 5);
        }

        for (var i = 1; i <= 3; i++)
        {
            // Quarter steps put the hearts at x = 232, 450 and 668, between the corner stars; the
            // middle one gets the accent colour.
            var x = outer.Left + outer.Width * i / 4;
            using var top = Shapes.Heart(x, outer.Top + 32, 30);
            Ink.Shape(c, top, i == 2 ? Palette.Coral : Palette.White, 4);
            using var bottom = Shapes.Heart(x, outer.Bottom - 32, 30);
            Ink.Shape(c, bottom, i == 2 ? Palette.Coral : Palette.White, 4);
        }

        for (var i = 1; i <= 4; i++)
        {
            // Fifth steps give four dots down each side, starting at y = 228.4, so none meets a
            // corner star.
            var y = outer.Top + outer.Height * i / 5;
            foreach (var x in new[] { outer.Left + 31, outer.Right - 31 })
            {
                using var dot = Shapes.Circle(x, y, 10);
                Ink.Shape(c, dot, i % 2 == 0 ? Palette.Sky : Palette.Mint, 4);
            }
        }
    }

    public static void StarBackdrop(SKCanvas c)
    {
        var all = new SKRect(0, 0, BackdropWidth, BackdropHeight);
        // The glow's centre is raised to 80% of the half height, y = 560 on this 1400 px canvas.
        using var paint = new SKPaint { Shader = Shading.Radial(new SKPoint(all.MidX, all.MidY * 0.8f), BackdropHeight * 0.7f, Palette.Hex("#CDEBFF"), Palette.Hex("#8CC8F2"), Palette.Hex("#6FA8E6")) };
        c.DrawRect(all, paint);
        Scatter(c, all, 26, (x, y, s) =>
        {
            using var star = Shapes.Star(x, y, s, s * 0.45f);
            Ink.Fill(c, star, Tint.Alpha(Palette.White, 0.7f));
        });
    }

    public static void HeartBackdrop(SKCanvas c)
    {
        var all = new SKRect(0, 0, BackdropWidth, BackdropHeight);
        using var paint = new SKPaint { Shader = Shading.Radial(new SKPoint(all.MidX, all.MidY * 0.8f), BackdropHeight * 0.7f, Palette.Hex("#FFE6F0"), Palette.Hex("#FFBDD6"), Palette.Hex("#F79CC0")) };
        c.DrawRect(all, paint);
        Scatter(c, all, 24, (x, y, s) =>
        {
            using var heart = Shapes.Heart(x, y, s * 1.6f);
            Ink.Fill(c, heart, Tint.Alpha(Palette.White, 0.6f));
        });
    }

    /// <summary>Sun rays from the middle in two soft yellows, with confetti.</summary>
    public static void After(SKCanvas c)
    {
        var all = new SKRect(0, 0, AfterWidth, AfterHeight);
        using var bg = new SKPaint { Color = Palette.Hex("#FFE9A8") };
        c.DrawRect(all, bg);
        var centre = new SKPoint(all.MidX, all.MidY);
        using var ray = new SKPaint { Color = Palette.Hex("#FFF4CF"), IsAntialias = true };
        const int rays = 18;
        for (var i = 0; i < rays; i++)
        {
            var a0 = i * 2 * MathF.PI / rays;
            // Each wedge is 10 degrees wide and starts 20 degrees after the last, so equal gaps of
            // background show between them. The 2000 px length reaches well past the corners,
            // about 812 px from the centre.
            var a1 = a0 + MathF.PI / rays;
            using var wedge = Shapes.Polygon(centre,
                new SKPoint(centre.X + 2000 * MathF.Cos(a0), centre.Y + 2000 * MathF.Sin(a0)),
                new SKPoint(centre.X + 2000 * MathF.Cos(a1), centre.Y + 2000 * MathF.Sin(a1)));
            c.DrawPath(wedge, ray);
        }

        // The first two colours are fully transparent, so the middle stays clear and only the
        // outer part takes the peach tint.
        using var vignette = new SKPaint { Shader = Shading.Radial(centre, AfterHeight * 0.75f, Palette.White.WithAlpha(0), Palette.White.WithAlpha(0), Tint.Alpha(Palette.Peach, 0.55f)) };
        c.DrawRect(all, vignette);
        SKColor[] confetti = [Palette.Coral, Palette.Sky, Palette.Leaf, Palette.Lilac, Palette.Rose, Palette.Sea];
        var k = 0;
        Scatter(c, all, 40, (x, y, s) =>
        {
            // k is raised here, before the angle below uses it: the first piece takes colour 0 and
            // turns 47 degrees, the fourth takes colour 3 and turns 188 % 180 = 8. A rectangle
            // looks the same after half a turn, so the modulo loses nothing.
            var color = confetti[k++ % confetti.Length];
            using var bit = Shapes.RoundRect(new SKRect(x - s * 0.6f, y - s * 0.25f, x + s * 0.6f, y + s * 0.25f), s * 0.2f);
            using var turned = Shapes.Transformed(bit, SKMatrix.CreateRotationDegrees(k * 47 % 180, x, y));
            Ink.Shape(c, turned, color, 3, 0);
        });
    }

    /// <summary>Places <paramref name="count"/> marks over the area on a fixed, even-looking spread (golden-angle steps).</summary>
    private static void Scatter(SKCanvas c, SKRect area, int count, Action<float, float, float> mark)
    {
        for (var i = 0; i < count; i++)
        {
            // For i = 1 of 26 on the 1000 x 1400 backdrop, u is 0.928 and v is 0.058, so the mark
            // lands near (928, 81) with size 21. Sizes stay within 14 to 26, and a count of zero
            // draws nothing.
            var u = (i * 0.618034f + 0.31f) % 1;
            var v = (i + 0.5f) / count;
            var size = 14 + i * 7 % 13;
            mark(area.Left + u * area.Width, area.Top + v * area.Height, size);
        }
    }
}
