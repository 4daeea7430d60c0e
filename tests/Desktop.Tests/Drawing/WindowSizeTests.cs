
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Desktop.Tests.Drawing;

public class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 540, 960)] // fits: unchanged
    [InlineData(1280, 1024, 540, 960)] // just fits with room for the panels
    [InlineData(1366, 768, 396, 704)] // a low laptop screen: shrunk, still 9:16
    [InlineData(500, 2000, 468, 832)] // a narrow monitor limits the width
    [InlineData(0, 0, 540, 960)] // no monitor reported
    public void TheWindowShrinksToTheMonitorKeepingItsShape(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), new DesktopOptions().SizeOn(monitorWidth, monitorHeight));
    }

    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)] // fits: kept exactly, with no room left for panels
    [InlineData(540, 960, 640, 480, 540, 480)] // too high: only the height is cut
    [InlineData(16384, 16384, 1280, 1024, 1280, 1024)]
    [InlineData(16384, 16384, 0, 0, 16384, 16384)] // no monitor reported
    public void AnExactSizeIsKeptWhenFittingIsOffAndCutWhereItIsLargerThanTheMonitor(int width, int height, int monitorWidth, int monitorHeight, int openWidth, int openHeight)
    {
        Assert.Equal((openWidth, openHeight), new DesktopOptions { FitToMonitor = false, Width = width, Height = height }.SizeOn(monitorWidth, monitorHeight));
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(960, 540, false)]
    [InlineData(1920, 1080, true)]
    public void TheOrientationExpectedBeforeTheWindowIsUpIsTheGameScreens(int width, int height, bool fullscreen)
    {
        var options = new DesktopOptions { Width = width, Height = height, Fullscreen = fullscreen };
        var viewport = ViewportLayout.Fit(width, height);
        var screen = new GameScreen();
        screen.SetSize(viewport.Width, viewport.Height);

        Assert.Equal(screen.Orientation, options.ExpectedOrientation);
    }
}
