/*
 * Plays the built program through a script that picks the bear and presses the photo button, then
 * looks at what was saved. The window test runs it under xvfb-run and measures the PNG by regions:
 * its size, how varied the picture is, the colour along its bottom edge and the alpha beside it.
 * The two headless tests check the opposite, that no picture is kept and that a folder which
 * cannot be made costs one warning and not the run. The pixel helpers at the end share one layout,
 * four bytes to a pixel, row after row from the top.
 */
using StbImageSharp;

namespace CritterCurls.Desktop.Tests.App;

public sealed class PhotoFileTests : IDisposable
{
    /// <summary>The bear is picked on the menu, and the photo taken as soon as the game's buttons are in.</summary>
    private const string Script = """
        at 2.0 press 0.24 -0.38
        at 2.05 release
        at 5.5 press 0.43 0.86
        at 5.55 release
        at 6.2 quit
        """;

    /// <summary>The camera button keeps to the right edge of the screen: of its widest shape in a square window.</summary>
    private const string SquareWindowScript = """
        at 2.0 press 0.24 -0.38
        at 2.05 release
        at 5.5 press 0.62 0.86
        at 5.55 release
        at 6.2 quit
        """;

    /// <summary>The wooden tool table's colour, on average.</summary>
    private static readonly (int R, int G, int B) Wood = (208, 148, 98);

    private readonly string _folder = Directory.CreateTempSubdirectory("photo-file-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The second window is far smaller than the photo and of another shape, so a photo sized from
    /// the window would fail there.
    /// </summary>
    [SkippableTheory]
    [InlineData("540x960", Script)]
    [InlineData("100x100", SquareWindowScript)]
    public void ThePhotoButtonSavesTheFramedAnimalWithoutTheTableAtOneSizeForAnyWindow(string window, string replay)
    {
        Skip.IfNot(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is not installed: the window test needs an X server (apt-get install xvfb xauth)");
        var script = Path.Combine(_folder, "photo.txt");
        File.WriteAllText(script, replay);
        var photos = Path.Combine(_folder, "photos");

        // With "-a" xvfb-run looks for a free display number, so runs side by side do not collide,
        // and "-s" passes the screen's size on to the X server.
        var run = AppProcess.Run(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"], ["--windowed", window, "--scene", "1", "--no-ads", "--photos", photos, "--replay", script]);

        Assert.True(run.ExitCode == 0, run.Errors);
        var file = Assert.Single(Directory.GetFiles(photos));
        Assert.EndsWith(" Bear.png", file);
        var photo = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        // the 900 x 1124 frame around the reference screen's 720 x 1012 picture, whatever the window
        Assert.Equal((900, 1124), (photo.Width, photo.Height));
        // The region is 580 x 854, about 495,000 pixels. A blank or one-coloured picture would
        // stay far below 500 colours.
        Assert.True(DistinctColours(photo, 160, 133, 740, 987) > 500, "the picture is nearly flat");
        // where the table would be, along the picture's bottom edge, is the backdrop
        var bottom = Mean(photo, 160, 1029, 740, 1056);
        // The distance is the sum of the three channels' differences. A mean of (228, 178, 128)
        // would be 20 + 30 + 30 = 80 away from the wood, which is still too near to pass.
        var fromWood = Math.Abs(bottom.R - Wood.R) + Math.Abs(bottom.G - Wood.G) + Math.Abs(bottom.B - Wood.B);
        Assert.True(fromWood > 80, $"the bottom of the picture is the table's colour {bottom}");
        // the reference screen's picture leaves the frame's window open beside it: the backdrop goes on there
        Assert.Equal(255, MinAlpha(photo, 69, 133, 89, 987));
        // This strip mirrors the one on the left: 900 - 89 = 811 and 900 - 69 = 831. The lowest
        // alpha is taken, so a single see-through pixel fails the test.
        Assert.Equal(255, MinAlpha(photo, 811, 133, 831, 987));
    }

    [Fact]
    public void AHeadlessReplayKeepsNoPhotoWithoutBeingTold()
    {
        // HOME is moved into the test's folder and XDG_PICTURES_DIR is unset for the run, so the
        // user's own pictures folder is neither written to nor able to hide a photo from the
        // search below.
        var home = Path.Combine(_folder, "home");
        Directory.CreateDirectory(Path.Combine(home, "Pictures"));
        var script = Path.Combine(_folder, "photo.txt");
        File.WriteAllText(script, Script);

        var run = AppProcess.Run([], ["--headless", "--scene", "1", "--no-ads", "--replay", script], new Dictionary<string, string?> { ["HOME"] = home, ["XDG_PICTURES_DIR"] = null });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories), e => e.EndsWith(".png", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Path.Combine(home, "Pictures", "Critter Curls")));
        // Without this check the test would also pass if the script's press had missed the photo
        // button.
        Assert.Contains("nothing draws here", run.Errors);
    }

    [Fact]
    public void AHeadlessRunToAFolderThatCannotBeWrittenSaysSoOnce()
    {
        var script = Path.Combine(_folder, "photo.txt");
        File.WriteAllText(script, Script);
        // A plain file stands where a parent folder is needed. Creating a folder below it fails
        // whatever the user's rights are, which a write-protected folder would not ensure for
        // root.
        var notAFolder = Path.Combine(_folder, "a file");
        File.WriteAllText(notAFolder, "where the folder should be");

        var run = AppProcess.Run([], ["--headless", "--scene", "1", "--no-ads", "--photos", Path.Combine(notAFolder, "photos"), "--replay", script]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(run.Errors.Split('\n'), line => line.StartsWith("[warning] photo not saved", StringComparison.Ordinal));
        // The failed save must not have replaced or emptied the file in its way.
        Assert.Equal("where the folder should be", File.ReadAllText(notAFolder));
    }

    /// <summary>
    /// Packs red, green and blue into one int, so the set counts colours and ignores alpha. Right
    /// and bottom are exclusive, here and in the two helpers below.
    /// </summary>
    private static int DistinctColours(ImageResult image, int left, int top, int right, int bottom)
    {
        var colours = new HashSet<int>();
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var i = (y * image.Width + x) * 4;
                colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            }
        }

        return colours.Count;
    }

    /// <summary>
    /// Alpha is the fourth byte of a pixel, hence the + 3. The rectangle must not be empty, as Min
    /// throws on an empty sequence.
    /// </summary>
    private static int MinAlpha(ImageResult image, int left, int top, int right, int bottom) =>
        Enumerable.Range(top, bottom - top).SelectMany(y => Enumerable.Range(left, right - left).Select(x => (int)image.Data[(y * image.Width + x) * 4 + 3])).Min();

    private static (int R, int G, int B) Mean(ImageResult image, int left, int top, int right, int bottom)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                // In a photo 900 wide, the pixel at x 160, y 1029 starts at byte (1029 * 900 +
                // 160) * 4 = 3,705,040.
                var i = (y * image.Width + x) * 4;
                (r, g, b, n) = (r + image.Data[i], g + image.Data[i + 1], b + image.Data[i + 2], n + 1);
            }
        }

        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }
}
