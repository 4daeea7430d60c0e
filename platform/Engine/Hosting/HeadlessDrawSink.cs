using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Hosting;

/// <summary>A draw sink that paints nothing, so the headless host still runs every renderable's drawing code.</summary>
internal sealed class HeadlessDrawSink : IDrawSink
{
    // roughly the advance of a rounded face, enough for layout code that measures text
    private const float AverageGlyphWidth = 0.55f;

    public void DrawQuad(ITexture texture, PixelRect source, in Matrix3x2 world, Color color)
    {
    }

    public void DrawScreenRect(Vector2 bottomLeft, Vector2 size, Color color)
    {
    }

    public void DrawScreenTexture(ITexture texture, PixelRect source, Vector2 bottomLeft, Vector2 size, Color color)
    {
    }

    public void DrawScreenText(string text, Vector2 topLeft, float size, Color color)
    {
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * AverageGlyphWidth, size);
}
