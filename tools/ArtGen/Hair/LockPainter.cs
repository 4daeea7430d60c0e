using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// Paints a lock in one hair colour with no outline, so that neighbouring locks melt into one head of hair: a flat
/// base, soft darker sides and root, a few fine strands and a soft highlight. The base colour stays the largest area so
/// the lock reads as its palette colour.
/// </summary>
public static class LockPainter
{
    public static void Paint(SKCanvas canvas, LockOutline shape, LockDesign design, SKColor color)
    {
        if (design.Turns > 0)
        {
            RingletPainter.Paint(canvas, shape, design, color);
            return;
        }

        var half = shape.HalfWidth(0.4f);
        Ink.Fill(canvas, shape.Body, color);

        canvas.Save();
        canvas.ClipPath(shape.Body, SKClipOperation.Intersect, true);
        Ink.Stroke(canvas, shape.Sides, Tint.Darker(color, 0.18f), half * 0.3f, half * 0.12f);
        PaintRootShade(canvas, shape.Body, shape.Y(0), shape.Y(0.16f), color);

        var strand = Tint.Alpha(Tint.Darker(color, 0.3f), 0.75f);
        Ink.Stroke(canvas, shape.Strand(0.55f, 0.05f, 0.8f), strand, 1.6f);
        Ink.Stroke(canvas, shape.Strand(0.2f, 0.3f, 0.9f), strand, 1.3f);
        Ink.Stroke(canvas, shape.Strand(-0.55f, 0.12f, 0.62f), strand, 1.3f);
        Ink.Stroke(canvas, shape.Strand(-0.05f, 0.02f, 0.35f), strand, 1.1f);

        var light = Tint.Lighter(color, 0.45f);
        Ink.Stroke(canvas, shape.Strand(-0.28f, 0.18f, 0.68f), Tint.Alpha(light, 0.8f), Math.Max(3f, half * 0.3f), half * 0.12f);
        Ink.Stroke(canvas, shape.Strand(-0.3f, 0.22f, 0.6f), light, 1.4f);
        Ink.Stroke(canvas, shape.Strand(0.3f, 0.45f, 0.75f), Tint.Alpha(light, 0.7f), 1.2f);
        canvas.Restore();
    }

    /// <summary>A darker band at the root that fades out upward, where a lock disappears into the ones around it.</summary>
    internal static void PaintRootShade(SKCanvas canvas, SKPath area, float rootY, float fadeY, SKColor color)
    {
        var shade = Tint.Darker(color, 0.3f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = Shading.Linear(new SKPoint(0, rootY), new SKPoint(0, fadeY), Tint.Alpha(shade, 0.75f), shade.WithAlpha(0)),
        };
        canvas.DrawPath(area, paint);
    }
}
