/*
 * Checks how ViewportLayout places the game's viewport in a window, alone or beside a strip, and
 * how window pixels map back to the world. The first two tests compare rectangles in window
 * pixels, with Y running down from the top. The other two set the engine's screen to the
 * viewport's size and go through the World helper, which chains ToGameScreen and the camera's
 * ScreenToWorld.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Rendering;

public class ViewportLayoutTests
{
    /// <summary>
    /// Width over height stays between 0.45 and 0.75. A window of 400 by 1000 is 0.4, so the height
    /// becomes 400 / 0.45 = 889 and the 111 spare rows leave 55 above. One of 1920 by 1080 is too
    /// wide, so the width becomes 1080 * 0.75 = 810 with (1920 - 810) / 2 = 555 on the left.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // exact 9:16 fills the window
    [InlineData(450, 1000, 0, 0, 450, 1000)] // narrowest allowed
    [InlineData(750, 1000, 0, 0, 750, 1000)] // widest allowed
    [InlineData(400, 1000, 0, 55, 400, 889)] // too tall: bands above and below
    [InlineData(1920, 1080, 555, 0, 810, 1080)] // landscape: bands left and right
    [InlineData(800, 800, 100, 0, 600, 800)] // square
    [InlineData(3, 10, 0, 1, 3, 7)] // tiny and tall
    [InlineData(1, 1, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 1)] // a minimised window still gives a usable viewport
    public void TheGameViewportKeepsItsAspectInsideAnyWindow(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new PixelRect(x, y, width, height), ViewportLayout.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(540, 960, 75, false)]
    [InlineData(540, 960, 75, true)]
    [InlineData(1920, 1080, 84, false)] // landscape: bands beside the viewport, the strip across the whole window
    [InlineData(400, 1000, 78, true)] // tall: the strip comes out of the band above
    [InlineData(300, 200, 500, false)] // a strip taller than the window leaves one row
    public void AStripLiesAcrossTheWindowBesideTheViewportAndNeverOverIt(int windowWidth, int windowHeight, int strip, bool onTop)
    {
        var (viewport, rect) = ViewportLayout.FitWithStrip(windowWidth, windowHeight, strip, onTop);

        // The strip leaves at least one row to the viewport: in a window 200 high, a strip of 500
        // is cut to 199.
        var taken = Math.Min(strip, windowHeight - 1);
        Assert.Equal(new PixelRect(0, onTop ? 0 : windowHeight - taken, windowWidth, taken), rect);
        Assert.True(onTop ? viewport.Y >= rect.Y + rect.Height : viewport.Y + viewport.Height <= rect.Y, $"{viewport} overlaps {rect}");
        // The viewport is as large as a plain fit into the height that is left. For 400 by 1000
        // with a strip of 78, 922 rows remain and the viewport keeps its 889, so the band pays for
        // the strip.
        var rest = ViewportLayout.Fit(windowWidth, windowHeight - taken);
        Assert.Equal((rest.Width, rest.Height), (viewport.Width, viewport.Height));
        // A strip of zero height must change nothing, position included.
        Assert.Equal(ViewportLayout.Fit(windowWidth, windowHeight), ViewportLayout.FitWithStrip(windowWidth, windowHeight, 0, onTop).Viewport);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(400, 1000)]
    public void TheViewportCornersMapToTheEdgesOfTheWorld(int windowWidth, int windowHeight)
    {
        var engine = new EngineHarness().Engine;
        var viewport = ViewportLayout.Fit(windowWidth, windowHeight);
        // The camera works in game-screen pixels, so the screen must have the viewport's size
        // before its half width is read or a point is converted.
        engine.Screen.SetSize(viewport.Width, viewport.Height);
        var halfWidth = engine.Camera.HalfWidth;
        // One pixel in world units. The last pixel lies at width - 1, one short of the edge, so
        // the corners can match only to within this much.
        var pixel = 1f / engine.Camera.PixelsPerUnit;

        var topLeft = World(engine, viewport, viewport.X, viewport.Y);
        var bottomRight = World(engine, viewport, viewport.X + viewport.Width - 1, viewport.Y + viewport.Height - 1);

        // The world is 2 units high, from -1 to 1, so half its width equals the viewport's aspect
        // and has the same limits.
        Assert.InRange(halfWidth, 0.45f - 1e-3f, 0.75f + 1e-3f);
        Assert.Equal(-halfWidth, topLeft.X, pixel);
        Assert.Equal(1f, topLeft.Y, pixel);
        Assert.Equal(halfWidth, bottomRight.X, pixel);
        Assert.Equal(-1f, bottomRight.Y, pixel);
    }

    [Fact]
    public void TheWindowCentreIsTheWorldOriginAndTheBandLiesOutsideTheWorldsEdge()
    {
        var engine = new EngineHarness().Engine;
        var viewport = ViewportLayout.Fit(1920, 1080);
        engine.Screen.SetSize(viewport.Width, viewport.Height);

        var centre = World(engine, viewport, 960, 540);
        // The viewport starts at x = 555, so x = 100 is in the left band. The conversion does not
        // clamp, and the point lands left of the world's edge.
        var inBand = World(engine, viewport, 100, 540);

        // With 1080 pixels over 2 units, 1/540 is one pixel.
        Assert.Equal(Vector2.Zero, centre, new ToleranceComparer(1f / 540f));
        Assert.True(inBand.X < -engine.Camera.HalfWidth);
    }

    private static Vector2 World(GameEngine engine, PixelRect viewport, float windowX, float windowY)
    {
        var screen = ViewportLayout.ToGameScreen(viewport, new Vector2(windowX, windowY));
        var world = engine.Camera.ScreenToWorld(new Vector3(screen, 0f));
        return new Vector2(world.X, world.Y);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance must not get different hashes, and a constant is the simple
        /// way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
