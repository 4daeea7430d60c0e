/*
 * Paints one repeatable section of the tool table. Draw lays down the front with its grain, seams
 * and knots, then the top board over the front's upper edge, then the lines and the shadow that
 * separate the two. Gradients and straight bands do not change along x, so the grain and seams are
 * what need care at the edges.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The wooden tool table: a light top edge over a planked front; its left and right edges match, so it tiles.</summary>
internal static class TableStrip
{
    public const int Width = 720;
    public const int Height = 260;

    public static void Draw(SKCanvas c)
    {
        var front = new SKRect(0, 34, Width, Height);
        using var wood = new SKPaint { Shader = Shading.Vertical(front, Palette.Hex("#E0A46E"), Palette.Hex("#C98550")) };
        c.DrawRect(front, wood);
        using var grain = new SKPaint { Color = Tint.Alpha(Palette.Hex("#A86A3C"), 0.5f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        foreach (var (y, phase) in new[] { (92f, 0f), (150f, 1.7f), (208f, 3.1f) })
        {
            // Thirteen points, 60 pixels apart, step the sine by a sixth of a turn. The 12 steps
            // make two full waves, so the line has the same height at x 0 and 720; the phase keeps
            // the three rows from running in parallel.
            using var line = Shapes.Curve(Enumerable.Range(0, 13)
                .Select(i => new SKPoint(i * Width / 12f, y + 5 * MathF.Sin(i * MathF.PI / 3 + phase))).ToList());
            c.DrawPath(line, grain);
        }

        using var joint = new SKPaint { Color = Tint.Alpha(Palette.Hex("#8E5632"), 0.6f), StrokeWidth = 4, Style = SKPaintStyle.Stroke };
        // The 4 pixel seam at x 2 covers 0 to 4, fully inside the left edge. The right edge has
        // none, so two sections side by side show one seam where they meet.
        foreach (var x in new[] { 2f, Width / 2f })
        {
            c.DrawLine(x, 44, x, Height, joint);
        }

        foreach (var x in new[] { 60f, 420f })
        {
            using var knot = Shapes.Ellipse(new SKRect(x, 170, x + 34, 186));
            Ink.Stroke(c, knot, Tint.Alpha(Palette.Hex("#A86A3C"), 0.7f), 3);
        }

        // Overlaps the front, which starts at 34, by 10 pixels so no gap can show; the edge line
        // at 44 then covers the join.
        var top = new SKRect(0, 0, Width, 44);
        using var topPaint = new SKPaint { Shader = Shading.Vertical(top, Palette.Hex("#F6CC98"), Palette.Hex("#EDB57E")) };
        c.DrawRect(top, topPaint);
        using var lip = new SKPaint { Color = Palette.Outline, StrokeWidth = 6, Style = SKPaintStyle.Stroke };
        c.DrawLine(0, 3, Width, 3, lip);
        using var edge = new SKPaint { Color = Tint.Alpha(Palette.Outline, 0.8f), StrokeWidth = 4, Style = SKPaintStyle.Stroke };
        c.DrawLine(0, 44, Width, 44, edge);
        using var gloss = new SKPaint { Color = Tint.Alpha(SKColors.White, 0.45f), StrokeWidth = 5, Style = SKPaintStyle.Stroke };
        c.DrawLine(0, 14, Width, 14, gloss);
        using var shade = new SKPaint { Shader = Shading.Vertical(new SKRect(0, 46, Width, 76), Tint.Alpha(Palette.Outline, 0.25f), Palette.Outline.WithAlpha(0)) };
        c.DrawRect(new SKRect(0, 46, Width, 76), shade);
    }
}
