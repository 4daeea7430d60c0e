using SkiaSharp;

namespace CritterCurls.ArtGen.AppIcon;

/// <summary>
/// Writes the icon files the desktop builds ship: a PNG for each size of the menus' icon themes, the Windows program's
/// .ico, and the window's own picture as a BMP, the format SDL reads.
/// </summary>
public static class AppIconFiles
{
    public static readonly IReadOnlyList<int> PngSizes = [16, 32, 48, 64, 128, 256, 512];

    public static readonly IReadOnlyList<int> IcoSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>Big enough for a taskbar on a dense screen, small enough to sit in the program.</summary>
    public const int WindowSize = 128;

    public const string IcoFile = "critter-curls.ico";

    public const string WindowFile = "window-icon.bmp";

    public static string PngFile(int size) => $"critter-curls-{size}.png";

    /// <summary>Writes every file into <paramref name="folder"/> and returns their names.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        void Save(string name, byte[] bytes)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            written.Add(name);
        }

        foreach (var size in PngSizes)
        {
            using var bitmap = Render(size);
            Save(PngFile(size), PictureRenderer.EncodePng(bitmap));
        }

        Save(IcoFile, IconFormats.Ico(IcoSizes.Select(size =>
        {
            using var bitmap = Render(size);
            return (size, size >= 256 ? PictureRenderer.EncodePng(bitmap) : null, Bgra(bitmap));
        }).ToList()));
        using (var window = Render(WindowSize))
        {
            Save(WindowFile, IconFormats.Bmp(WindowSize, Bgra(window)));
        }

        return written;
    }

    public static SKBitmap Render(int size) =>
        PictureRenderer.Render(new Picture($"AppIcon/{size}", size, size, canvas => AppIconArt.Draw(canvas, size)));

    /// <summary>Rows top first, each pixel blue, green, red, alpha, not premultiplied.</summary>
    private static byte[] Bgra(SKBitmap bitmap)
    {
        using var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var target = straight.PeekPixels();
        if (!bitmap.PeekPixels().ReadPixels(target))
        {
            throw new InvalidOperationException("the icon's pixels could not be converted");
        }

        return straight.Bytes;
    }
}
