/*
 * Paints outdoor scenery onto the caller's canvas through static methods that keep no state
 * between calls. Later calls cover earlier ones, so a scene has to be built back to front: the
 * menu meadow paints sky, rainbow, sun and clouds before its hills and flowers. Coordinates are
 * canvas pixels with y pointing down. The face drawn on the sun also serves the logo's raindrop.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Outdoor scenery pieces shared by the menu and the logo backgrounds: sky, sun, rainbow, clouds, hills, flowers.</summary>
internal static class Landscape
{
    public static void Sky(SKCanvas c, SKRect area)
    {
        using var paint = new SKPaint { Shader = Shading.Vertical(area, Palette.Hex("#7FCBF2"), Palette.Hex("#BDE7FA"), Palette.Hex("#E4F7F3")) };
        c.DrawRect(area, paint);
    }

    /// <summary>A smiling sun with soft rays.</summary>
    public static void Sun(SKCanvas c, float cx, float cy, float r)
    {
        Ink.Glow(c, cx, cy, r * 2.4f, Tint.Alpha(Palette.Hex("#FFF3B0"), 0.8f));
        // The inner radius of the ray star, 1.08 r, lies just outside the disc, so the disc drawn
        // next hides the star's middle and leaves the tips showing.
        using var rays = Shapes.Star(cx, cy, r * 1.45f, r * 1.08f, 12);
        Ink.Shape(c, rays, Palette.Hex("#FFC93C"), 6, 0.1f);
        using var disc = Shapes.Circle(cx, cy, r);
        Ink.Shape(c, disc, Palette.Lemon, 6, 0.15f);
        Face(c, cx, cy + r * 0.08f, r * 0.5f);
        using var cheeks = new SKPaint { Color = Tint.Alpha(Palette.Coral, 0.45f), IsAntialias = true };
        c.DrawCircle(cx - r * 0.52f, cy + r * 0.22f, r * 0.13f, cheeks);
        c.DrawCircle(cx + r * 0.52f, cy + r * 0.22f, r * 0.13f, cheeks);
    }

    /// <summary>Two dot eyes and a smile.</summary>
    public static void Face(SKCanvas c, float cx, float cy, float size)
    {
        using var eyes = new SKPaint { Color = Palette.Outline, IsAntialias = true };
        c.DrawOval(new SKRect(cx - size * 0.62f, cy - size * 0.5f, cx - size * 0.3f, cy - size * 0.02f), eyes);
        c.DrawOval(new SKRect(cx + size * 0.3f, cy - size * 0.5f, cx + size * 0.62f, cy - size * 0.02f), eyes);
        using var b = new SKPathBuilder();
        // With y down, the arc from 25 to 155 degrees passes through 90 at the bottom, which makes
        // the mouth a smile.
        b.AddArc(new SKRect(cx - size * 0.5f, cy - size * 0.35f, cx + size * 0.5f, cy + size * 0.55f), 25, 130);
        using var mouth = b.Detach();
        Ink.Stroke(c, mouth, Palette.Outline, size * 0.14f);
    }

    /// <summary>
    /// Nests six half rings inward from the radius, so the radius must exceed five bands; 560 with
    /// a band of 34 ends at 390. Strokes are one pixel wider than the step, which closes the seams
    /// between neighbours.
    /// </summary>
    public static void Rainbow(SKCanvas c, float cx, float baseY, float radius, float band, float alpha)
    {
        SKColor[] colors = [Palette.Coral, Palette.Peach, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Lilac];
        for (var i = 0; i < colors.Length; i++)
        {
            var r = radius - i * band;
            using var b = new SKPathBuilder();
            b.AddArc(new SKRect(cx - r, baseY - r, cx + r, baseY + r), 180, 180);
            using var arc = b.Detach();
            Ink.Stroke(c, arc, Tint.Alpha(colors[i], alpha), band + 1);
        }
    }

    public static void Cloud(SKCanvas c, SKRect bounds)
    {
        using var cloud = Shapes.Cloud(bounds, 3);
        Ink.Shape(c, cloud, Palette.White, 5, 0.08f);
    }

    /// <summary>A rolling hill whose top passes through the given heights, filled to the bottom of the area.</summary>
    public static void Hill(SKCanvas c, SKRect area, IReadOnlyList<float> heights, SKColor color)
    {
        // Heights are canvas y values, spread evenly from 40 px left of the area to 40 px right of
        // it, so the side edges fall outside the picture. Five heights over a width of 1000 give x
        // = -40, 230, 500, 770 and 1040. At least two are needed, because the divisor is Count -
        // 1.
        var points = heights.Select((h, i) => new SKPoint(area.Left - 40 + (area.Width + 80) * i / (heights.Count - 1), h)).ToList();
        using var b = new SKPathBuilder();
        using var top = Shapes.Curve(points);
        b.AddPath(top, SKPathAddMode.Append);
        b.LineTo(area.Right + 40, area.Bottom + 40);
        b.LineTo(area.Left - 40, area.Bottom + 40);
        b.Close();
        using var hill = b.Detach();
        Ink.Shape(c, hill, color, 6, 0.12f);
    }

    /// <summary>A round flower: petals around a centre, on a short stem.</summary>
    public static void Flower(SKCanvas c, float cx, float cy, float size, SKColor petals)
    {
        using var stem = Shapes.Line(new SKPoint(cx, cy), new SKPoint(cx, cy + size * 1.6f));
        Ink.Stroke(c, stem, Tint.Darker(Palette.Leaf, 0.3f), size * 0.18f);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3;
            // Petals sit 0.55 of the size out with a radius of 0.42, so neighbours overlap but a
            // small gap stays at the centre for the middle to cover.
            using var petal = Shapes.Circle(cx + size * 0.55f * MathF.Cos(a), cy + size * 0.55f * MathF.Sin(a), size * 0.42f);
            Ink.Shape(c, petal, petals, 3.5f, 0.12f);
        }

        using var middle = Shapes.Circle(cx, cy, size * 0.38f);
        Ink.Shape(c, middle, Palette.Lemon, 3.5f, 0.15f);
    }
}
