using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop;

/// <summary>
/// Places small pictures side by side on shared texture pages, each where the skyline of the page is lowest as they
/// arrive, so that sprites of different files still draw in one batch. Each picture is framed by a copy of its own edge pixels, which keeps
/// filtering at its border as if it had a texture of its own.
/// </summary>
internal sealed class AtlasPacker
{
    public const int PageSize = 4096;
    public const int MaxSide = 512;
    private const int Gutter = 2;

    private readonly Func<GraphicsDevice> _device;
    private Texture2D? _page;
    private SkylinePlacer _placer = new(PageSize);

    public AtlasPacker(Func<GraphicsDevice> device) => _device = device;

    public int PageCount { get; private set; }

    public static bool Fits(int width, int height) => width > 0 && height > 0 && width <= MaxSide && height <= MaxSide;

    /// <summary>Copies a picture framed by <see cref="Framed"/> onto a page; returns the page and the picture's area on it.</summary>
    public (Texture2D Page, Xna.Rectangle Area) Add(int width, int height, byte[] framedPixels)
    {
        var framedWidth = width + 2 * Gutter;
        var framedHeight = height + 2 * Gutter;
        var spot = _page is null ? null : _placer.Place(framedWidth, framedHeight);
        if (spot is null)
        {
            _page = new Texture2D(_device(), PageSize, PageSize, false, SurfaceFormat.Color);
            PageCount++;
            _placer = new SkylinePlacer(PageSize);
            spot = _placer.Place(framedWidth, framedHeight);
        }

        var (x, y) = spot!.Value;
        var framed = new Xna.Rectangle(x, y, framedWidth, framedHeight);
        _page!.SetData(0, framed, framedPixels, 0, framedPixels.Length);
        return (_page, new Xna.Rectangle(framed.X + Gutter, framed.Y + Gutter, width, height));
    }

    /// <summary>The picture with its frame of edge pixels around it, ready for <see cref="Add"/>; safe on any thread.</summary>
    public static byte[] Framed(int width, int height, byte[] rgba)
    {
        var framedWidth = width + 2 * Gutter;
        var framed = new byte[framedWidth * (height + 2 * Gutter) * 4];
        for (var y = 0; y < height + 2 * Gutter; y++)
        {
            var from = Math.Clamp(y - Gutter, 0, height - 1) * width * 4;
            var to = y * framedWidth * 4;
            Buffer.BlockCopy(rgba, from, framed, to + Gutter * 4, width * 4);
            for (var x = 0; x < Gutter; x++)
            {
                Buffer.BlockCopy(rgba, from, framed, to + x * 4, 4);
                Buffer.BlockCopy(rgba, from + (width - 1) * 4, framed, to + (Gutter + width + x) * 4, 4);
            }
        }

        return framed;
    }
}
