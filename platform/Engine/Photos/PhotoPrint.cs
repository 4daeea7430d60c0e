namespace CritterCurls.Engine;

/// <summary>
/// A photo to keep: straight RGBA pixels (rows from the top), and the picture file of the frame it shows in, drawn
/// over it, centred, at <see cref="FrameScale"/> of its own pixels; no frame leaves the picture bare.
/// </summary>
public sealed record PhotoPrint(byte[] Pixels, int Width, int Height, string? FrameFile, float FrameScale);
