/*
 * Composites a frame over a picture in memory, both centred on a canvas that takes the larger
 * width and the larger height. Compose copies the picture in with Blit, then walks the scaled
 * frame's pixels, taking a colour from Sample and blending it with Over. The copy has to come
 * first, because Over reads the canvas bytes as the layer below. Canvas pixels that neither image
 * reaches stay zero, so transparent.
 */
namespace CritterCurls.Engine;

/// <summary>A picture with its frame laid over it, centred, as one image of straight RGBA pixels.</summary>
public sealed record FramedPicture(byte[] Pixels, int Width, int Height)
{
    /// <summary>
    /// Lays <paramref name="frame"/>, resampled by <paramref name="frameScale"/>, over the middle of
    /// <paramref name="picture"/>; the image is as large as the larger of the two.
    /// </summary>
    public static FramedPicture Compose(PixelTexture picture, PixelTexture? frame, float frameScale)
    {
        if (frame is null || frameScale <= 0f)
        {
            return new FramedPicture(picture.Pixels, picture.Width, picture.Height);
        }

        // At least one pixel survives a tiny scale: 100 pixels at 0.004 round to 0 and become 1.
        var frameWidth = Math.Max(1, (int)MathF.Round(frame.Width * frameScale));
        var frameHeight = Math.Max(1, (int)MathF.Round(frame.Height * frameScale));
        var width = Math.Max(picture.Width, frameWidth);
        var height = Math.Max(picture.Height, frameHeight);
        var pixels = new byte[width * height * 4];
        // Neither offset can be negative, as the canvas is at least as large as the picture; an
        // odd spare pixel falls to the right or bottom.
        Blit(pixels, width, picture, (width - picture.Width) / 2, (height - picture.Height) / 2);

        var left = (width - frameWidth) / 2;
        var top = (height - frameHeight) / 2;
        for (var y = 0; y < frameHeight; y++)
        {
            for (var x = 0; x < frameWidth; x++)
            {
                // Maps pixel centres, not corners: at scale 2, x = 0 samples the frame at -0.25
                // and x = 1 at 0.25.
                var (r, g, b, a) = Sample(frame, (x + 0.5f) / frameScale - 0.5f, (y + 0.5f) / frameScale - 0.5f);
                Over(pixels, ((top + y) * width + left + x) * 4, r, g, b, a);
            }
        }

        return new FramedPicture(pixels, width, height);
    }

    private static void Blit(byte[] into, int width, PixelTexture picture, int left, int top)
    {
        var stride = picture.Width * 4;
        for (var y = 0; y < picture.Height; y++)
        {
            Array.Copy(picture.Pixels, y * stride, into, ((top + y) * width + left) * 4, stride);
        }
    }

    /// <summary>Bilinear sample with premultiplied weights, so see-through pixels lend no colour; channels 0..1.</summary>
    private static (float R, float G, float B, float A) Sample(PixelTexture frame, float x, float y)
    {
        // Floor rather than a plain cast, which would turn -0.25 into 0 and make the fraction
        // negative; here it gives -1 and 0.75.
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (var dy = 0; dy < 2; dy++)
        {
            for (var dx = 0; dx < 2; dx++)
            {
                var weight = (dx == 0 ? 1f - fx : fx) * (dy == 0 ? 1f - fy : fy);
                // Neighbours outside the frame repeat its edge pixel, so opaque borders stay
                // opaque.
                var px = Math.Clamp(x0 + dx, 0, frame.Width - 1);
                var py = Math.Clamp(y0 + dy, 0, frame.Height - 1);
                var i = (py * frame.Width + px) * 4;
                var alpha = frame.Pixels[i + 3] / 255f * weight;
                r += frame.Pixels[i] / 255f * alpha;
                g += frame.Pixels[i + 1] / 255f * alpha;
                b += frame.Pixels[i + 2] / 255f * alpha;
                a += alpha;
            }
        }

        // Divides the weighting back out to give straight colour; the zero case avoids 0/0.
        return a <= 0f ? (0f, 0f, 0f, 0f) : (r / a, g / a, b / a, a);
    }

    private static void Over(byte[] pixels, int i, float r, float g, float b, float a)
    {
        // The lower layer's remaining share: a frame alpha of 0.5 over an opaque picture leaves
        // 0.5, so the colours average and alpha stays 1.
        var below = pixels[i + 3] / 255f * (1f - a);
        var alpha = a + below;
        if (alpha <= 0f)
        {
            return;
        }

        pixels[i] = ToByte((r * a + pixels[i] / 255f * below) / alpha);
        pixels[i + 1] = ToByte((g * a + pixels[i + 1] / 255f * below) / alpha);
        pixels[i + 2] = ToByte((b * a + pixels[i + 2] / 255f * below) / alpha);
        pixels[i + 3] = ToByte(alpha);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
