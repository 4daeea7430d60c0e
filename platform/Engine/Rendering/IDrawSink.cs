using System.Numerics;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Where drawables put their quads and texts, in the order they are to be painted (back to front).
/// World quads are in world units; screen quads and texts in game-screen pixels with the origin at the bottom-left.
/// </summary>
public interface IDrawSink
{
    /// <summary>
    /// A textured quad: the rectangle <paramref name="source"/> of <paramref name="texture"/>, its corners mapped by
    /// <paramref name="world"/> from the local quad [0, 1] x [0, 1] (y up), tinted by <paramref name="color"/>.
    /// </summary>
    void DrawQuad(ITexture texture, PixelRect source, in Matrix3x2 world, Color color);

    /// <summary>A flat rectangle on the screen (overlays, cards, buttons).</summary>
    void DrawScreenRect(Vector2 bottomLeft, Vector2 size, Color color);

    /// <summary>A texture rectangle stretched over a screen rectangle.</summary>
    void DrawScreenTexture(ITexture texture, PixelRect source, Vector2 bottomLeft, Vector2 size, Color color);

    /// <summary>Text on the screen, <paramref name="size"/> pixels high, its top-left at <paramref name="topLeft"/>.</summary>
    void DrawScreenText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>How large <paramref name="text"/> is at <paramref name="size"/> pixels high.</summary>
    Vector2 MeasureText(string text, float size);
}
