using System.Numerics;

namespace CritterCurls.Game.Photo;

/// <summary>Lays a picture's frame over it, centred, into one image of straight RGBA pixels.</summary>
public static class FramedPicture
{
    /// <summary>
    /// Lays <paramref name="frame"/>, resampled by <paramref name="frameScale"/>, over the middle of
    /// <paramref name="picture"/>; the image is as large as the larger of the two. A <paramref name="mat"/>, resampled
    /// by <paramref name="matScale"/>, lies behind the picture with its point <paramref name="matPivot"/> (0..1 from
    /// its bottom-left) at the picture's centre, cut to the image. The image goes into a buffer from
    /// <paramref name="buffer"/>, which may be longer than it.
    /// </summary>
    public static PhotoPixels Compose(PhotoPixels picture, PhotoPixels? frame, float frameScale, PhotoPixels? mat, Vector2 matPivot, float matScale, Func<int, byte[]> buffer)
    {
        var framed = frame is not null && frameScale > 0f;
        var backed = mat is not null && matScale > 0f;
        if (!framed && !backed)
        {
            return picture;
        }

        var frameWidth = framed ? Math.Max(1, (int)MathF.Round(frame!.Value.Width * frameScale)) : 0;
        var frameHeight = framed ? Math.Max(1, (int)MathF.Round(frame!.Value.Height * frameScale)) : 0;
        var width = Math.Max(picture.Width, frameWidth);
        var height = Math.Max(picture.Height, frameHeight);
        var image = new PhotoPixels(buffer(width * height * 4), width, height);
        image.Span.Clear();
        var pixels = image.Rgba;
        var (left, top) = ((width - picture.Width) / 2, (height - picture.Height) / 2);
        if (backed)
        {
            var centre = new Vector2(left + picture.Width / 2f, top + picture.Height / 2f);
            var under = mat!.Value;
            Lay(pixels, width, height, under, matScale, centre.X - matPivot.X * under.Width * matScale, centre.Y - (1f - matPivot.Y) * under.Height * matScale);
        }

        Blit(pixels, width, picture, left, top);
        if (framed)
        {
            Lay(pixels, width, height, frame!.Value, frameScale, (width - frameWidth) / 2, (height - frameHeight) / 2);
        }

        return image;
    }

    /// <summary>Lays <paramref name="layer"/>, resampled by <paramref name="scale"/>, over the image with its top-left corner at (left, top).</summary>
    private static void Lay(byte[] pixels, int width, int height, PhotoPixels layer, float scale, float left, float top)
    {
        var (x0, x1) = (Math.Max(0, (int)MathF.Floor(left)), Math.Min(width, (int)MathF.Ceiling(left + layer.Width * scale)));
        var (y0, y1) = (Math.Max(0, (int)MathF.Floor(top)), Math.Min(height, (int)MathF.Ceiling(top + layer.Height * scale)));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var (r, g, b, a) = Sample(layer, (x + 0.5f - left) / scale - 0.5f, (y + 0.5f - top) / scale - 0.5f);
                Over(pixels, (y * width + x) * 4, r, g, b, a);
            }
        }
    }

    private static void Blit(byte[] into, int width, PhotoPixels picture, int left, int top)
    {
        var stride = picture.Width * 4;
        for (var y = 0; y < picture.Height; y++)
        {
            Array.Copy(picture.Rgba, y * stride, into, ((top + y) * width + left) * 4, stride);
        }
    }

    /// <summary>Bilinear sample with premultiplied weights, so see-through pixels lend no colour; channels 0..1.</summary>
    private static (float R, float G, float B, float A) Sample(PhotoPixels frame, float x, float y)
    {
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
                var px = Math.Clamp(x0 + dx, 0, frame.Width - 1);
                var py = Math.Clamp(y0 + dy, 0, frame.Height - 1);
                var i = (py * frame.Width + px) * 4;
                var alpha = frame.Rgba[i + 3] / 255f * weight;
                r += frame.Rgba[i] / 255f * alpha;
                g += frame.Rgba[i + 1] / 255f * alpha;
                b += frame.Rgba[i + 2] / 255f * alpha;
                a += alpha;
            }
        }

        return a <= 0f ? (0f, 0f, 0f, 0f) : (r / a, g / a, b / a, a);
    }

    private static void Over(byte[] pixels, int i, float r, float g, float b, float a)
    {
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
