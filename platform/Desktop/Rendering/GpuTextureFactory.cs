using CritterCurls.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace CritterCurls.Desktop;

/// <summary>Uploads straight RGBA pictures as premultiplied textures, which is what the sprite batch blends.</summary>
public sealed class GpuTextureFactory : ITextureFactory
{
    private readonly GraphicsDevice _device;

    public GpuTextureFactory(GraphicsDevice device) => _device = device;

    public ITexture Create(string name, int width, int height, byte[] rgbaStraight) =>
        new GpuTexture(name, Upload(width, height, Premultiplied(rgbaStraight)));

    /// <summary>A texture of already premultiplied RGBA bytes.</summary>
    internal Texture2D Upload(int width, int height, byte[] rgbaPremultiplied)
    {
        var texture = new Texture2D(_device, Math.Max(1, width), Math.Max(1, height), false, SurfaceFormat.Color);
        if (width > 0 && height > 0)
        {
            texture.SetData(rgbaPremultiplied);
        }

        return texture;
    }

    internal static byte[] Premultiplied(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (var i = 0; i + 3 < straight.Length; i += 4)
        {
            var alpha = straight[i + 3];
            result[i] = (byte)((straight[i] * alpha + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * alpha + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * alpha + 127) / 255);
            result[i + 3] = alpha;
        }

        return result;
    }

    internal static byte[] Straight(byte[] premultiplied)
    {
        var result = new byte[premultiplied.Length];
        for (var i = 0; i + 3 < premultiplied.Length; i += 4)
        {
            var alpha = premultiplied[i + 3];
            if (alpha == 0)
            {
                continue;
            }

            result[i] = (byte)Math.Min(255, (premultiplied[i] * 255 + alpha / 2) / alpha);
            result[i + 1] = (byte)Math.Min(255, (premultiplied[i + 1] * 255 + alpha / 2) / alpha);
            result[i + 2] = (byte)Math.Min(255, (premultiplied[i + 2] * 255 + alpha / 2) / alpha);
            result[i + 3] = alpha;
        }

        return result;
    }
}
