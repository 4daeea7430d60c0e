using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>The backend's off-screen drawing: the main camera rendered once into a target of its own.</summary>
public interface IOffscreenRenderer
{
    /// <summary>
    /// Renders the world as <paramref name="engine"/>'s main camera sees it into a target of
    /// <paramref name="width"/> x <paramref name="height"/> pixels (screen overlays left out) and reads back
    /// <paramref name="area"/> (target pixels, top-left origin, inside the target); a backend may keep the target
    /// for the next capture.
    /// </summary>
    CapturedTexture Render(GameEngine engine, int width, int height, PixelRect area);

    /// <summary>Makes what a capture of an area of <paramref name="width"/> x <paramref name="height"/> pixels renders into, ahead of it.</summary>
    void Prepare(int width, int height);
}
