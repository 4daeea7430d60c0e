using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>The backend's off-screen drawing: the main camera rendered once into a temporary target.</summary>
public interface IOffscreenRenderer
{
    /// <summary>
    /// Renders the world as <paramref name="engine"/>'s main camera sees it into a new target of
    /// <paramref name="width"/> x <paramref name="height"/> pixels (screen overlays left out), reads back
    /// <paramref name="area"/> (target pixels, top-left origin, inside the target) and destroys the target.
    /// </summary>
    CapturedTexture Render(GameEngine engine, int width, int height, PixelRect area);
}
