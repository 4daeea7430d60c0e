using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Hairdo;

/// <summary>
/// Where some of a head's drawings show, in head coordinates: the ears, horns and crests where the head itself does not
/// cover them (they sit behind it), or the eyes, mouth and muzzle that foam must leave free.
/// </summary>
internal sealed class HeadMask
{
    private const float PixelsPerUnit = 320f;
    private const float Left = -0.7f;
    private const float Top = 1.0f;
    private const int Size = 448;

    /// <summary>The points around a point, on two rings, that <see cref="Near"/> looks at.</summary>
    private const int RingPoints = 16;

    private readonly bool[] _shown;

    /// <summary>The mask of the drawings, each already placed in head coordinates, less what <paramref name="erase"/> draws.</summary>
    public HeadMask(IEnumerable<Action<SKCanvas>> drawings, Action<SKCanvas>? erase = null)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            canvas.Translate(-Left, -Top);
            foreach (var drawing in drawings)
            {
                drawing(canvas);
            }

            if (erase is not null)
            {
                canvas.SaveLayer(new SKPaint { BlendMode = SKBlendMode.DstOut });
                erase(canvas);
                canvas.Restore();
            }
        }

        var pixels = bitmap.GetPixelSpan();
        _shown = new bool[Size * Size];
        for (var i = 0; i < _shown.Length; i++)
        {
            _shown[i] = pixels[i * 4 + 3] > 40;
        }
    }

    /// <summary>Whether a drawing shows at this point of the head.</summary>
    public bool Shows(float x, float y)
    {
        var px = (int)((x - Left) * PixelsPerUnit);
        var py = (int)((Top - y) * PixelsPerUnit);
        return px >= 0 && py >= 0 && px < Size && py < Size && _shown[py * Size + px];
    }

    /// <summary>Whether a drawing shows at this point or within <paramref name="radius"/> of it.</summary>
    public bool Near(float x, float y, float radius)
    {
        if (Shows(x, y))
        {
            return true;
        }

        for (var i = 0; i < RingPoints; i++)
        {
            var a = i * 2f * MathF.PI / RingPoints;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            if (Shows(x + dx * radius, y + dy * radius) || Shows(x + dx * radius / 2f, y + dy * radius / 2f))
            {
                return true;
            }
        }

        return false;
    }
}
