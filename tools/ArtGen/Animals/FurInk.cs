using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>
/// The shared inks at the animals' scale: line widths in world units and a soft radial shading lit from the upper
/// left, which reads the same whatever the size of the shape (the shared crescent shade is tuned for pixel sizes).
/// </summary>
internal static class FurInk
{
    public const float Line = 0.011f;

    public static void Shaded(SKCanvas canvas, SKPath path, SKColor color)
    {
        var box = path.Bounds;
        var light = new SKPoint(box.MidX - box.Width * 0.22f, box.Bottom - box.Height * 0.22f);
        using var shader = Shading.Radial(light, MathF.Max(box.Width, box.Height) * 1.05f, Tint.Lighter(color, 0.22f), color, Tint.Darker(color, 0.14f));
        Ink.Fill(canvas, path, shader);
    }

    public static void Flat(SKCanvas canvas, SKPath path, SKColor color) => Ink.Fill(canvas, path, color);

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width = Line) => Ink.Stroke(canvas, path, color, width);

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
        Outline(canvas, path, outline);
    }

    public static void Rect(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var path = Shapes.RoundRect(rect, 0f);
        Ink.Fill(canvas, path, color);
    }

    public static void Dot(SKCanvas canvas, float x, float y, float radius, SKColor color)
    {
        using var path = Shapes.Circle(x, y, radius);
        Ink.Fill(canvas, path, color);
    }

    /// <summary>A soft oval glow, for cheeks.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float rx, float ry, SKColor color)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(1f, ry / rx);
        Ink.Glow(canvas, 0f, 0f, rx, color);
        canvas.Restore();
    }
}
