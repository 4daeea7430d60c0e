using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// Paints a lock in one hair colour: flat base, darker sides and root, a few darker strands, a lighter highlight
/// strand and a thin darker outline. The base colour stays the largest area so the lock reads as its palette colour.
/// </summary>
public static class LockPainter
{
    public static void Paint(SKCanvas canvas, LockOutline shape, HairStyle style, SKColor color)
    {
        if (style == HairStyle.SuperWave)
        {
            PaintCoils(canvas, shape, color);
            return;
        }

        var half = shape.HalfWidth(0.4f);
        Ink.Fill(canvas, shape.Body, color);

        canvas.Save();
        canvas.ClipPath(shape.Body, SKClipOperation.Intersect, true);
        Ink.Stroke(canvas, shape.Sides, Tint.Darker(color, 0.3f), half * 0.4f, Math.Max(0.5f, half * 0.08f));
        using (var root = new SKPaint
        {
            IsAntialias = true,
            Shader = Shading.Linear(new SKPoint(0, shape.Y(0)), new SKPoint(0, shape.Y(0.14f)),
                Tint.Alpha(Tint.Darker(color, 0.35f), 0.9f), Tint.Darker(color, 0.35f).WithAlpha(0)),
        })
        {
            canvas.DrawPath(shape.Body, root);
        }

        var strand = Tint.Darker(color, 0.32f);
        Ink.Stroke(canvas, shape.Strand(0.48f, 0.06f, 0.72f), strand, 1.8f);
        Ink.Stroke(canvas, shape.Strand(0.05f, 0.25f, 0.86f), strand, 1.5f);
        Ink.Stroke(canvas, shape.Strand(-0.62f, 0.1f, 0.55f), strand, 1.4f);

        var light = Tint.Lighter(color, 0.5f);
        Ink.Stroke(canvas, shape.Strand(-0.3f, 0.16f, 0.7f), light, Math.Max(2.5f, half * 0.2f));
        Ink.Stroke(canvas, shape.Strand(-0.12f, 0.74f, 0.84f), light, Math.Max(1.8f, half * 0.12f));
        canvas.Restore();

        Ink.Stroke(canvas, shape.Sides, Tint.Darker(color, 0.58f), 2.2f);
    }

    /// <summary>
    /// Tight curls: a spring of loops drawn from the tip down, so each lower loop overlaps the one above it; every loop
    /// has a soft shade, an inner swirl, a glint and its own thin outline.
    /// </summary>
    private static void PaintCoils(SKCanvas canvas, LockOutline shape, SKColor color)
    {
        var coils = shape.Coils();
        var edge = Tint.Darker(color, 0.58f);
        var swirl = Tint.Darker(color, 0.3f);
        var light = Tint.Lighter(color, 0.5f);
        for (var k = coils.Count - 1; k >= 0; k--)
        {
            var oval = coils[k];
            using var loop = Shapes.Ellipse(oval);
            Ink.Shaded(canvas, loop, color, 0.2f);
            if (k == 0)
            {
                using var root = new SKPaint
                {
                    IsAntialias = true,
                    Shader = Shading.Linear(new SKPoint(0, oval.Bottom), new SKPoint(0, oval.MidY),
                        Tint.Alpha(Tint.Darker(color, 0.35f), 0.8f), Tint.Darker(color, 0.35f).WithAlpha(0)),
                };
                canvas.DrawPath(loop, root);
            }

            using var spiral = Spiral(oval, k % 2 == 0 ? 1 : -1);
            Ink.Stroke(canvas, spiral, swirl, 2f);
            using var glintPath = new SKPathBuilder();
            glintPath.AddArc(new SKRect(oval.Left + 4, oval.Top + 3, oval.Right - 4, oval.Bottom - 3), 200, 55);
            using var glint = glintPath.Detach();
            Ink.Stroke(canvas, glint, light, Math.Max(2, oval.Width * 0.07f));
            Ink.Stroke(canvas, loop, edge, 2.2f);
        }
    }

    /// <summary>A curl's swirl: one and a quarter turns from near the oval's centre out toward its rim.</summary>
    private static SKPath Spiral(SKRect oval, int turn)
    {
        var points = new List<SKPoint>();
        const float sweep = 2.5f * MathF.PI;
        for (var i = 0; i <= 40; i++)
        {
            var a = sweep * i / 40;
            var r = 0.12f + 0.62f * a / sweep;
            var angle = turn * a + (turn > 0 ? 0.6f : 2.5f);
            points.Add(new SKPoint(oval.MidX + MathF.Cos(angle) * r * oval.Width / 2, oval.MidY + MathF.Sin(angle) * r * oval.Height / 2));
        }

        return Shapes.Curve(points);
    }
}
