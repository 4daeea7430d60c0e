namespace CritterCurls.Engine.Rendering;

/// <summary>
/// A picture read back from an off-screen render: drawn through <see cref="Image"/> like any texture, and readable
/// as straight RGBA <see cref="Pixels"/>, rows from the top. Disposing it frees what the backend holds for it.
/// </summary>
public sealed class CapturedTexture : ITexture, IDisposable
{
    private readonly Lazy<PixelTexture> _readable;
    private Action? _release;

    /// <param name="release">Frees the backend's copy (GPU memory) once; null when there is none.</param>
    public CapturedTexture(ITexture image, byte[] pixels, Action? release = null)
        : this(image, () => pixels, release)
    {
    }

    /// <summary>
    /// A picture whose straight pixels are made by <paramref name="makePixels"/> when first read, on whichever thread
    /// reads them first, so that a frame need not wait for the conversion.
    /// </summary>
    public CapturedTexture(ITexture image, Func<byte[]> makePixels, Action? release = null)
    {
        Image = image;
        _readable = new Lazy<PixelTexture>(() => new PixelTexture("capture", image.Width, image.Height, makePixels()), LazyThreadSafetyMode.ExecutionAndPublication);
        _release = release;
    }

    /// <summary>The texture the backend draws.</summary>
    public ITexture Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public byte[] Pixels => _readable.Value.Pixels;

    /// <summary>A fully transparent picture of the given size, kept in memory only.</summary>
    public static CapturedTexture Blank(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        return new CapturedTexture(new PixelTexture("capture", width, height, pixels), pixels);
    }

    public void Dispose()
    {
        var release = _release;
        _release = null;
        release?.Invoke();
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color GetPixel(int x, int y) => _readable.Value.GetPixel(x, y);
}
