using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>
/// Outlines written as lists of (x, y) in world units with y up, built on the shared shapes: mirrored blobs, smooth
/// blobs and curves through points, straight-sided polygons, ovals by centre and radii, and limbs.
/// </summary>
internal static class Outlines
{
    /// <summary>A left-right symmetric blob from its right half, listed from the top centre down to the bottom centre.</summary>
    public static SKPath Symmetric(params (float X, float Y)[] rightHalf)
    {
        var points = rightHalf.Select(p => new SKPoint(p.X, p.Y)).ToList();
        for (int i = rightHalf.Length - 2; i > 0; i--)
        {
            points.Add(new SKPoint(-rightHalf[i].X, rightHalf[i].Y));
        }
        return Shapes.Blob(points);
    }

    public static SKPath Points(params (float X, float Y)[] points) => Shapes.Blob(ToPoints(points));

    /// <summary>A straight-sided shape; the round joins of its outline soften the corners.</summary>
    public static SKPath Sharp(params (float X, float Y)[] points) => Shapes.Polygon(ToPoints(points));

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath Line(params (float X, float Y)[] points) => Shapes.Curve(ToPoints(points));

    public static SKPath Oval(float x, float y, float rx, float ry) => Shapes.Ellipse(new SKRect(x - rx, y - ry, x + rx, y + ry));

    /// <summary>A rounded limb between two points, as thick as the mean of the two radii.</summary>
    public static SKPath Capsule(float x0, float y0, float r0, float x1, float y1, float r1) =>
        Shapes.Capsule(new SKPoint(x0, y0), new SKPoint(x1, y1), (r0 + r1) / 2f);

    private static SKPoint[] ToPoints((float X, float Y)[] points) => points.Select(p => new SKPoint(p.X, p.Y)).ToArray();
}
