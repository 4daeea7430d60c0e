using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// How game code takes a picture of the scene: the main camera rendered once off screen and a rectangle of it read
/// back. Without a renderer (headless) every capture is a transparent picture of the asked size, with one warning.
/// </summary>
public sealed class ScreenCapture : EngineSystem
{
    private bool _warnedHeadless;

    /// <summary>Installed by a backend that draws; null when headless.</summary>
    public IOffscreenRenderer? Renderer { get; set; }

    /// <summary>
    /// Makes ready, where a frame has the time, what a capture of an area of <paramref name="width"/> x
    /// <paramref name="height"/> pixels renders into, so that the capture's own frame does not.
    /// </summary>
    public void Prepare(int width, int height) => Renderer?.Prepare(Math.Max(1, width), Math.Max(1, height));

    /// <summary>
    /// Renders the main camera into a <paramref name="width"/> x <paramref name="height"/> target and returns the
    /// pixels of <paramref name="area"/> (top-left origin), cut to the target's bounds.
    /// </summary>
    public CapturedTexture Capture(int width, int height, PixelRect area)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var left = Math.Clamp(area.X, 0, width);
        var top = Math.Clamp(area.Y, 0, height);
        var right = Math.Clamp(area.X + Math.Max(0, area.Width), left, width);
        var bottom = Math.Clamp(area.Y + Math.Max(0, area.Height), top, height);
        if (right == left || bottom == top)
        {
            Engine.Log.Warning($"capture of {area} lies outside the {width} x {height} target");
            return CapturedTexture.Blank(1, 1);
        }

        var inside = new PixelRect(left, top, right - left, bottom - top);
        if (Renderer is null)
        {
            if (!_warnedHeadless)
            {
                _warnedHeadless = true;
                Engine.Log.Warning("nothing draws here: off-screen captures are blank");
            }

            return CapturedTexture.Blank(inside.Width, inside.Height);
        }

        return Renderer.Render(Engine, width, height, inside);
    }
}
