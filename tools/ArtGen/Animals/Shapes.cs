using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>Paths in world units with y up: smooth blobs through points, mirrored outlines, ovals and capsules.</summary>
internal static class Shapes
{
    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath Blob(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        using var builder = new SKPathBuilder();
        int n = points.Count;
        builder.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            SegmentTo(builder, points[(i - 1 + n) % n], points[i], points[(i + 1) % n], points[(i + 2) % n], tension);
        }
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Curve(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        using var builder = new SKPathBuilder();
        int n = points.Count;
        builder.MoveTo(points[0]);
        for (int i = 0; i < n - 1; i++)
        {
            SegmentTo(builder, points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, n - 1)], tension);
        }
        return builder.Detach();
    }

    /// <summary>A left-right symmetric blob from its right half, listed from the top centre down to the bottom centre.</summary>
    public static SKPath Symmetric(params (float X, float Y)[] rightHalf)
    {
        var points = new List<SKPoint>();
        foreach (var (x, y) in rightHalf)
        {
            points.Add(new SKPoint(x, y));
        }
        for (int i = rightHalf.Length - 2; i > 0; i--)
        {
            points.Add(new SKPoint(-rightHalf[i].X, rightHalf[i].Y));
        }
        return Blob(points);
    }

    public static SKPath Points(params (float X, float Y)[] points) => Blob(points.Select(p => new SKPoint(p.X, p.Y)).ToArray());

    /// <summary>A closed shape through the points with a low tension: nearly straight sides and softened corners.</summary>
    public static SKPath Sharp(params (float X, float Y)[] points) => Blob(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), 0.2f);

    public static SKPath Line(params (float X, float Y)[] points) => Curve(points.Select(p => new SKPoint(p.X, p.Y)).ToArray());

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return builder.Detach();
    }

    /// <summary>A rounded limb from one point to another with a radius at each end.</summary>
    public static SKPath Capsule(float x0, float y0, float r0, float x1, float y1, float r1)
    {
        float dx = x1 - x0, dy = y1 - y0, length = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / length, ny = dx / length;
        var points = new List<SKPoint>();
        const int arc = 8;
        for (int i = 0; i <= arc; i++)
        {
            float a = MathF.PI * i / arc;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            points.Add(new SKPoint(x1 + r1 * (nx * c + dx / length * s), y1 + r1 * (ny * c + dy / length * s)));
        }
        for (int i = 0; i <= arc; i++)
        {
            float a = MathF.PI * i / arc;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            points.Add(new SKPoint(x0 - r0 * (nx * c + dx / length * s), y0 - r0 * (ny * c + dy / length * s)));
        }
        return Blob(points, 0.6f);
    }

    public static SKPath Rotated(SKPath path, float degrees, float px, float py)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return copy;
    }

    private static void SegmentTo(SKPathBuilder builder, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float tension)
    {
        float k = tension / 6f;
        builder.CubicTo(
            p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k,
            p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k,
            p2.X, p2.Y);
    }
}
