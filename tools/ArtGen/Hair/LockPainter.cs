using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// Paints a lock in one hair colour: a soft darker under-layer around it that fills the gaps between neighbouring
/// locks and a thin darker rim, so hair stays apart from fur of a close colour, then a flat base, soft darker sides and
/// root, a few fine strands and a soft highlight. The base colour stays the largest area so the lock reads as its
/// palette colour.
/// </summary>
public static class LockPainter
{
    /// <summary>How far the under-layer reaches outside the lock, in pixels: the picture leaves room for it.</summary>
    public const float UnderLayerReach = 6f;

    private const float RimWidth = 2f;

    public static void Paint(SKCanvas canvas, LockOutline shape, LockDesign design, SKColor color)
    {
        if (design.Turns > 0)
        {
            RingletPainter.Paint(canvas, shape, design, color);
            return;
        }

        var half = shape.HalfWidth(0.4f);
        PaintUnderLayer(canvas, shape.Sides, color);
        Ink.Fill(canvas, shape.Body, color);

        canvas.Save();
        canvas.ClipPath(shape.Body, SKClipOperation.Intersect, true);
        Ink.Stroke(canvas, shape.Sides, Tint.Darker(color, 0.18f), half * 0.3f, half * 0.12f);
        PaintRootShade(canvas, shape.Body, shape.Y(0), shape.Y(0.16f), color);

        var strand = Tint.Alpha(StrandColor(color), 0.75f);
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

    /// <summary>The soft dark band outside the lock and, over it, the thin rim along its edge.</summary>
    internal static void PaintUnderLayer(SKCanvas canvas, SKPath edge, SKColor color)
    {
        Ink.Stroke(canvas, edge, Tint.Alpha(Tint.Darker(color, 0.5f), 0.5f), 2 * (UnderLayerReach - 2f), 2f);
        Ink.Stroke(canvas, edge, RimColor(color), 2 * RimWidth, 0.7f);
    }

    public static SKColor RimColor(SKColor color) => Tint.Darker(color, IsDark(color) ? 0.65f : 0.42f);

    /// <summary>Fine strands show darker on light hair and lighter on dark hair, where a darker line would vanish.</summary>
    public static SKColor StrandColor(SKColor color) => IsDark(color) ? Tint.Lighter(color, 0.22f) : Tint.Darker(color, 0.3f);

    private static bool IsDark(SKColor color) => 0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue < 90f;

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
