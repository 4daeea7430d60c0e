namespace CritterCurls.Game.Photo;

/// <summary>A picture's straight RGBA pixels, rows from the top, in a buffer that may be longer than the picture (a pooled one).</summary>
public readonly record struct PhotoPixels(byte[] Rgba, int Width, int Height)
{
    public Span<byte> Span => Rgba.AsSpan(0, Width * Height * 4);
}
