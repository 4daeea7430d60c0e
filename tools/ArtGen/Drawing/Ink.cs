using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The cartoon look in a few calls: shapes filled with a flat base colour and a soft darker crescent toward the
/// bottom-right, bold round-jointed outlines, glossy highlights and soft drop shadows. All drawing is anti-aliased.
/// </summary>
public static class Ink
{
    /// <summary>Base colour, soft shade, outline. <paramref name="shade"/> 0 gives a flat fill.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline = Palette.OutlineWidth, float shade = 0.22f)
    {
        Shaded(canvas, path, fill, shade);
        if (outline > 0)
        {
            Outline(canvas, path, outline);
        }
    }

    /// <summary>Base colour with the shade crescent and no outline.</summary>
    public static void Shaded(SKCanvas canvas, SKPath path, SKColor fill, float shade = 0.22f)
    {
        if (shade <= 0)
        {
            Fill(canvas, path, fill);
            return;
        }

        var bounds = path.Bounds;
        var offset = Math.Max(1.5f, Math.Min(bounds.Width, bounds.Height) * 0.09f);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Fill(canvas, path, Tint.Darker(fill, shade));
        using var lit = new SKPaint
        {
            Color = fill,
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, offset * 0.45f),
        };
        canvas.Translate(-offset, -offset * 1.1f);
        canvas.DrawPath(path, lit);
        canvas.Restore();
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, float width = Palette.OutlineWidth, SKColor? color = null) =>
        Stroke(canvas, path, color ?? Palette.Outline, width);

    /// <summary>A line of the given width with round caps and joins, optionally blurred into a soft band.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width, float blur = 0)
    {
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A shaded shape crossed by slanted stripes (each rising by <paramref name="rise"/> across the shape), then outlined:
    /// candy sticks, spiral barrels, striped towels.
    /// </summary>
    public static void Striped(SKCanvas canvas, SKPath path, SKColor fill, SKColor stripe, float stripeWidth, float spacing, float rise)
    {
        Shaded(canvas, path, fill, 0.2f);
        var bounds = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        for (var y = bounds.Top; y < bounds.Bottom + Math.Abs(rise); y += spacing)
        {
            using var line = Shapes.Line(new SKPoint(bounds.Left - 6, y + rise / 2), new SKPoint(bounds.Right + 6, y - rise / 2));
            Stroke(canvas, line, stripe, stripeWidth);
        }

        canvas.Restore();
        Outline(canvas, path);
    }

    /// <summary>A soft white gloss in the oval, kept inside the shape.</summary>
    public static void Shine(SKCanvas canvas, SKPath shape, SKRect oval, float alpha = 0.55f)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Highlight(canvas, oval, alpha);
        canvas.Restore();
    }

    /// <summary>A white oval that fades toward its rim.</summary>
    public static void Highlight(SKCanvas canvas, SKRect oval, float alpha = 0.55f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(oval.MidX, oval.MidY), Math.Max(oval.Width, oval.Height) / 2,
                [Tint.Alpha(SKColors.White, alpha), Tint.Alpha(SKColors.White, alpha * 0.8f), SKColors.White.WithAlpha(0)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(oval.Width / Math.Max(oval.Width, oval.Height), oval.Height / Math.Max(oval.Width, oval.Height), oval.MidX, oval.MidY)),
        };
        canvas.DrawOval(oval, paint);
    }

    /// <summary>The path's shadow, offset and blurred.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float dx, float dy, float blur, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            Color = color ?? Palette.Shadow,
            IsAntialias = true,
            MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
        };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A round glow fading from the colour at the centre to nothing at the radius.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = Shading.Radial(new SKPoint(cx, cy), radius, color, Tint.Alpha(color, color.Alpha / 255f * 0.4f), color.WithAlpha(0)),
        };
        canvas.DrawCircle(cx, cy, radius, paint);
    }
}
