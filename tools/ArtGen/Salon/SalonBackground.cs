/*
 * Paints the salon's back wall and floor as one wide picture. Draw is the entry point and works
 * from back to front: wall, floor, the things hanging on the wall, then the plants standing before
 * it. The painting helpers draw over what is already on the canvas, so the order of calls decides
 * what covers what. Helpers that clip or transform the canvas save its state and restore it before
 * they return.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The salon's wide back wall and floor. The first view is centred on the big mirror at x = <see cref="ViewCentre"/>;
/// scrolling reveals a shelf of bottles, a second mirror station and plants to the right.
/// </summary>
internal static class SalonBackground
{
    public const int Width = 1800;
    public const int Height = 1280;
    /// <summary>
    /// SalonSet also derives the picture's pivot from this, so changing it moves both the big
    /// mirror and the point the game places.
    /// </summary>
    public const int ViewCentre = 480;
    /// <summary>
    /// Height - FloorTop is 400, exactly four rows of 100 pixel tiles; a value that breaks this
    /// cuts off the last row.
    /// </summary>
    private const float FloorTop = 880;

    private static readonly SKColor WallTop = Palette.Hex("#FFE3D3");
    private static readonly SKColor WallBottom = Palette.Hex("#FFD0C4");
    private static readonly SKColor Stripe = Palette.Hex("#FFEDE3");
    private static readonly SKColor Panel = Palette.Hex("#BFE6DA");
    private static readonly SKColor Gold = Palette.Hex("#F4B860");

    public static void Draw(SKCanvas c)
    {
        Wall(c);
        Floor(c);
        // The mirrors, shelves and wall picture take separate x ranges: 300 to 660, 900 to 1200,
        // 1280 to 1560 and 1600 to 1760. Check these before moving or widening one.
        Mirror(c, ViewCentre, 190, 360, 560);
        Mirror(c, 1420, 230, 280, 430);
        Shelves(c, 900, 1200);
        WallPicture(c, 1680, 300);
        // close enough to the mirror to show whole on the narrowest screen
        Plant(c, 262, FloorTop + 30, 0.65f);
        Plant(c, 1230, FloorTop + 20, 0.8f);
        Plant(c, 1700, FloorTop + 40, 1.15f);
    }

    private static void Wall(SKCanvas c)
    {
        var wall = new SKRect(0, 0, Width, FloorTop);
        using var paint = new SKPaint { Shader = Shading.Vertical(wall, WallTop, WallBottom) };
        c.DrawRect(wall, paint);
        using var stripe = new SKPaint { Color = Tint.Alpha(Stripe, 0.7f), IsAntialias = true };
        for (var x = 20f; x < Width; x += 90)
        {
            c.DrawRect(new SKRect(x, 0, x + 34, FloorTop), stripe);
        }

        using var dots = new SKPaint { Color = Tint.Alpha(Palette.White, 0.6f), IsAntialias = true };
        // Starting at 82 centres the dots between stripes: one stripe ends at 54 and the next
        // begins at 110. Both loops must keep the same step of 90.
        for (var x = 82f; x < Width; x += 90)
        {
            for (var y = 40f; y < 700; y += 80)
            {
                c.DrawCircle(x, y, 5, dots);
            }
        }

        var wainscot = new SKRect(0, 700, Width, FloorTop);
        using var panelPaint = new SKPaint { Shader = Shading.Vertical(wainscot, Panel, Tint.Darker(Panel, 0.1f)) };
        c.DrawRect(wainscot, panelPaint);
        for (var x = 30f; x < Width; x += 150)
        {
            using var inset = Shapes.RoundRect(new SKRect(x, 730, x + 120, FloorTop - 26), 14);
            Ink.Shape(c, inset, Tint.Lighter(Panel, 0.2f), 4, 0.12f);
        }

        // Reaching 10 pixels past the canvas on both sides keeps the rounded ends out of sight.
        // The rail also covers the panelling's upper edge at 700.
        using var rail = Shapes.RoundRect(new SKRect(-10, 684, Width + 10, 712), 10);
        Ink.Shape(c, rail, Palette.White, 5, 0.15f);
    }

    private static void Floor(SKCanvas c)
    {
        var floor = new SKRect(0, FloorTop, Width, Height);
        using var paint = new SKPaint { Shader = Shading.Vertical(floor, Palette.Hex("#F7E9D7"), Palette.Hex("#EBD3BA")) };
        c.DrawRect(floor, paint);
        using var tile = new SKPaint { Color = Tint.Alpha(Palette.Hex("#D9B99A"), 0.45f), IsAntialias = true };
        const float size = 100;
        for (var row = 0; FloorTop + row * size < Height; row++)
        {
            // Odd rows start one column later, which makes the checkerboard: row 0 fills columns
            // 0, 2, 4 and row 1 fills 1, 3, 5. The squares between show the floor gradient.
            for (var col = row % 2; col * size < Width; col += 2)
            {
                c.DrawRect(SKRect.Create(col * size, FloorTop + row * size, size, size), tile);
            }
        }

        using var skirting = Shapes.RoundRect(new SKRect(-10, FloorTop - 14, Width + 10, FloorTop + 12), 8);
        Ink.Shape(c, skirting, Palette.White, 5, 0.15f);
        // The shadow starts at the skirting's lower edge and fades over 48 pixels. Its far end is
        // the same colour at zero alpha, so the fade does not shift in hue.
        using var shade = new SKPaint { Shader = Shading.Vertical(new SKRect(0, FloorTop + 12, Width, FloorTop + 60), Tint.Alpha(Palette.Outline, 0.18f), Palette.Outline.WithAlpha(0)) };
        c.DrawRect(new SKRect(0, FloorTop + 12, Width, FloorTop + 60), shade);
    }

    /// <summary>An arched mirror in a golden frame with a few light streaks.</summary>
    private static void Mirror(SKCanvas c, float cx, float top, float width, float height)
    {
        var outer = new SKRect(cx - width / 2, top, cx + width / 2, top + height);
        using var frame = Arch(outer);
        Ink.DropShadow(c, frame, 8, 12, 6);
        Ink.Shape(c, frame, Gold, 7, 0.25f);
        // An equal inset of 26 keeps both arches around one centre: for width 360 the radii are
        // 180 and 154, both centred 180 below the frame's top, so the golden band stays evenly
        // wide.
        var inner = new SKRect(outer.Left + 26, outer.Top + 26, outer.Right - 26, outer.Bottom - 26);
        using var glass = Arch(inner);
        Ink.Fill(c, glass, Shading.Linear(new SKPoint(inner.Left, inner.Top), new SKPoint(inner.Right, inner.Bottom),
            Palette.Hex("#E6F6FF"), Palette.Hex("#BFE3F7"), Palette.Hex("#A9D6F0")));
        c.Save();
        // The streaks lean right by half the glass height and can run past its edge, so they are
        // clipped. Restore has to come before the outline and bulbs, or the clip would cut those
        // too.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using var streak = new SKPaint { Color = Tint.Alpha(SKColors.White, 0.55f), IsAntialias = true };
        foreach (var (offset, thickness) in new[] { (0.18f, 0.16f), (0.42f, 0.06f), (0.7f, 0.1f) })
        {
            var x = inner.Left + inner.Width * offset;
            var band = inner.Width * thickness;
            using var p = Shapes.Polygon(new SKPoint(x, inner.Bottom), new SKPoint(x + band, inner.Bottom),
                new SKPoint(x + band + inner.Height * 0.5f, inner.Top), new SKPoint(x + inner.Height * 0.5f, inner.Top));
            c.DrawPath(p, streak);
        }

        c.Restore();
        Ink.Outline(c, glass, 5);
        Ink.Shine(c, frame, new SKRect(outer.Left + 10, outer.Top + 30, outer.Left + 40, outer.Top + height * 0.5f), 0.45f);
        foreach (var x in new[] { outer.Left + width * 0.2f, cx, outer.Right - width * 0.2f })
        {
            // The exact comparison works because the array holds cx itself. The middle bulb sits
            // 13 below the top and the outer two 24, as the arch falls away to the sides.
            using var bulb = Shapes.Circle(x, outer.Top + (x == cx ? 13 : 24), 9);
            Ink.Shape(c, bulb, Palette.Cream, 4, 0.1f);
        }
    }

    /// <summary>A rectangle with a round arch on top.</summary>
    private static SKPath Arch(SKRect r)
    {
        // One clockwise contour from the lower left; the arc starts at 180 degrees, on the left,
        // and sweeps over the top. The rectangle must be at least half its width plus 24 high, or
        // the straight sides would run backwards. The caller disposes the returned path.
        using var b = new SKPathBuilder();
        var radius = r.Width / 2;
        b.MoveTo(r.Left, r.Bottom - 24);
        b.LineTo(r.Left, r.Top + radius);
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * radius), 180, 180, false);
        b.LineTo(r.Right, r.Bottom - 24);
        b.QuadTo(r.Right, r.Bottom, r.Right - 24, r.Bottom);
        b.LineTo(r.Left + 24, r.Bottom);
        b.QuadTo(r.Left, r.Bottom, r.Left, r.Bottom - 24);
        b.Close();
        return b.Detach();
    }

    private static void Shelves(SKCanvas c, float left, float right)
    {
        SKColor[] colors = [Palette.Coral, Palette.Sea, Palette.Lemon, Palette.Lilac, Palette.Mint, Palette.Rose, Palette.Peach, Palette.Sky];
        // The counter runs on across both shelves, so the second does not repeat the first. With
        // four bottles a shelf it goes from 0 to 7 and uses each of the eight colours once.
        var k = 0;
        foreach (var y in new[] { 330f, 560f })
        {
            for (var x = left + 34; x < right - 40; x += 62)
            {
                // The remainder scatters the heights between 60 and 108: k = 0 to 4 gives 60, 84,
                // 108, 72 and 96.
                var tall = 60 + (k * 37 % 5) * 12;
                Bottle(c, x, y, 40 + (k % 3) * 6, tall, colors[k % colors.Length], k % 3);
                k++;
            }

            using var board = Shapes.RoundRect(new SKRect(left, y, right, y + 24), 8);
            Ink.DropShadow(c, board, 0, 14, 5);
            Ink.Shape(c, board, Palette.Wood, 5, 0.2f);
            foreach (var bx in new[] { left + 40, right - 40 })
            {
                using var bracket = Shapes.Polygon(new SKPoint(bx - 12, y + 22), new SKPoint(bx + 12, y + 22), new SKPoint(bx, y + 60));
                Ink.Shape(c, bracket, Tint.Darker(Palette.Wood, 0.1f), 4);
            }
        }
    }

    /// <summary>A bottle standing on y: round, tall or a squat jar, by <paramref name="kind"/>.</summary>
    private static void Bottle(SKCanvas c, float cx, float bottom, float width, float height, SKColor color, int kind)
    {
        var body = new SKRect(cx - width / 2, bottom - height, cx + width / 2, bottom);
        // Kind 1 joins a body starting 30 percent down with a narrow neck reaching 45 percent, so
        // the two overlap and merge under one outline. The jar uses the lower 55 percent of the
        // height and is 4 pixels wider on each side.
        using var shape = kind switch
        {
            0 => Shapes.RoundRect(body, width * 0.35f),
            1 => Shapes.Union(Shapes.RoundRect(new SKRect(body.Left, body.Top + height * 0.3f, body.Right, body.Bottom), width * 0.3f),
                Shapes.RoundRect(new SKRect(cx - width * 0.18f, body.Top, cx + width * 0.18f, body.Top + height * 0.45f), 5)),
            _ => Shapes.RoundRect(new SKRect(body.Left - 4, body.Top + height * 0.45f, body.Right + 4, body.Bottom), 10),
        };
        Ink.Shape(c, shape, color, 4);
        // The jar's lid is measured from its own lower top. The cap is 14 high and begins 12 above
        // the shape, so they overlap by 2 and leave no gap.
        var capTop = kind == 2 ? body.Top + height * 0.45f - 12 : body.Top - 12;
        using var cap = Shapes.RoundRect(new SKRect(cx - width * 0.22f, capTop, cx + width * 0.22f, capTop + 14), 4);
        Ink.Shape(c, cap, kind == 1 ? Palette.White : Tint.Darker(color, 0.25f), 4);
        using var label = Shapes.RoundRect(new SKRect(cx - width * 0.3f, bottom - height * 0.45f, cx + width * 0.3f, bottom - height * 0.18f), 4);
        if (kind != 2)
        {
            Ink.Fill(c, label, Tint.Alpha(Palette.Cream, 0.9f));
        }

        Ink.Shine(c, shape, new SKRect(body.Left + 4, bottom - height + 8, body.Left + width * 0.4f, bottom - 10), 0.5f);
    }

    /// <summary>A small framed picture of a smiling sun.</summary>
    private static void WallPicture(SKCanvas c, float cx, float cy)
    {
        using var frame = Shapes.RoundRect(new SKRect(cx - 80, cy - 95, cx + 80, cy + 95), 14);
        Ink.DropShadow(c, frame, 6, 10, 5);
        Ink.Shape(c, frame, Palette.Lilac, 6);
        using var art = Shapes.RoundRect(new SKRect(cx - 58, cy - 73, cx + 58, cy + 73), 8);
        Ink.Fill(c, art, Shading.Vertical(new SKRect(0, cy - 73, 0, cy + 73), Palette.Sky, Palette.Mint));
        Ink.Outline(c, art, 4);
        c.Save();
        // The hill is larger than the picture and needs the clip; the sun fits inside and is drawn
        // after it is lifted.
        c.ClipPath(art, SKClipOperation.Intersect, true);
        using var hill = Shapes.Ellipse(new SKRect(cx - 110, cy + 20, cx + 70, cy + 140));
        Ink.Shape(c, hill, Palette.Leaf, 4);
        c.Restore();
        using var sun = Shapes.Star(cx + 8, cy - 18, 36, 26, 10);
        Ink.Shape(c, sun, Palette.Lemon, 4);
        Smile(c, cx + 8, cy - 18, 14);
    }

    private static void Smile(SKCanvas c, float cx, float cy, float size)
    {
        using var eyes = new SKPaint { Color = Palette.Outline, IsAntialias = true };
        c.DrawCircle(cx - size * 0.45f, cy - size * 0.2f, size * 0.14f, eyes);
        c.DrawCircle(cx + size * 0.45f, cy - size * 0.2f, size * 0.14f, eyes);
        using var mouth = new SKPathBuilder();
        // Angles grow clockwise from the right, so the arc from 20 to 160 degrees passes through
        // the bottom and turns up at both ends.
        mouth.AddArc(new SKRect(cx - size * 0.45f, cy - size * 0.3f, cx + size * 0.45f, cy + size * 0.45f), 20, 140);
        using var m = mouth.Detach();
        Ink.Stroke(c, m, Palette.Outline, size * 0.14f);
    }

    /// <summary>A potted plant with round leaves, standing on (cx, bottom).</summary>
    private static void Plant(SKCanvas c, float cx, float bottom, float scale)
    {
        c.Save();
        // From here (0, 0) is the middle of the pot's base, up is negative y, and the sizes below
        // are those before scaling.
        c.Translate(cx, bottom);
        c.Scale(scale);
        foreach (var (angle, length) in new[] { (-40f, 150f), (-15f, 190f), (12f, 175f), (38f, 140f), (-62f, 110f), (60f, 105f) })
        {
            c.Save();
            // Each leaf turns about (0, -70), 20 below the pot's upper edge, so the pot drawn
            // afterwards hides where the stems meet. The inner Save and Restore keep one leaf's
            // turn from adding to the next.
            c.RotateDegrees(angle, 0, -70);
            using var stem = Shapes.Line(new SKPoint(0, -70), new SKPoint(0, -70 - length * 0.8f));
            Ink.Stroke(c, stem, Tint.Darker(Palette.Leaf, 0.35f), 6);
            using var leaf = Shapes.Blob([
                new SKPoint(0, -70 - length * 0.45f),
                new SKPoint(26, -70 - length * 0.75f),
                new SKPoint(0, -70 - length * 1.05f),
                new SKPoint(-26, -70 - length * 0.75f),
            ]);
            // Varies the greens: -40 and 60 are multiples of 20 and take the plain leaf colour,
            // the other four angles a lighter one.
            Ink.Shape(c, leaf, angle % 20 == 0 ? Palette.Leaf : Tint.Lighter(Palette.Leaf, 0.15f), 5);
            using var vein = Shapes.Line(new SKPoint(0, -70 - length * 0.5f), new SKPoint(0, -70 - length * 0.95f));
            Ink.Stroke(c, vein, Tint.Darker(Palette.Leaf, 0.3f), 3);
            c.Restore();
        }

        using var pot = Shapes.Polygon(new SKPoint(-62, -90), new SKPoint(62, -90), new SKPoint(46, 0), new SKPoint(-46, 0));
        Ink.DropShadow(c, pot, 8, 6, 6);
        Ink.Shape(c, pot, Palette.Coral, 6);
        using var lip = Shapes.RoundRect(new SKRect(-70, -104, 70, -78), 10);
        Ink.Shape(c, lip, Tint.Lighter(Palette.Coral, 0.15f), 6);
        using var band = Shapes.Heart(0, -42, 30);
        Ink.Shape(c, band, Palette.Cream, 4, 0.1f);
        c.Restore();
    }
}
