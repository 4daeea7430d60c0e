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
        var half = shape.HalfWidth(0.4f);
        Ink.Fill(canvas, shape.Body, color);

        canvas.Save();
        canvas.ClipPath(shape.Body, SKClipOperation.Intersect, true);
        SoftLine(canvas, shape.Sides, Tint.Darker(color, 0.3f), half * 0.4f, half * 0.08f);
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
        if (style == HairStyle.SuperWave)
        {
            PaintCurls(canvas, shape, strand);
        }
        else
        {
            Ink.Stroke(canvas, shape.Strand(0.48f, 0.06f, 0.72f), strand, 1.8f);
            Ink.Stroke(canvas, shape.Strand(0.05f, 0.25f, 0.86f), strand, 1.5f);
            Ink.Stroke(canvas, shape.Strand(-0.62f, 0.1f, 0.55f), strand, 1.4f);
        }

        var light = Tint.Lighter(color, 0.5f);
        Ink.Stroke(canvas, shape.Strand(-0.3f, 0.16f, 0.7f), light, Math.Max(2.5f, half * 0.2f));
        Ink.Stroke(canvas, shape.Strand(-0.12f, 0.74f, 0.84f), light, Math.Max(1.8f, half * 0.12f));
        canvas.Restore();

        Ink.Stroke(canvas, shape.Sides, Tint.Darker(color, 0.58f), 2.2f);
    }

    /// <summary>Little C-shaped curls stacked up the lock, alternating sides.</summary>
    private static void PaintCurls(SKCanvas canvas, LockOutline shape, SKColor color)
    {
        for (var k = 0; k < 7; k++)
        {
            var t = 0.12f + k * 0.11f;
            var side = k % 2 == 0 ? -0.3f : 0.3f;
            var centre = shape.At(side, t);
            var r = Math.Max(3f, shape.HalfWidth(t) * 0.45f);
            using var b = new SKPathBuilder();
            var start = k % 2 == 0 ? 200f : -20f;
            b.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), start, 220);
            using var arc = b.Detach();
            Ink.Stroke(canvas, arc, color, 1.8f);
        }
    }

    private static void SoftLine(SKCanvas canvas, SKPath path, SKColor color, float width, float blur)
    {
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur)),
        };
        canvas.DrawPath(path, paint);
    }
}
