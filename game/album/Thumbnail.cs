/*
 * Averages blocks of an RGBA picture, four bytes a pixel, into a smaller one and encodes that as
 * PNG. One scale serves both sides, so the proportions hold up to rounding. LookKeeping calls it
 * within the work LookAlbum runs on its writer thread.
 */
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Game.Album;

/// <summary>A picture shrunk to fit <see cref="MaxWidth"/> x <see cref="MaxHeight"/> (each pixel the mean of those it covers), as PNG.</summary>
public static class Thumbnail
{
    public const int MaxWidth = 270;
    public const int MaxHeight = 480;

    public static byte[] Make(int width, int height, byte[] rgba)
    {
        // The cap of 1 keeps a small picture at its own size; 1080 x 1920 gets 0.25 and becomes
        // 270 x 480.
        var scale = Math.Min(1f, Math.Min(MaxWidth / (float)width, MaxHeight / (float)height));
        var (w, h) = (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        var small = new byte[w * h * 4];
        Span<int> sum = stackalloc int[4];
        for (var y = 0; y < h; y++)
        {
            // A block ends where the next begins, so no source row is skipped or counted twice:
            // from 1000 rows to 480, y = 11 averages rows 22 to 24.
            var (top, bottom) = (y * height / h, Math.Max(y * height / h + 1, (y + 1) * height / h));
            for (var x = 0; x < w; x++)
            {
                var (left, right) = (x * width / w, Math.Max(x * width / w + 1, (x + 1) * width / w));
                sum.Clear();
                for (var sy = top; sy < bottom; sy++)
                {
                    for (var sx = left; sx < right; sx++)
                    {
                        var at = (sy * width + sx) * 4;
                        for (var c = 0; c < 4; c++)
                        {
                            sum[c] += rgba[at + c];
                        }
                    }
                }

                var count = (bottom - top) * (right - left);
                for (var c = 0; c < 4; c++)
                {
                    small[(y * w + x) * 4 + c] = (byte)(sum[c] / count);
                }
            }
        }

        using var png = new MemoryStream();
        PngEncoder.Write(png, w, h, small);
        return png.ToArray();
    }
}
