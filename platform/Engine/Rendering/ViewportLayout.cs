using System.Numerics;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Where the game's screen sits in a window of any shape: as large as fits, centred, its aspect (width / height)
/// kept between a narrowest and a widest portrait; the rest of the window is a plain band.
/// </summary>
public static class ViewportLayout
{
    public const float MinAspect = 0.45f;
    public const float MaxAspect = 0.75f;

    /// <summary>The game viewport in window pixels (top-left origin).</summary>
    public static PixelRect Fit(int windowWidth, int windowHeight, float minAspect = MinAspect, float maxAspect = MaxAspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var width = windowWidth;
        var height = windowHeight;
        var aspect = (float)windowWidth / windowHeight;
        if (aspect > maxAspect)
        {
            width = Math.Clamp((int)MathF.Round(windowHeight * maxAspect), 1, windowWidth);
        }
        else if (aspect < minAspect)
        {
            height = Math.Clamp((int)MathF.Round(windowWidth / minAspect), 1, windowHeight);
        }

        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// The game viewport and a strip of <paramref name="stripHeight"/> pixels across the window, above or below it, in
    /// window pixels (top-left origin): the viewport is fitted into the rest of the window, so nothing of the strip
    /// lies over it. A strip never takes the whole window; without one the strip is empty.
    /// </summary>
    public static (PixelRect Viewport, PixelRect Strip) FitWithStrip(int windowWidth, int windowHeight, int stripHeight, bool stripOnTop)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var strip = Math.Clamp(stripHeight, 0, windowHeight - 1);
        var rest = Fit(windowWidth, windowHeight - strip);
        if (strip == 0)
        {
            return (rest, new PixelRect(0, 0, 0, 0));
        }

        return stripOnTop
            ? (rest with { Y = rest.Y + strip }, new PixelRect(0, 0, windowWidth, strip))
            : (rest, new PixelRect(0, windowHeight - strip, windowWidth, strip));
    }

    /// <summary>A window pixel (top-left origin) as a game-screen point (bottom-left origin, pixel centres).</summary>
    public static Vector2 ToGameScreen(PixelRect viewport, Vector2 windowPixel) =>
        new(windowPixel.X - viewport.X + 0.5f, viewport.Y + viewport.Height - windowPixel.Y - 0.5f);
}
