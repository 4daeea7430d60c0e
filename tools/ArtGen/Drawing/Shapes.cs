/*
 * Builds Skia path geometry for the picture sets and paints nothing itself. Each shape method
 * fills an SKPathBuilder and detaches a path that the caller then owns. Star goes through
 * RoundedPolygon, Curve and Blob share AppendCurve, Capsule strokes a Line, and Cloud merges
 * circles into a rounded bar. Union, Difference, Intersect and Outlined fall back to their first
 * argument when Skia gives null, so a result can be the very object passed in.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Closed paths for the cartoon shapes every set uses (canvas coordinates: y grows downward).</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Ellipse(SKRect bounds)
    {
        using var b = new SKPathBuilder();
        b.AddOval(bounds, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect bounds, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(bounds, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points, true);
        return b.Detach();
    }

    /// <summary>A star of <paramref name="points"/> tips with slightly rounded corners, the first tip straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = 0)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Corners lie 180 / points degrees apart, alternating outer and inner radius: 5 points
            // give 10 corners, 36 degrees apart. Taking off 90 puts corner 0 straight up because y
            // grows downward.
            var angle = (rotationDegrees - 90 + i * 180f / points) * MathF.PI / 180;
            corners[i] = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }

        return RoundedPolygon(corners, outer * 0.12f);
    }

    /// <summary>A plump heart whose width is <paramref name="size"/>, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2;
        using var b = new SKPathBuilder();
        // The outline climbs the left side from the bottom tip to the notch; the last two curves
        // mirror the first two, so change them in pairs. With size 100, s is 50: the tip lies 47.5
        // below cy and the notch 25 above.
        b.MoveTo(cx, cy + s * 0.95f);
        b.CubicTo(cx - s * 0.55f, cy + s * 0.55f, cx - s * 1.05f, cy + s * 0.15f, cx - s, cy - s * 0.3f);
        b.CubicTo(cx - s * 0.95f, cy - s * 0.95f, cx - s * 0.15f, cy - s * 1.05f, cx, cy - s * 0.5f);
        b.CubicTo(cx + s * 0.15f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.95f, cx + s, cy - s * 0.3f);
        b.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.55f, cy + s * 0.55f, cx, cy + s * 0.95f);
        b.Close();
        return b.Detach();
    }

    /// <summary>A water drop: round bottom of the given radius, point on top.</summary>
    public static SKPath Drop(float cx, float cy, float radius)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy - radius * 2.1f);
        b.CubicTo(cx + radius * 0.35f, cy - radius * 1.2f, cx + radius, cy - radius * 0.7f, cx + radius, cy);
        // Sweeps from the right side through the bottom to the left; false keeps the arc in the
        // same contour, so the drop stays one closed shape.
        b.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), 0, 180, false);
        b.CubicTo(cx - radius, cy - radius * 0.7f, cx - radius * 0.35f, cy - radius * 1.2f, cx, cy - radius * 2.1f);
        b.Close();
        return b.Detach();
    }

    /// <summary>A stadium between two points with round ends.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float radius)
    {
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = radius * 2, StrokeCap = SKStrokeCap.Round };
        return Outlined(Line(a, b), stroke);
    }

    public static SKPath Line(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
        {
            b.LineTo(points[i]);
        }

        return b.Detach();
    }

    /// <summary>An open Catmull-Rom curve through the points.</summary>
    public static SKPath Curve(IReadOnlyList<SKPoint> points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        AppendCurve(b, points, closed: false);
        return b.Detach();
    }

    /// <summary>A closed smooth outline through the points (Catmull-Rom), for blobs, clouds and leaves.</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        AppendCurve(b, points, closed: true);
        b.Close();
        return b.Detach();
    }

    /// <summary>A cloud: a flat-bottomed row of round puffs filling the bounds, the middle ones tallest.</summary>
    public static SKPath Cloud(SKRect bounds, int puffs = 3)
    {
        var h = bounds.Height;
        var path = RoundRect(new SKRect(bounds.Left, bounds.Bottom - h * 0.5f, bounds.Right, bounds.Bottom), h * 0.25f);
        var edge = h * 0.36f;
        for (var i = 0; i < puffs; i++)
        {
            // A lone puff sits in the middle, which also avoids dividing by zero.
            var u = puffs == 1 ? 0.5f : (float)i / (puffs - 1);
            // Grows from 0.34 h at the ends to 0.5 h in the middle: with h = 70 and 3 puffs, 23.8,
            // 35 and 23.8. The 0.36 h edge keeps the end puffs inside the bounds.
            var radius = h * (0.34f + 0.16f * (1 - MathF.Abs(2 * u - 1)));
            var cx = bounds.Left + edge + (bounds.Width - 2 * edge) * u;
            // Smaller puffs are raised by 30% of their spare height: 6.72 for radius 23.8, nothing
            // for radius 35.
            path = Union(path, Circle(cx, bounds.Bottom - radius - (h - 2 * radius) * 0.3f, radius));
        }

        return path;
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? a;

    /// <summary>The area covered when the path is drawn with the paint's stroke.</summary>
    public static SKPath Outlined(SKPath path, SKPaint stroke) => stroke.GetFillPath(path) ?? path;

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    /// <summary>
    /// Each edge stops short of its corner, and a quadratic curve with the corner as control point
    /// bends into the next edge. Close draws the last edge back to the start.
    /// </summary>
    private static SKPath RoundedPolygon(IReadOnlyList<SKPoint> corners, float radius)
    {
        using var b = new SKPathBuilder();
        var n = corners.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = corners[(i + n - 1) % n];
            var at = corners[i];
            var next = corners[(i + 1) % n];
            var from = Toward(at, prev, radius);
            var to = Toward(at, next, radius);
            if (i == 0)
            {
                b.MoveTo(from);
            }
            else
            {
                b.LineTo(from);
            }

            b.QuadTo(at, to);
        }

        b.Close();
        return b.Detach();
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float distance)
    {
        var d = to - from;
        var length = d.Length;
        // Uses at most 45% of the edge, so the cuts from its two ends never meet: on an edge of
        // 10, a distance of 6 becomes 4.5. Coinciding points give 0 instead of a division by zero.
        var t = length <= 0 ? 0 : Math.Min(0.45f, distance / length);
        return new SKPoint(from.X + d.X * t, from.Y + d.Y * t);
    }

    /// <summary>
    /// Turns each Catmull-Rom segment from p1 to p2 into a cubic Bezier. The builder must already
    /// stand at p[0].
    /// </summary>
    private static void AppendCurve(SKPathBuilder b, IReadOnlyList<SKPoint> p, bool closed)
    {
        var n = p.Count;
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            // Neighbours wrap round a closed outline; on an open curve the end point stands in for
            // the missing one, so the first segment has p0 equal to p1.
            var p0 = p[closed ? (i + n - 1) % n : Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // The tangent at a point is half the span between its neighbours, and a Bezier control
            // point lies a third of the tangent away, hence the division by 6.
            b.CubicTo(
                p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6,
                p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6,
                p2.X, p2.Y);
        }
    }
}
