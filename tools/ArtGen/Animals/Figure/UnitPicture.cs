using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>
/// Turns a drawing in world units (y up, origin at the pivot) into a picture cropped to what it paints, at 640 pixels
/// per unit, with its pivot where the drawing's origin falls.
/// </summary>
internal static class UnitPicture
{
    public const float PixelsPerUnit = 640f;

    private const float ProbeScale = 160f;
    private const int ProbeSize = 800;

    public static Picture Create(string path, Action<SKCanvas> draw)
    {
        var (left, bottom, right, top) = Measure(draw);
        int l = (int)MathF.Floor(left * PixelsPerUnit) - 2, r = (int)MathF.Ceiling(right * PixelsPerUnit) + 2;
        int b = (int)MathF.Floor(bottom * PixelsPerUnit) - 2, t = (int)MathF.Ceiling(top * PixelsPerUnit) + 2;
        return new Picture(path, r - l, t - b, canvas =>
        {
            canvas.Translate(-l, t);
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            draw(canvas);
        })
        {
            PivotX = -l / (float)(r - l),
            PivotY = -b / (float)(t - b),
        };
    }

    /// <summary>The painted extent of a drawing in world units, found on a coarse probe (one probe pixel of margin).</summary>
    public static (float Left, float Bottom, float Right, float Top) Measure(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(ProbeSize, ProbeSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(ProbeSize / 2f, ProbeSize / 2f);
            canvas.Scale(ProbeScale, -ProbeScale);
            draw(canvas);
        }
        int minX = ProbeSize, minY = ProbeSize, maxX = -1, maxY = -1;
        var pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < ProbeSize; y++)
        {
            for (int x = 0; x < ProbeSize; x++)
            {
                if (pixels[(y * ProbeSize + x) * 4 + 3] == 0)
                {
                    continue;
                }
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        if (maxX < 0)
        {
            return (0f, 0f, 0f, 0f);
        }
        float half = ProbeSize / 2f;
        return ((minX - 1 - half) / ProbeScale, (half - maxY - 2) / ProbeScale, (maxX + 2 - half) / ProbeScale, (half - minY + 1) / ProbeScale);
    }
}
