/*
 * Paints world-unit paths, with y pointing up, onto a Skia canvas. Shape ties the steps together:
 * Shaded lays the fill, optional markings go on under a clip, and Outline strokes the edge last.
 * The remaining methods paint a single flat or glowing form on their own. Nothing is kept between
 * calls, and the caller still owns the paths it passes in.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>Fills and outlines in the house style: soft shaded fills with bold round outlines, sizes in world units.</summary>
internal static class Ink
{
    public const float Line = 0.011f;

    public static void Shaded(SKCanvas canvas, SKPath path, SKColor color)
    {
        var box = path.Bounds;
        float radius = MathF.Max(box.Width, box.Height) * 1.05f;
        // With y up, the box's Bottom is its larger y, so this point sits towards the upper left.
        // A box from (0, 0) to (0.2, 0.1) puts the light at (0.056, 0.078) with a radius of 0.21.
        var light = new SKPoint(box.MidX - box.Width * 0.22f, box.Bottom - box.Height * 0.22f);
        using var shader = SKShader.CreateRadialGradient(
            light, radius, [Tone.Lighten(color, 0.22f), color, Tone.Darken(color, 0.14f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width = Line)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A shaded shape with its outline; the markings are drawn inside it before the outline closes over them.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor color, SKColor outline, Action<SKCanvas>? markings = null)
    {
        Shaded(canvas, path, color);
        if (markings is not null)
        {
            canvas.Save();
            canvas.ClipPath(path, antialias: true);
            markings(canvas);
            canvas.Restore();
        }
        // Stroked after Restore, because the stroke straddles the path and the clip would cut off
        // its outer half.
        Outline(canvas, path, outline);
    }

    public static void Rect(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRect(rect, paint);
    }

    public static void Dot(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A soft round glow, for cheeks and shadows.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float rx, float ry, SKColor color)
    {
        canvas.Save();
        canvas.Translate(x, y);
        // Squashes the circle drawn below into an ellipse: rx 0.04 and ry 0.02 halve its height.
        // The division needs a nonzero rx.
        canvas.Scale(1, ry / rx);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0), rx, [color, color.WithAlpha((byte)(color.Alpha * 0.7f)), color.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }
}
