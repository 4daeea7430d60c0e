/*
 * Describes each picture as a path, a size and a callback, so nothing is drawn until the callback
 * receives a canvas. Both round buttons go through Button, which draws a badge and lays the path
 * from BookIcon or BackArrow over it. DrawBook paints straight onto its canvas from back to front,
 * so the order of its steps decides what covers what.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The album: the picture-book button on the menu, the undo button of the salon and the open book.</summary>
public sealed class AlbumSet : IPictureSet
{
    private const int ButtonSize = 160;
    private const int BookWidth = 680;
    private const int BookHeight = 900;

    public string Name => "Album";

    public IEnumerable<Picture> Pictures()
    {
        yield return Button("UI/Buttons/Album", Palette.Peach, BookIcon);
        yield return Button("UI/Buttons/Undo", Palette.Sea, BackArrow);
        yield return new Picture("Album/Book", BookWidth, BookHeight, DrawBook);
    }

    /// <summary>
    /// The icon function takes a centre and a full size and returns a path that the callback
    /// disposes. Here it gets (80, 76) and 73.6, so s in the icon methods is 36.8.
    /// </summary>
    private static Picture Button(string path, SKColor color, Func<float, float, float, SKPath> icon) =>
        new(path, ButtonSize, ButtonSize, canvas =>
        {
            var c = ButtonSize / 2f;
            Badge.Draw(canvas, c, c - 3, c - 10, color);
            using var shape = icon(c, c - 4, ButtonSize * 0.46f);
            Badge.Icon(canvas, shape);
        });

    /// <summary>A closed picture book seen from the front: a cover with a heart on it and a spine on the left.</summary>
    private static SKPath BookIcon(float cx, float cy, float size)
    {
        var s = size / 2;
        var cover = Shapes.RoundRect(new SKRect(cx - s * 0.7f, cy - s * 0.85f, cx + s * 0.75f, cy + s * 0.85f), s * 0.16f);
        using var spine = Shapes.RoundRect(new SKRect(cx - s * 0.62f, cy - s * 0.85f, cx - s * 0.42f, cy + s * 0.85f), s * 0.04f);
        using var heart = Shapes.Heart(cx + s * 0.16f, cy - s * 0.05f, s * 0.62f);
        // The spine is as tall as the cover, so subtracting it cuts a slot from top to bottom and
        // leaves a sliver 0.08 s wide on the left.
        using var notched = Shapes.Difference(cover, spine);
        return Shapes.Difference(notched, heart);
    }

    /// <summary>A round back-arrow: three quarters of a ring with its head pointing left.</summary>
    private static SKPath BackArrow(float cx, float cy, float size)
    {
        var s = size / 2;
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.36f, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        using var b = new SKPathBuilder();
        // The box has its centre at (cx + 0.05 s, cy + 0.17 s) and a radius of 0.67 s. The arc
        // runs clockwise from the left, over the top, and ends 20 degrees short of the bottom.
        b.AddArc(new SKRect(cx - s * 0.62f, cy - s * 0.5f, cx + s * 0.72f, cy + s * 0.84f), 180f, 250f);
        using var arc = b.Detach();
        var ring = Shapes.Outlined(arc, stroke);
        using var head = Shapes.Polygon(
            new SKPoint(cx - s * 0.98f, cy + s * 0.08f), new SKPoint(cx - s * 0.3f, cy + s * 0.08f), new SKPoint(cx - s * 0.64f, cy - s * 0.5f));
        // Mirroring about the ring's centre line turns the tip downwards, from cy - 0.5 s to cy +
        // 0.84 s, below the arc's left end.
        using var flipped = Shapes.Transformed(head, SKMatrix.CreateScale(1f, -1f, cx, cy + s * 0.17f));
        return Shapes.Union(ring, flipped);
    }

    /// <summary>An open book: two cream pages on a berry cover, a spine between them and a ribbon marker.</summary>
    private static void DrawBook(SKCanvas canvas)
    {
        // The larger bottom margin leaves room for the shadow and for the ribbon's tails, which
        // end at 888 of 900 pixels.
        var cover = new SKRect(14, 14, BookWidth - 14, BookHeight - 26);
        using var coverPath = Shapes.RoundRect(cover, 36);
        Ink.DropShadow(canvas, coverPath, 0, 10, 8);
        Ink.Shape(canvas, coverPath, Palette.Grape);
        foreach (var left in new[] { true, false })
        {
            var page = left
                ? new SKRect(cover.Left + 22, cover.Top + 22, cover.MidX - 4, cover.Bottom - 22)
                : new SKRect(cover.MidX + 4, cover.Top + 22, cover.Right - 22, cover.Bottom - 22);
            using var pagePath = Shapes.RoundRect(page, 18);
            // The tones are mirrored so that the darker ends of both pages meet at the spine.
            Ink.Fill(canvas, pagePath, Shading.Horizontal(page, left ? [Palette.Cream, Tint.Darker(Palette.Cream, 0.08f)] : [Tint.Darker(Palette.Cream, 0.08f), Palette.Cream]));
            Ink.Outline(canvas, pagePath, 4);
        }

        using var spine = Shapes.Line(new SKPoint(cover.MidX, cover.Top + 16), new SKPoint(cover.MidX, cover.Bottom - 16));
        Ink.Stroke(canvas, spine, Tint.Darker(Palette.Grape, 0.3f), 6);
        // Drawn last to lie over the right page; the middle point, 14 pixels higher than its
        // neighbours, cuts the notch between the tails.
        using var ribbon = Shapes.Polygon(
            new SKPoint(cover.MidX + 60, cover.Bottom - 30), new SKPoint(cover.MidX + 96, cover.Bottom - 30),
            new SKPoint(cover.MidX + 96, cover.Bottom + 14), new SKPoint(cover.MidX + 78, cover.Bottom), new SKPoint(cover.MidX + 60, cover.Bottom + 14));
        Ink.Shape(canvas, ribbon, Palette.Coral, 4);
    }
}
