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

    [Fact]
    public void AnExactSizeIsKeptWhenFittingIsOff()
    {
        Assert.Equal((540, 960), new DesktopOptions { FitToMonitor = false }.SizeOn(640, 480));
    }
}
