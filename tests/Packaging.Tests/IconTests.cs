/*
 * Checks the committed icon files in three ways: against a fresh run of the generator, by the
 * pixels of single PNGs, and by comparing the .ico entries and the window bitmap with the PNG of
 * the same size. The PNGs are the reference for the other formats, with everything decoded to RGBA
 * before AssertSamePicture compares it. The committed folder is only read; the generator writes to
 * a temporary one.
 */
using System.Buffers.Binary;
using CritterCurls.App;
using CritterCurls.ArtGen.AppIcon;
using StbImageSharp;

namespace CritterCurls.Packaging.Tests;

public sealed class IconTests : IDisposable
{
    private static readonly string Committed = Repository.PathOf("packaging", "icons");

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("app-icon-");

    public void Dispose() => _temp.Delete(recursive: true);

    [Fact]
    public void ARerunOfTheGeneratorGivesTheCommittedFiles()
    {
        var written = AppIconFiles.Write(_temp.FullName);

        // The loop below sees only the names that were returned, so a shorter list would pass it
        // unnoticed without this count.
        Assert.Equal(AppIconFiles.PngSizes.Count + 2, written.Count);
        foreach (var name in written)
        {
            Assert.True(
                File.ReadAllBytes(Path.Combine(_temp.FullName, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Committed, name))),
                $"{name} differs from the committed file: run 'dotnet run --project tools/ArtGen -- --app-icon packaging/icons' and commit it");
        }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(512)]
    public void EachPngIsItsSizeWithClearCornersAndAnOpaqueTile(int size)
    {
        var png = Png(size);

        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(0, Alpha(png, 0, 0));
        Assert.Equal(0, Alpha(png, size - 1, size - 1));
        Assert.Equal(255, Alpha(png, size / 2, size / 2));
        // A point just inside the left edge at half height, so the tile must reach nearly that
        // far: x is 2 at 16 px and 52 at 512 px.
        Assert.Equal(255, Alpha(png, size / 10 + 1, size / 2));
    }

    /// <summary>Windows takes each size from the .ico: every entry must show the same picture as that size's PNG.</summary>
    [Fact]
    public void EveryEntryOfTheIcoShowsThePngOfItsSize()
    {
        var ico = File.ReadAllBytes(Path.Combine(Committed, AppIconFiles.IcoFile));
        // The .ico header is three 16-bit numbers: a reserved 0, the type (1 for icons) and the
        // count of entries.
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));

        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The directory follows the 6-byte header with 16 bytes per entry, so entry 2 starts
            // at byte 38.
            var entry = ico.AsSpan(6 + 16 * i);
            // The width is a single byte, which cannot hold 256; the format writes 0 for it.
            var size = entry[0] == 0 ? 256 : entry[0];
            // Bytes 12 to 15 hold the image's offset from the start of the file and bytes 8 to 11
            // its length, hence the swapped order of reading.
            var body = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            sizes.Add(size);
            // An entry may hold a whole PNG or a bare bitmap; the PNG signature tells which.
            var shown = body.StartsWith((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G'])
                ? ImageResult.FromMemory(body.ToArray(), ColorComponents.RedGreenBlueAlpha)
                : IcoBitmap(body, size);
            AssertSamePicture(Png(size), shown, $"{size} px entry");
        }

        // Compares order as well as content, so a missing, doubled or moved entry fails.
        Assert.Equal(AppIconFiles.IcoSizes, sizes);
    }

    [Fact]
    public void TheWindowIconIsTheBmpThatTheProgramCarries()
    {
        var bmp = File.ReadAllBytes(Path.Combine(Committed, AppIconFiles.WindowFile));
        // The stream is null when the assembly has no resource of exactly this name.
        using var carried = typeof(GameProgram).Assembly.GetManifestResourceStream("CritterCurls.Icon.bmp");

        Assert.NotNull(carried);
        var copy = new MemoryStream();
        carried.CopyTo(copy);
        Assert.Equal(bmp, copy.ToArray());
        AssertSamePicture(Png(AppIconFiles.WindowSize), ImageResult.FromMemory(bmp, ColorComponents.RedGreenBlueAlpha), "window icon");
    }

    private static ImageResult Png(int size) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Committed, AppIconFiles.PngFile(size))), ColorComponents.RedGreenBlueAlpha);

    /// <summary>
    /// Pixels lie row by row, four bytes each, with alpha last.
    /// </summary>
    private static int Alpha(ImageResult image, int x, int y) => image.Data[(y * image.Width + x) * 4 + 3];

    /// <summary>An .ico bitmap entry: a 40-byte header, then BGRA rows bottom first (its mask is not needed here).</summary>
    private static ImageResult IcoBitmap(ReadOnlySpan<byte> body, int size)
    {
        // The header gives twice the height because it counts the mask's rows too: a 48 px entry
        // reads 40, 48, 96, 32.
        Assert.Equal((40, size, size * 2, 32), (
            BinaryPrimitives.ReadInt32LittleEndian(body), BinaryPrimitives.ReadInt32LittleEndian(body[4..]),
            BinaryPrimitives.ReadInt32LittleEndian(body[8..]), (int)BinaryPrimitives.ReadInt16LittleEndian(body[14..])));
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Rows are turned over here: at 16 px the top left pixel comes from row 15, at
                // byte 40 + 15 * 16 * 4 = 1000.
                var from = 40 + ((size - 1 - y) * size + x) * 4;
                var to = (y * size + x) * 4;
                (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (body[from + 2], body[from + 1], body[from], body[from + 3]);
            }
        }

        return new ImageResult { Width = size, Height = size, Data = rgba, Comp = ColorComponents.RedGreenBlueAlpha };
    }

    /// <summary>Equal pixels, where the PNG's own rounding of half-clear edge pixels may differ by a step or two.</summary>
    private static void AssertSamePicture(ImageResult expected, ImageResult actual, string what)
    {
        // Must come before the loop, which indexes both pictures by the length of the expected
        // one.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var worst = 0;
        for (var i = 0; i < expected.Data.Length; i++)
        {
            // i | 3 is the alpha byte of the pixel that byte i belongs to: 5 gives 7. Colours
            // under an alpha below 16 are hardly visible and are skipped, but alpha itself is
            // compared at every pixel.
            var alpha = expected.Data[i | 3];
            if (alpha >= 16 || (i & 3) == 3)
            {
                worst = Math.Max(worst, Math.Abs(expected.Data[i] - actual.Data[i]));
            }
        }

        Assert.True(worst <= 2, $"{what} differs from the PNG by up to {worst} in a channel");
    }
}
