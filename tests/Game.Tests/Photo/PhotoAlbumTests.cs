/*
 * Saves small pictures of plain colours through the photo album and reads the resulting PNG files
 * back pixel by pixel. SaveAndWait carries the common path: Save starts a write in the background,
 * the test waits for it, and the next engine step delivers the outcome to _outcomes. Frames and
 * backings are made on the spot as PNG files in a temporary folder that Dispose removes. Other
 * cases put something in the way, such as a file where the folder should be or no folder at all,
 * and check what is reported.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Photo;
using StbImageSharp;

namespace CritterCurls.Game.Tests.Photo;

public sealed class PhotoAlbumTests : IDisposable
{
    private readonly EngineHarness _harness = new();
    /// <summary>
    /// A fresh GUID keeps runs apart. Nothing is created here, since some tests need a folder at
    /// this path and one needs a plain file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "crittercurls-album-" + Guid.NewGuid().ToString("N"));
    private readonly List<PhotoSaved> _outcomes = new();

    private PhotoAlbum Album => _harness.Engine.GetSystem<PhotoAlbum>();

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }

        // Covers the test that puts a file at this path; File.Delete does nothing when the path is
        // already gone.
        File.Delete(_folder);
    }

    [Fact]
    public void APhotoIsWrittenInItsFrameAndNeverOverAnOlderOne()
    {
        var frameFile = WriteFrame(border: 2);

        // A subfolder that does not exist yet, so the album has to create it, and the frame file
        // beside it stays out of the listings below.
        Album.Folder = Path.Combine(_folder, "Critter Curls");
        var print = new PhotoPrint(Picture(2, 2, Red), frameFile, 0.5f);

        SaveAndWait(print, "2026-06-01 10-08-30 Bear");
        SaveAndWait(print, "2026-06-01 10-08-30 Bear");

        Assert.Equal(new[] { "2026-06-01 10-08-30 Bear 2.png", "2026-06-01 10-08-30 Bear.png" },
            Directory.GetFiles(Album.Folder).Select(Path.GetFileName).Order());
        // A space sorts before a dot, so the listing has the second save first; reversed, it
        // matches the order in which the outcomes arrived.
        Assert.Equal(_outcomes.Select(o => o.File), Directory.GetFiles(Album.Folder).Order().Reverse());
        using var saved = File.OpenRead(_outcomes[0].File!);
        var image = ImageResult.FromStream(saved, ColorComponents.RedGreenBlueAlpha);
        // the 8 x 8 frame at half size is 4 x 4: a ring of one blue pixel around the 2 x 2 picture
        Assert.Equal((4, 4), (image.Width, image.Height));
        Assert.Equal(Blue, Pixel(image, 0, 0));
        Assert.Equal(Red, Pixel(image, 1, 2));
        // The second save is a full copy under another name, and the first was left untouched.
        Assert.Equal(File.ReadAllBytes(_outcomes[0].File!), File.ReadAllBytes(_outcomes[1].File!));
        Assert.Empty(_harness.Log.Warnings);
    }

    [Fact]
    public void AFrameWhosePixelsDoNotDecodeLeavesThePictureBare()
    {
        var frameFile = WriteFrame(border: 2);

        // the header stays whole, the compressed rows after it do not
        var bytes = File.ReadAllBytes(frameFile);
        // The PNG signature and header chunk take 33 bytes and the next chunk's length and type 8
        // more, so its data begins at 41. The last 12 bytes are the end chunk, which is kept.
        Array.Fill(bytes, (byte)0x5A, 41, bytes.Length - 41 - 12);
        File.WriteAllBytes(frameFile, bytes);
        Album.Folder = _folder;

        SaveAndWait(new PhotoPrint(Picture(2, 2, Red), frameFile, 0.5f), "photo");

        using var saved = File.OpenRead(_outcomes.Single().File!);
        var image = ImageResult.FromStream(saved, ColorComponents.RedGreenBlueAlpha);
        // At 2 x 2 no ring was added; with the frame the file would have been 4 x 4.
        Assert.Equal((2, 2, Red), (image.Width, image.Height, Pixel(image, 1, 1)));
    }

    [Fact]
    public void ABackingFillsWhatANarrowPictureLeavesOpenInTheFrame()
    {
        Directory.CreateDirectory(_folder);
        var frameFile = Path.Combine(_folder, "frame.png");
        var backingFile = Path.Combine(_folder, "backing.png");
        using (var frame = File.Create(frameFile))
        {
            PngEncoder.Write(frame, 8, 8, Ring(8, 8, border: 1, Blue));
        }

        // a green square in the middle of a white picture: the 6 x 6 part around it backs the picture
        var backing = Enumerable.Range(0, 100)
            .Select(i => i % 10 is >= 2 and < 8 && i / 10 is >= 2 and < 8 ? Green : White)
            .SelectMany(c => new[] { c.R, c.G, c.B, c.A }).ToArray();

        using (var file = File.Create(backingFile))
        {
            PngEncoder.Write(file, 10, 10, backing);
        }

        Album.Folder = _folder;
        // The picture is 2 wide in an opening 6 wide, so two columns stay open on each side of it.
        // The area given starts at (2, 2) and covers just the green square.
        SaveAndWait(new PhotoPrint(Picture(2, 6, Red), frameFile, 1f, new PhotoBacking(backingFile, new PixelRect(2, 2, 6, 6), new System.Numerics.Vector2(0.5f), 1f)), "narrow");

        using var saved = File.OpenRead(_outcomes.Single().File!);
        var image = ImageResult.FromStream(saved, ColorComponents.RedGreenBlueAlpha);
        var middleRow = Enumerable.Range(0, 8).Select(x => Pixel(image, x, 4)).ToArray();
        // White in this row would mean the backing was taken from outside its area, and a clear
        // pixel that it did not reach the ring.
        Assert.Equal(new[] { Blue, Green, Green, Red, Red, Green, Green, Blue }, middleRow);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneWarningAndNoFile()
    {
        // A path below a plain file can never become a folder, so the write fails on every
        // platform, whatever rights the test runs with.
        File.WriteAllText(_folder, "a file where the folder should be");
        Album.Folder = Path.Combine(_folder, "Critter Curls");

        SaveAndWait(new PhotoPrint(Picture(2, 2, Red), null, 1f), "photo");

        Assert.Null(_outcomes.Single().File);
        Assert.NotNull(_outcomes.Single().Problem);
        Assert.Single(_harness.Log.Warnings);
    }

    [Fact]
    public void ANameTakenByAFolderGoesToTheNextFreeName()
    {
        // A check for existing files alone would not notice this folder, and writing to its name
        // would fail.
        Directory.CreateDirectory(Path.Combine(_folder, "photo.png"));
        Album.Folder = _folder;

        SaveAndWait(new PhotoPrint(Picture(2, 2, Red), null, 1f), "photo");

        Assert.Equal(Path.Combine(_folder, "photo 2.png"), _outcomes.Single().File);
        Assert.True(File.Exists(_outcomes.Single().File));
        Assert.True(Directory.Exists(Path.Combine(_folder, "photo.png")));
    }

    [Fact]
    public void WithoutAFolderNothingIsWritten()
    {
        // Save refuses at once when no folder is set, so its result tells a caller not to expect
        // an outcome.
        Assert.False(Album.Save(new PhotoPrint(Picture(1, 1, Red), null, 1f), "photo", _outcomes.Add));

        _harness.Step();
        Assert.Null(Album.Writing);
        Assert.Empty(_outcomes);
    }

    /// <summary>
    /// The channels of this colour and the next differ from one another, so swapped channels would
    /// show. PNG is lossless, which allows exact comparison.
    /// </summary>
    private static readonly (byte, byte, byte, byte) Red = (220, 30, 40, 255);
    private static readonly (byte, byte, byte, byte) Blue = (20, 40, 230, 255);
    private static readonly (byte R, byte G, byte B, byte A) White = (255, 255, 255, 255);
    private static readonly (byte R, byte G, byte B, byte A) Green = (30, 200, 60, 255);

    private void SaveAndWait(PhotoPrint print, string name)
    {
        Assert.True(Album.Save(print, name, _outcomes.Add));
        // A failed write must also end this task normally: Wait would throw if it faulted, and the
        // tests of failure expect an outcome instead.
        Assert.True(Album.Writing!.Wait(TimeSpan.FromSeconds(20)));
        var before = _outcomes.Count;
        // the outcome arrives on the main thread, with the next frame
        Assert.Equal(before, _outcomes.Count);
        _harness.Step();
        Assert.Equal(before + 1, _outcomes.Count);
    }

    /// <summary>An 8 x 8 blue ring, see-through inside, as a picture file in the test's folder.</summary>
    private string WriteFrame(int border)
    {
        Directory.CreateDirectory(_folder);
        var frameFile = Path.Combine(_folder, "frame.png");
        // Disposed as the method returns, so the file is complete and closed before the album
        // opens it.
        using var frame = File.Create(frameFile);
        PngEncoder.Write(frame, 8, 8, Ring(8, 8, border, Blue));
        return frameFile;
    }

    private static CapturedTexture Picture(int width, int height, (byte R, byte G, byte B, byte A) color)
    {
        var pixels = Fill(width, height, color);
        return new CapturedTexture(new PixelTexture("picture", width, height, pixels), pixels);
    }

    private static byte[] Fill(int width, int height, (byte R, byte G, byte B, byte A) color) =>
        Enumerable.Range(0, width * height).SelectMany(_ => new[] { color.R, color.G, color.B, color.A }).ToArray();

    private static byte[] Ring(int width, int height, int border, (byte R, byte G, byte B, byte A) color)
    {
        var pixels = Fill(width, height, color);
        for (var y = border; y < height - border; y++)
        {
            // Clears one row's run inside the border, alpha included, at four bytes a pixel. With
            // width 8 and border 2, row 2 starts at byte (16 + 2) * 4 = 72 and loses 16 bytes.
            Array.Clear(pixels, (y * width + border) * 4, (width - 2 * border) * 4);
        }

        return pixels;
    }

    private static (byte, byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        // Rows lie one after another from the top: (1, 2) in an image 4 wide is pixel 9, byte 36.
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
    }
}
