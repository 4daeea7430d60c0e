/*
 * Checks how ScreenCapture.Capture turns a requested area into a picture, with and without a
 * renderer. Each test makes its own harness, so warnings count from zero. RecordingRenderer notes
 * the area it is handed, which shows what happened to the request on the way.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Rendering;

public class ScreenCaptureTests
{
    [Fact]
    public void HeadlessCapturesAreBlankPicturesOfTheAskedSizeWithOneWarning()
    {
        var harness = new EngineHarness();
        var capture = harness.Engine.GetSystem<ScreenCapture>();

        // No renderer is set here. The second capture must be a new object, yet add no second
        // warning.
        var first = capture.Capture(1280, 720, new PixelRect(418, 75, 444, 569));
        var second = capture.Capture(1280, 720, new PixelRect(418, 75, 444, 569));

        Assert.Equal((444, 569), (first.Width, first.Height));
        Assert.All(first.Pixels, b => Assert.Equal(0, b));
        Assert.NotSame(first, second);
        Assert.Single(harness.Log.Warnings);
        var sprite = Sprite.Create(first, new PixelRect(0, 0, first.Width, first.Height), new(0.5f, 0.5f));
        // At 640 pixels per unit, 444 pixels make 0.69375 units.
        Assert.Equal(444f / 640f, sprite.WorldSize.X, 5);
    }

    /// <summary>
    /// The area is cut, not shifted: x -10 with width 100 ends at 90, so 0 to 90 remains, and x 450
    /// with width 100 would end at 550, which leaves 50 inside a target 500 wide.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, 100, 50, 0, 0, 90, 50)] // sticking out on the left
    [InlineData(450, 100, 100, 100, 450, 100, 50, 100)] // sticking out on the right
    [InlineData(0, 0, 500, 1280, 0, 0, 500, 1280)] // the whole target
    public void TheRendererIsAskedForTheAreaCutToTheTarget(int x, int y, int width, int height, int cutX, int cutY, int cutWidth, int cutHeight)
    {
        var harness = new EngineHarness();
        var renderer = new RecordingRenderer();
        var capture = harness.Engine.GetSystem<ScreenCapture>();
        capture.Renderer = renderer;

        var picture = capture.Capture(500, 1280, new PixelRect(x, y, width, height));

        Assert.Equal((500, 1280, new PixelRect(cutX, cutY, cutWidth, cutHeight)), renderer.Asked);
        Assert.Equal((cutWidth, cutHeight), (picture.Width, picture.Height));
        Assert.Empty(harness.Log.Warnings);
    }

    [Fact]
    public void AnAreaOutsideTheTargetWarnsAndGivesATinyBlankPicture()
    {
        var harness = new EngineHarness();
        var renderer = new RecordingRenderer();
        var capture = harness.Engine.GetSystem<ScreenCapture>();
        capture.Renderer = renderer;

        // The area starts at x 200, beyond the 100 wide target, so nothing is left to render.
        var picture = capture.Capture(100, 100, new PixelRect(200, 0, 50, 50));

        Assert.Equal((1, 1), (picture.Width, picture.Height));
        Assert.Null(renderer.Asked);
        Assert.Single(harness.Log.Warnings);
    }

    private sealed class RecordingRenderer : IOffscreenRenderer
    {
        /// <summary>
        /// Stays null until Render is called, which lets a test show that it never was.
        /// </summary>
        public (int Width, int Height, PixelRect Area)? Asked { get; private set; }

        public CapturedTexture Render(GameEngine engine, int width, int height, PixelRect area)
        {
            Asked = (width, height, area);
            return CapturedTexture.Blank(area.Width, area.Height);
        }

        public void Prepare(int width, int height)
        {
        }
    }
}
