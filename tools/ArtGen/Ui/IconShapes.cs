/*
 * Builds icon outlines as paths and paints nothing itself; UiSet calls these methods and draws and
 * disposes of the results. Offsets are multiples of half the size, measured from the centre with y
 * growing downwards, so an icon scales as a whole. The solid icons join and cut simple shapes,
 * while GlobeLines gives lines to be stroked.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The pictograms of the corner buttons and arrows, centred on (cx, cy) and about <c>size</c> across.</summary>
internal static class IconShapes
{
    /// <summary>An arrow pointing right: a chunky head on a short shaft.</summary>
    public static SKPath Arrow(float cx, float cy, float size)
    {
        // With size 100, s is 50: the head runs from cx - 2.5 to cx + 50 and the shaft from cx -
        // 45 to cx + 10. The overlap of 12.5 hides the shaft's end inside the head.
        var s = size / 2;
        return RoundedUnion(
            Shapes.Polygon(new SKPoint(cx + s, cy), new SKPoint(cx - s * 0.05f, cy - s * 0.85f), new SKPoint(cx - s * 0.05f, cy + s * 0.85f)),
            Shapes.RoundRect(new SKRect(cx - s * 0.9f, cy - s * 0.34f, cx + s * 0.2f, cy + s * 0.34f), s * 0.18f),
            s * 0.1f);
    }

    public static SKPath Cross(float cx, float cy, float size)
    {
        var s = size / 2;
        var bar = Shapes.Capsule(new SKPoint(cx - s * 0.7f, cy - s * 0.7f), new SKPoint(cx + s * 0.7f, cy + s * 0.7f), s * 0.22f);
        return Shapes.Union(bar, Shapes.Capsule(new SKPoint(cx + s * 0.7f, cy - s * 0.7f), new SKPoint(cx - s * 0.7f, cy + s * 0.7f), s * 0.22f));
    }

    public static SKPath House(float cx, float cy, float size)
    {
        var s = size / 2;
        var roof = Shapes.Polygon(new SKPoint(cx, cy - s * 0.95f), new SKPoint(cx + s, cy - s * 0.05f), new SKPoint(cx - s, cy - s * 0.05f));
        // The body's top lies inside the roof, which at that height reaches 0.72 s to each side
        // against the body's 0.68 s, so the rounded top corners vanish in the union.
        var body = Shapes.RoundRect(new SKRect(cx - s * 0.68f, cy - s * 0.3f, cx + s * 0.68f, cy + s * 0.85f), s * 0.12f);
        // Reaches below the body's floor at 0.85 s, so that the cut leaves a doorway open at the
        // bottom.
        var door = Shapes.RoundRect(new SKRect(cx - s * 0.2f, cy + s * 0.2f, cx + s * 0.2f, cy + s * 0.95f), s * 0.18f);
        return Shapes.Difference(RoundedUnion(roof, body, s * 0.08f), door);
    }

    /// <summary>
    /// The radius, 0.45 of the size, equals the 0.9 s reach of GlobeLines; change both together.
    /// </summary>
    public static SKPath Globe(float cx, float cy, float size) => Shapes.Circle(cx, cy, size * 0.45f);

    /// <summary>The meridians and parallels drawn over <see cref="Globe"/>.</summary>
    public static SKPath GlobeLines(float cx, float cy, float size)
    {
        var s = size / 2;
        using var lines = new SKPathBuilder();
        lines.AddOval(new SKRect(cx - s * 0.4f, cy - s * 0.9f, cx + s * 0.4f, cy + s * 0.9f), SKPathDirection.Clockwise);
        lines.MoveTo(cx, cy - s * 0.9f);
        lines.LineTo(cx, cy + s * 0.9f);
        lines.MoveTo(cx - s * 0.9f, cy);
        lines.LineTo(cx + s * 0.9f, cy);
        // A quadratic curve goes only halfway to its control point: this one peaks at 0.56 s above
        // the centre, not 0.62 s.
        lines.MoveTo(cx - s * 0.74f, cy - s * 0.5f);
        lines.QuadTo(cx, cy - s * 0.62f, cx + s * 0.74f, cy - s * 0.5f);
        lines.MoveTo(cx - s * 0.74f, cy + s * 0.5f);
        lines.QuadTo(cx, cy + s * 0.38f, cx + s * 0.74f, cy + s * 0.5f);
        return lines.Detach();
    }

    public static SKPath Camera(float cx, float cy, float size)
    {
        var s = size / 2;
        var body = Shapes.RoundRect(new SKRect(cx - s, cy - s * 0.5f, cx + s, cy + s * 0.72f), s * 0.22f);
        var top = Shapes.RoundRect(new SKRect(cx - s * 0.42f, cy - s * 0.8f, cx + s * 0.42f, cy - s * 0.3f), s * 0.14f);
        var lensRing = Shapes.Circle(cx, cy + s * 0.1f, s * 0.48f);
        var lens = Shapes.Circle(cx, cy + s * 0.1f, s * 0.3f);
        // The order matters: the ring is cut out first and the smaller lens added back, leaving a
        // gap 0.18 s wide around it.
        return Shapes.Union(Shapes.Difference(Shapes.Union(body, top), lensRing), lens);
    }

    /// <summary>Union of two shapes with the joins softened by a small round stroke.</summary>
    private static SKPath RoundedUnion(SKPath a, SKPath b, float rounding)
    {
        var union = Shapes.Union(a, b);
        // The stroke straddles the edge, so the shape also grows by half of the rounding on each
        // side.
        using var pen = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = rounding, StrokeJoin = SKStrokeJoin.Round };
        return Shapes.Outlined(union, pen);
    }
}
