using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Places small pictures side by side on shared texture pages as they arrive, so that sprites of different files still
/// draw in one batch. Each picture is framed by a copy of its own edge pixels, which keeps filtering at its border as
/// if it had a texture of its own. A page whose pictures are all freed is disposed, so pictures that come and go in
/// sets take their memory with them. Used on the main thread only, which owns the device.
/// </summary>
internal sealed class AtlasPacker
{
    public const int MaxSide = 512;

    /// <summary>Pixels of a picture's frame on each side.</summary>
    public const int Gutter = 2;

    private readonly Func<GraphicsDevice> _device;
    private Texture2D? _page;
    private readonly (int Width, int Height) _pageSize;
    private FreeRectanglePlacer _placer;
    private byte[] _scratch = [];

    // pictures on each page not freed yet
    private readonly Dictionary<Texture2D, int> _pictures = new();

    public AtlasPacker(Func<GraphicsDevice> device, (int Width, int Height) pageSize)
    {
        if (pageSize.Width < MaxSide + 2 * Gutter || pageSize.Height < MaxSide + 2 * Gutter)
        {
            throw new ArgumentOutOfRangeException(nameof(pageSize), pageSize, $"an atlas page holds pictures of up to {MaxSide} pixels a side and their frames");
        }

        _device = device;
        _pageSize = pageSize;
        _placer = new FreeRectanglePlacer(pageSize.Width, pageSize.Height);
    }

    /// <summary>Pages made so far, freed ones included.</summary>
    public int PageCount { get; private set; }

    /// <summary>Pages still in memory.</summary>
    public int LivePageCount => _pictures.Count;

    public static bool Fits(int width, int height) => width > 0 && height > 0 && width <= MaxSide && height <= MaxSide;

    /// <summary>
    /// Copies a picture and its frame onto a page; returns the page and the picture's area on it. The place stays
    /// taken until the page goes, so a page is disposed only once <see cref="Free"/> came for each of its pictures.
    /// </summary>
    public (Texture2D Page, Xna.Rectangle Area) Add(int width, int height, byte[] rgba)
    {
        var framedWidth = width + 2 * Gutter;
        var framedHeight = height + 2 * Gutter;
        var spot = _page is null ? null : _placer.Place(framedWidth, framedHeight);
        if (spot is null)
        {
            OpenPage();
            spot = _placer.Place(framedWidth, framedHeight);
        }

        var (x, y) = spot!.Value;
        var area = new Xna.Rectangle(x + Gutter, y + Gutter, width, height);
        _page!.SetData(0, area, rgba, 0, width * height * 4);
        WriteFrame(_page, area, rgba);
        _pictures[_page]++;
        return (_page, area);
    }

    /// <summary>Makes the page the next picture goes on, unless there is one; true when it made one.</summary>
    public bool OpenPageIfNone()
    {
        if (_page is not null)
        {
            return false;
        }

        OpenPage();
        return true;
    }

    private void OpenPage()
    {
        _page = new Texture2D(_device(), _pageSize.Width, _pageSize.Height, false, SurfaceFormat.Color);
        _pictures[_page] = 0;
        PageCount++;
        _placer = new FreeRectanglePlacer(_pageSize.Width, _pageSize.Height);
    }

    /// <summary>One picture of <paramref name="page"/> is no longer drawn; the last one disposes the page.</summary>
    public void Free(Texture2D page)
    {
        if (!_pictures.TryGetValue(page, out var left))
        {
            return;
        }

        if (left > 1)
        {
            _pictures[page] = left - 1;
            return;
        }

        _pictures.Remove(page);
        if (_page == page)
        {
            _page = null;
        }

        page.Dispose();
    }

    /// <summary>
    /// The frame of edge pixels around <paramref name="area"/>: rows above and below with their corners, then the
    /// columns beside it. Built in one scratch buffer kept for the next picture, so a picture is never copied whole.
    /// </summary>
    private void WriteFrame(Texture2D page, Xna.Rectangle area, byte[] rgba)
    {
        var (width, height) = (area.Width, area.Height);
        var rowBytes = (width + 2 * Gutter) * 4;
        var scratch = Scratch(Math.Max(rowBytes * Gutter, height * Gutter * 4));
        for (var side = 0; side < 2; side++)
        {
            var from = side == 0 ? 0 : (height - 1) * width * 4;
            for (var row = 0; row < Gutter; row++)
            {
                var to = row * rowBytes;
                for (var x = 0; x < Gutter; x++)
                {
                    Buffer.BlockCopy(rgba, from, scratch, to + x * 4, 4);
                    Buffer.BlockCopy(rgba, from + (width - 1) * 4, scratch, to + (Gutter + width + x) * 4, 4);
                }

                Buffer.BlockCopy(rgba, from, scratch, to + Gutter * 4, width * 4);
            }

            var y = side == 0 ? area.Y - Gutter : area.Bottom;
            page.SetData(0, new Xna.Rectangle(area.X - Gutter, y, width + 2 * Gutter, Gutter), scratch, 0, rowBytes * Gutter);
        }

        for (var side = 0; side < 2; side++)
        {
            var column = side == 0 ? 0 : (width - 1) * 4;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < Gutter; x++)
                {
                    Buffer.BlockCopy(rgba, y * width * 4 + column, scratch, (y * Gutter + x) * 4, 4);
                }
            }

            var x0 = side == 0 ? area.X - Gutter : area.Right;
            page.SetData(0, new Xna.Rectangle(x0, area.Y, Gutter, height), scratch, 0, height * Gutter * 4);
        }
    }

    private byte[] Scratch(int bytes)
    {
        if (_scratch.Length < bytes)
        {
            _scratch = new byte[bytes];
        }

        return _scratch;
    }
}
