using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Hairdo;

/// <summary>
/// Where on a head the ears, horns and crests show: their painted pixels that the head itself does not cover (ears and
/// horns sit behind the head), in head coordinates. Hair in front of the head must leave these free.
/// </summary>
internal sealed class FeatureMask
{
    private const float PixelsPerUnit = 320f;
    private const float Left = -0.7f;
    private const float Top = 1.0f;
    private const int Size = 448;

    private readonly bool[] _shown;

    /// <summary>The mask of the features' drawings, each already placed in head coordinates, less the head's own drawing.</summary>
    public FeatureMask(IEnumerable<Action<SKCanvas>> features, Action<SKCanvas> head)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            canvas.Translate(-Left, -Top);
            foreach (var feature in features)
            {
                feature(canvas);
            }

            canvas.SaveLayer(new SKPaint { BlendMode = SKBlendMode.DstOut });
            head(canvas);
            canvas.Restore();
        }

        var pixels = bitmap.GetPixelSpan();
        _shown = new bool[Size * Size];
        for (var i = 0; i < _shown.Length; i++)
        {
            _shown[i] = pixels[i * 4 + 3] > 40;
        }
    }

    /// <summary>Whether a feature shows at this point of the head.</summary>
    public bool Shows(float x, float y)
    {
        var px = (int)((x - Left) * PixelsPerUnit);
        var py = (int)((Top - y) * PixelsPerUnit);
        return px >= 0 && py >= 0 && px < Size && py < Size && _shown[py * Size + px];
    }
}
