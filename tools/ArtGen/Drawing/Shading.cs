/*
 * Wraps SkiaSharp gradients; the rectangle helpers pick two edge midpoints and go through Linear.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Soft gradients for skies, walls, glass and glows.</summary>
public static class Shading
{
    /// <summary>
    /// Null positions space the colours evenly, and Clamp extends the end colours past both points.
    /// </summary>
    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp);

    /// <summary>Top-to-bottom gradient over the rectangle.</summary>
    public static SKShader Vertical(SKRect area, params SKColor[] colors) =>
        Linear(new SKPoint(area.MidX, area.Top), new SKPoint(area.MidX, area.Bottom), colors);

    /// <summary>Left-to-right gradient over the rectangle.</summary>
    public static SKShader Horizontal(SKRect area, params SKColor[] colors) =>
        Linear(new SKPoint(area.Left, area.MidY), new SKPoint(area.Right, area.MidY), colors);

    /// <summary>
    /// Ink.Glow passes three colours, which therefore fall at the centre, half the radius and the
    /// rim.
    /// </summary>
    public static SKShader Radial(SKPoint center, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(center, radius, colors, null, SKShaderTileMode.Clamp);
}
