/*
 * Starts the built program as a child process and checks its behaviour towards a real or missing
 * display. The window tests run on a virtual X screen of 1280 x 1024 and judge the program by the
 * screenshot its replay script asks for; the third removes the display settings and expects a
 * message and exit code 2. Scripts lie in a temp folder, and the shots are written next to them.
 */
using StbImageSharp;
using CritterCurls.Desktop;

namespace CritterCurls.Desktop.Tests.App;

public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("window-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AReplayInTheWindowShowsTheGameAndWritesAShotOfItsScreenBesideTheBanner()
    {
        Skip.IfNot(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is not installed: the window test needs an X server (apt-get install xvfb xauth)");
        var script = Path.Combine(_folder, "window.txt");
        // The quit comes a little after the shot, so the picture is taken while the game is still
        // running.
        File.WriteAllText(script, "at 0.1 move 0.2 -0.3\nat 0.6 shot shot.png\nat 0.7 quit\n");

        // The virtual screen is larger than 540 x 960, so the window keeps the size asked for and
        // the shot's size can be predicted.
        var run = AppProcess.Run(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"], ["--windowed", "540x960", "--scene", "1", "--replay", script]);

        Assert.True(run.ExitCode == 0, run.Errors);
        // The height expected below is 960 - 75 = 885, with the width unchanged.
        var shot = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_folder, "shot.png")), ColorComponents.RedGreenBlueAlpha);
        // the game's screen: the window less the test banner's own strip of 75 px below it
        Assert.Equal((540, 885), (shot.Width, shot.Height));
        // The size would also be right for a blank screen, so the number of colours shows that
        // something was drawn.
        Assert.True(DistinctColours(shot) > 100, "the shot is nearly flat");
    }

    [SkippableFact]
    public void AWindowLargerThanTheDisplayIsCutToItWithOneLogLine()
    {
        Skip.IfNot(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is not installed: the window test needs an X server (apt-get install xvfb xauth)");
        var script = Path.Combine(_folder, "huge.txt");
        File.WriteAllText(script, "at 0.1 shot shot.png\nat 0.2 quit\n");

        var run = AppProcess.Run(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"], ["--windowed", "16384x16384", "--scene", "1", "--replay", script]);

        Assert.True(run.ExitCode == 0, run.Errors);
        // Reads the size from the image header without decoding pixels. The height is 1024 - 80 =
        // 944, and a 3:4 portrait of that height is 708 wide.
        var shot = ImageInfo.FromStream(File.OpenRead(Path.Combine(_folder, "shot.png")))!.Value;
        // the shot is the game's screen: the widest portrait a 1280 x 1024 window holds above the banner's 80 px
        Assert.Equal((708, 944), (shot.Width, shot.Height));
        // Exactly one line may report the cut; none or a repeated one fails.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("16384 x 16384 does not fit the display of 1280 x 1024"));
    }

    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndExitsWithTwo()
    {
        // Each null removes a variable, so the result is the same on a desktop machine, and a
        // video driver set in the environment cannot stand in for the display.
        var run = AppProcess.Run([], [], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null });

        Assert.Equal(2, run.ExitCode);
        // The notice must be all that reaches the error stream, so a stack trace beside it fails.
        Assert.Equal(DesktopHost.NoDisplayMessage, run.Errors.Trim());
    }

    private static int DistinctColours(ImageResult image)
    {
        var colours = new HashSet<int>();
        // Steps one pixel of four bytes at a time over the whole image, so it relies on the RGBA
        // decoding above.
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        }

        return colours.Count;
    }
}
