using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// One picture to write: its resource path without extension ("Hair/Direct/D_0_0"), its size in pixels, the drawing,
/// and the pivot (0..1 from the bottom-left) the game places at the sprite's position.
/// </summary>
public sealed record Picture(string Path, int Width, int Height, Action<SKCanvas> Draw)
{
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;
}
