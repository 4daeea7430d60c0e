using System.Numerics;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// Whether two convex parts touch: each a point, a segment or a convex polygon (counter-clockwise), grown by a
/// radius, in world units. Written here because the physics library's own sensor test copies both shapes'
/// vertices into new arrays on every call, which would allocate for every touching pair in every step.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Touch(ReadOnlySpan<Vector2> a, float radiusA, ReadOnlySpan<Vector2> b, float radiusB)
    {
        if (ContainsAny(a, b) || ContainsAny(b, a) || EdgesMeet(a, b))
        {
            return true;
        }

        var reach = radiusA + radiusB;
        return reach > 0f && MathF.Min(NearestSquared(a, b), NearestSquared(b, a)) <= reach * reach;
    }

    /// <summary>The part's bounds grown by its radius.</summary>
    public static Bounds2D Bounds(ReadOnlySpan<Vector2> part, float radius)
    {
        var min = part[0];
        var max = part[0];
        for (var i = 1; i < part.Length; i++)
        {
            min = Vector2.Min(min, part[i]);
            max = Vector2.Max(max, part[i]);
        }

        return new Bounds2D(min - new Vector2(radius), max + new Vector2(radius));
    }

    /// <summary>True when the polygon <paramref name="outer"/> (three vertices or more) holds a vertex of <paramref name="inner"/>.</summary>
    private static bool ContainsAny(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner)
    {
        if (outer.Length < 3)
        {
            return false;
        }

        foreach (var point in inner)
        {
            var inside = true;
            for (var i = 0; i < outer.Length && inside; i++)
            {
                inside = Cross(outer[Next(i, outer.Length)] - outer[i], point - outer[i]) >= 0f;
            }

            if (inside)
            {
                return true;
            }
        }

        return false;
    }

    private static bool EdgesMeet(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < EdgeCount(a); i++)
        {
            for (var j = 0; j < EdgeCount(b); j++)
            {
                if (SegmentsMeet(a[i], a[Next(i, a.Length)], b[j], b[Next(j, b.Length)]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The smallest squared distance from a vertex of <paramref name="from"/> to an edge (or the point) of <paramref name="to"/>.</summary>
    private static float NearestSquared(ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to)
    {
        var nearest = float.MaxValue;
        foreach (var point in from)
        {
            if (to.Length == 1)
            {
                nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, to[0]));
                continue;
            }

            for (var j = 0; j < EdgeCount(to); j++)
            {
                nearest = MathF.Min(nearest, SegmentDistanceSquared(point, to[j], to[Next(j, to.Length)]));
            }
        }

        return nearest;
    }

    private static int EdgeCount(ReadOnlySpan<Vector2> part) => part.Length switch
    {
        1 => 0,
        2 => 1,
        _ => part.Length,
    };

    /// <summary>The vertex after <paramref name="i"/>, round the polygon (a division here would cost more than the test).</summary>
    private static int Next(int i, int length) => i + 1 == length ? 0 : i + 1;

    private static bool SegmentsMeet(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f)))
        {
            return true;
        }

        // touching or collinear: an end of one lies on the other
        return (d1 == 0f && WithinBox(p1, q1, q2)) || (d2 == 0f && WithinBox(p2, q1, q2))
            || (d3 == 0f && WithinBox(q1, p1, p2)) || (d4 == 0f && WithinBox(q2, p1, p2));
    }

    private static bool WithinBox(Vector2 point, Vector2 a, Vector2 b) =>
        point.X >= MathF.Min(a.X, b.X) && point.X <= MathF.Max(a.X, b.X) && point.Y >= MathF.Min(a.Y, b.Y) && point.Y <= MathF.Max(a.Y, b.Y);

    private static float SegmentDistanceSquared(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var length = along.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector2.Dot(point - a, along) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(point, a + along * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
