/*
 * Turns a Picture into pixels with Render and those pixels into PNG bytes with EncodePng. The
 * caller owns the bitmap and must keep it alive until encoding is done, because the pixmap reads
 * its memory directly.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Draws a picture anti-aliased on a transparent canvas and encodes it as PNG.</summary>
public static class PictureRenderer
{
    public static SKBitmap Render(Picture picture)
    {
        if (picture.Width <= 0 || picture.Height <= 0)
        {
            throw new ArgumentException($"picture '{picture.Path}' has no area ({picture.Width} x {picture.Height})");
        }

        var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        picture.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        // Tries all row filters at the highest compression level, trading time for smaller files
        // without losing pixels.
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }
}
