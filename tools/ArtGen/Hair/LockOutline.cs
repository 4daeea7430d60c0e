using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The geometry of one lock in its picture: the root is the middle of the bottom edge, the tip near the top.
/// t runs from 0 at the root to 1 at the tip; "across" runs from -1 (left side) to 1 (right side).
/// </summary>
public sealed class LockOutline
{
    private const int Samples = 96;
    private const float FringeStart = 0.9f;

    /// <summary>How far up the lock its rounded root reaches: a blown or combed lock shows its root, never a cut end.</summary>
    private const float RootCap = 0.07f;
    private readonly LockDesign _design;
    private readonly float _rootX;
    private readonly float _rootY;
    private readonly float _length;

    public LockOutline(LockDesign design, int width, int height)
    {
        _design = design;
        _rootX = width / 2f;
        _rootY = height;
        _length = height - LockPainter.UnderLayerReach - 2;
        Body = BuildBody(out var sides);
        Sides = sides;
    }

    /// <summary>The closed shape of the lock.</summary>
    public SKPath Body { get; }

    /// <summary>The left side, the tip and the right side, open across the root so no line shows where it grows.</summary>
    public SKPath Sides { get; }

    /// <summary>A line along the lock at a fixed fraction of its half width, from t0 to t1.</summary>
    public SKPath Strand(float across, float t0, float t1)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i <= 24; i++)
        {
            var t = t0 + (t1 - t0) * i / 24;
            points.Add(new SKPoint(CentreX(t) + across * HalfWidth(t), Y(t)));
        }

        return Shapes.Curve(points);
    }

    /// <summary>A point inside the lock.</summary>
    public SKPoint At(float across, float t) => new(CentreX(t) + across * HalfWidth(t), Y(t));

    public float HalfWidth(float t) => _design.HalfWidth * Profile(t);

    public float Y(float t) => _rootY - t * _length;

    public float CentreX(float t) =>
        _rootX
        + _design.Sway * MathF.Sin(2 * MathF.PI * _design.Waves * t) * (0.35f + 0.65f * t)
        + _design.Lean * t * t
        + _design.Flick * t * t * t * t;

    private float Profile(float t)
    {
        var root = 1 - Math.Min(t / RootCap, 1);
        var rise = (0.5f + 0.5f * MathF.Sqrt(Smooth(0, 0.22f, t))) * Math.Max(0.3f, MathF.Sqrt(1 - root * root));
        return _design.Tip switch
        {
            LockTip.Round => t < 0.8f ? rise : rise * MathF.Sqrt(Math.Max(0, 1 - Square((t - 0.8f) / 0.2f))),
            LockTip.Fringe => rise * (1 - 0.4f * Smooth(0.45f, FringeStart, t)),
            _ => rise * MathF.Pow(1 - Smooth(0.4f, 1, t), 0.6f),
        };
    }

    private SKPath BuildBody(out SKPath sides)
    {
        var end = _design.Tip == LockTip.Fringe ? FringeStart : 1f;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i <= Samples; i++)
        {
            var t = end * i / Samples;
            left.Add(new SKPoint(CentreX(t) - HalfWidth(t), Y(t)));
            right.Add(new SKPoint(CentreX(t) + HalfWidth(t), Y(t)));
        }

        var outline = new List<SKPoint>(left);
        if (_design.Tip == LockTip.Fringe)
        {
            outline.AddRange(FringePoints(left[^1], right[^1]));
        }

        right.Reverse();
        outline.AddRange(right);
        sides = Shapes.Line([.. outline]);
        return Shapes.Polygon([.. outline]);
    }

    /// <summary>Three shallow rounded tips across the top of a blunt lock, like a soft brush.</summary>
    private IEnumerable<SKPoint> FringePoints(SKPoint from, SKPoint to)
    {
        var lift = from.Y - Y(1);
        for (var k = 1; k < 24; k++)
        {
            var u = k / 24f;
            var bump = 0.7f * MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * 3 * u)), 0.6f) + 0.3f * MathF.Sin(MathF.PI * u);
            yield return new SKPoint(from.X + (to.X - from.X) * u, from.Y + (to.Y - from.Y) * u - lift * bump);
        }
    }

    private static float Smooth(float a, float b, float t)
    {
        var x = Math.Clamp((t - a) / (b - a), 0, 1);
        return x * x * (3 - 2 * x);
    }

    private static float Square(float x) => x * x;
}
