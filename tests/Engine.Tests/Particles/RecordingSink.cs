/*
 * Stores the world matrix and colour of each quad in drawing order so that tests can examine what
 * was drawn, while screen-space drawing is accepted and dropped.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Tests.Particles;

/// <summary>A draw sink that keeps the world quads it is given.</summary>
internal sealed class RecordingSink : IDrawSink
{
    public List<(Matrix3x2 World, Color Color)> Quads { get; } = new();

    public void DrawQuad(ITexture texture, PixelRect source, in Matrix3x2 world, Color color) => Quads.Add((world, color));

    public void DrawScreenRect(Vector2 bottomLeft, Vector2 size, Color color)
    {
    }

    public void DrawScreenTexture(ITexture texture, PixelRect source, Vector2 bottomLeft, Vector2 size, Color color)
    {
    }

    public void DrawScreenText(string text, Vector2 topLeft, float size, Color color)
    {
    }

    /// <summary>
    /// Zero for any text, so a layout based on this sink collapses to nothing.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => Vector2.Zero;
}
