using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>Fur markings drawn inside a shape: tapered stripes, round patches and ringed spots.</summary>
internal static class Markings
{
    /// <summary>A stripe from a wide root to a pointed tip, bowed sideways by <paramref name="bend"/>.</summary>
    public static void Stripe(SKCanvas canvas, SKColor color, float x0, float y0, float x1, float y1, float width, float bend = 0f)
    {
        float dx = x1 - x0, dy = y1 - y0, length = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / length, ny = dx / length;
        float mx = (x0 + x1) / 2f + nx * bend, my = (y0 + y1) / 2f + ny * bend;
        using var stripe = Outlines.Points(
            (x0 + nx * width / 2f, y0 + ny * width / 2f),
            (mx + nx * width * 0.3f, my + ny * width * 0.3f),
            (x1, y1),
            (mx - nx * width * 0.3f, my - ny * width * 0.3f),
            (x0 - nx * width / 2f, y0 - ny * width / 2f));
        FurInk.Flat(canvas, stripe, color);
    }

    /// <summary>An irregular round patch; the same seed gives the same shape.</summary>
    public static void Patch(SKCanvas canvas, SKColor color, float x, float y, float radius, int seed)
    {
        using var patch = PatchPath(x, y, radius, seed);
        FurInk.Flat(canvas, patch, color);
    }

    /// <summary>A leopard rosette: a broken dark ring around a warmer centre.</summary>
    public static void Rosette(SKCanvas canvas, SKColor ring, SKColor centre, float x, float y, float radius, int seed)
    {
        using var inner = PatchPath(x, y, radius * 0.62f, seed + 7);
        FurInk.Flat(canvas, inner, centre);
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2.1f + seed * 0.7f;
            float ax = x + MathF.Cos(a) * radius * 0.8f, ay = y + MathF.Sin(a) * radius * 0.8f;
            FurInk.Dot(canvas, ax, ay, radius * 0.36f, ring);
        }
    }

    private static SKPath PatchPath(float x, float y, float radius, int seed)
    {
        const int corners = 7;
        var points = new SKPoint[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = MathF.Tau * i / corners;
            float r = radius * (0.78f + 0.4f * Jitter(seed * 31 + i));
            points[i] = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        return Shapes.Blob(points);
    }

    /// <summary>A repeatable value in [0, 1) from an integer, so the art is the same on every run.</summary>
    private static float Jitter(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xffff) / 65536f;
    }
}
