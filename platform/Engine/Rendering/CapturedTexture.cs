namespace CritterCurls.Engine;

/// <summary>
/// A picture read back from an off-screen render: drawn through <see cref="Image"/> like any texture, and readable
/// as straight RGBA <see cref="Pixels"/>, rows from the top.
/// </summary>
public sealed class CapturedTexture : ITexture
{
    private readonly PixelTexture _readable;

    public CapturedTexture(ITexture image, byte[] pixels)
    {
        Image = image;
        _readable = new PixelTexture("capture", image.Width, image.Height, pixels);
    }

    /// <summary>The texture the backend draws.</summary>
    public ITexture Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public byte[] Pixels => _readable.Pixels;

    /// <summary>A fully transparent picture of the given size, kept in memory only.</summary>
    public static CapturedTexture Blank(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        return new CapturedTexture(new PixelTexture("capture", width, height, pixels), pixels);
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color GetPixel(int x, int y) => _readable.GetPixel(x, y);
}
