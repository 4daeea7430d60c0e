using System.Collections.Concurrent;
using CritterCurls.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Uploads straight RGBA pictures premultiplied, which is what the sprite batch blends. Pictures up to
/// <see cref="AtlasPacker.MaxSide"/> pixels a side share atlas pages, so sprites of different files batch together,
/// each without the wholly transparent edge around what it shows (but for one clear pixel, which filtering reads);
/// an atlas group, chosen by the picture's name, keeps pictures that are drawn together on pages of their own. A
/// group's first page is made ahead, in a frame of its own, once a picture for it is prepared.
/// </summary>
public sealed class GpuTextureFactory : ITextureFactory
{
    private readonly Func<GraphicsDevice> _device;
    private readonly Func<string, AtlasGroup>? _atlasGroup;
    private readonly Dictionary<AtlasGroup, AtlasPacker> _atlases = new();
    // made on the thread that runs the window, which uploads and gives the buffers back
    private readonly PixelBufferPool _buffers = new(Environment.CurrentManagedThreadId);

    // groups of pictures prepared on any thread and not yet looked at by the main thread
    private readonly ConcurrentQueue<AtlasGroup> _prepared = new();

    public GpuTextureFactory(GraphicsDevice device, Func<string, AtlasGroup>? atlasGroup = null)
        : this(() => device, atlasGroup)
    {
    }

    /// <summary>A factory whose device is asked for only at upload, so pictures may be prepared before the window exists.</summary>
    public GpuTextureFactory(Func<GraphicsDevice> device, Func<string, AtlasGroup>? atlasGroup = null)
    {
        _device = device;
        _atlasGroup = atlasGroup;
    }

    /// <summary>Atlas pages made so far.</summary>
    public int PageCount => _atlases.Values.Sum(a => a.PageCount);

    /// <summary>Atlas pages in memory: those holding a picture not yet disposed.</summary>
    public int LivePageCount => _atlases.Values.Sum(a => a.LivePageCount);

    public ITexture Create(string name, int width, int height, byte[] rgbaStraight) => Prepare(name, width, height, rgbaStraight)();

    /// <summary>Decoding buffers are lent from a pool and taken back once their picture is uploaded.</summary>
    public byte[] RentPixels(int length) => _buffers.Rent(length);

    /// <summary>Lets go of the buffers kept for large pictures, which come once; those of small ones serve every later load.</summary>
    public void TrimKeptBuffers() => _buffers.DropLarge();

    /// <summary>Bytes of decoding buffers waiting to be lent again.</summary>
    internal long PooledBytes => _buffers.KeptBytes;

    /// <summary>
    /// Premultiplies the pixels in place on the calling thread, so the buffer handed over is the one uploaded and
    /// nothing else is kept; only the upload waits for the main thread, which owns the device. A buffer lent by
    /// <see cref="RentPixels"/> goes back to the pool after the upload.
    /// </summary>
    public Func<ITexture> Prepare(string name, int width, int height, byte[] rgbaStraight)
    {
        PremultiplyInPlace(rgbaStraight.AsSpan(0, width * height * 4));
        if (!AtlasPacker.Fits(width, height))
        {
            return () =>
            {
                var texture = new GpuTexture(name, Upload(width, height, rgbaStraight));
                _buffers.Return(rgbaStraight);
                return texture;
            };
        }

        var group = _atlasGroup?.Invoke(name) ?? AtlasGroup.Shared;
        _prepared.Enqueue(group);
        var kept = Shown(width, height, rgbaStraight);
        KeepOnly(width, kept, rgbaStraight);
        return () =>
        {
            var atlas = Atlas(group);
            var (page, area) = atlas.Add(kept.Width, kept.Height, rgbaStraight);
            _buffers.Return(rgbaStraight);
            return new GpuTexture(name, page, area, kept, width, height, () => atlas.Free(page));
        };
    }

    public bool MakePageAhead()
    {
        while (_prepared.TryDequeue(out var group))
        {
            if (Atlas(group).OpenPageIfNone())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The rectangle around every pixel that is not wholly transparent, grown by one clear pixel where the picture
    /// has room, so that filtering at its edge reads what it read in the whole picture; one pixel for an empty picture.
    /// </summary>
    internal static PixelRect Shown(int width, int height, byte[] rgba)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (rgba[row + x * 4 + 3] == 0)
                {
                    continue;
                }

                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = y;
            }
        }

        if (right < 0)
        {
            return new PixelRect(0, 0, 1, 1);
        }

        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(width - 1, right + 1);
        bottom = Math.Min(height - 1, bottom + 1);
        return new PixelRect(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>Moves the rows of <paramref name="kept"/> to the start of the buffer, one after the other.</summary>
    private static void KeepOnly(int width, PixelRect kept, byte[] rgba)
    {
        for (var y = 0; y < kept.Height; y++)
        {
            rgba.AsSpan(((kept.Y + y) * width + kept.X) * 4, kept.Width * 4).CopyTo(rgba.AsSpan(y * kept.Width * 4));
        }
    }

    private AtlasPacker Atlas(AtlasGroup group)
    {
        if (!_atlases.TryGetValue(group, out var atlas))
        {
            atlas = new AtlasPacker(_device, (group.PageWidth, group.PageHeight));
            _atlases[group] = atlas;
        }

        return atlas;
    }

    /// <summary>A texture of its own from already premultiplied RGBA bytes.</summary>
    internal Texture2D Upload(int width, int height, byte[] rgbaPremultiplied)
    {
        var texture = new Texture2D(_device(), Math.Max(1, width), Math.Max(1, height), false, SurfaceFormat.Color);
        if (width > 0 && height > 0)
        {
            texture.SetData(rgbaPremultiplied, 0, width * height * 4);
        }

        return texture;
    }

    internal static byte[] Premultiplied(byte[] straight)
    {
        var result = (byte[])straight.Clone();
        PremultiplyInPlace(result);
        return result;
    }

    internal static void PremultiplyInPlace(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255)
            {
                continue;
            }

            rgba[i] = (byte)((rgba[i] * alpha + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * alpha + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * alpha + 127) / 255);
        }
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
