using CritterCurls.Desktop.Hosting;

namespace CritterCurls.Desktop.Tests.Hosting;

public sealed class WindowedShapeTests
{
    [Theory]
    // opened, full screen and back: the size it opened at
    [InlineData("", 540, 720, false)]
    // resized by hand: the new size
    [InlineData("600x800", 600, 800, false)]
    // maximised: maximised again, with the size from before for un-maximising
    [InlineData("600x800 max1280x1005", 600, 800, true)]
    // maximised, then un-maximised: the size it came back to, not maximised
    [InlineData("600x800 max1280x1005 600x800", 600, 800, false)]
    [InlineData("max1280x1005 540x720 700x900", 700, 900, false)]
    // a size of nothing (a window being hidden) is not a size to come back to
    [InlineData("0x0", 540, 720, false)]
    public void Leaving_full_screen_gives_back_the_windows_own_size_and_whether_it_was_maximised(string resizes, int width, int height, bool maximised)
    {
        var shape = new WindowedShape(540, 720);
        var isMaximised = false;
        foreach (var step in resizes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            isMaximised = step.StartsWith("max", StringComparison.Ordinal);
            var size = step[(isMaximised ? 3 : 0)..].Split('x').Select(int.Parse).ToArray();
            shape.Resized(size[0], size[1], isMaximised);
        }

        shape.EnteringFullScreen(isMaximised);

        Assert.Equal((width, height, maximised), (shape.Size.Width, shape.Size.Height, shape.Maximised));
    }
}
