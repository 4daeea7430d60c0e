using CritterCurls.Engine.Rendering;

namespace CritterCurls.Game.Photo;

/// <summary>
/// A photo to keep: the captured picture, and the picture file of the frame it shows in, drawn over it, centred, at
/// <see cref="FrameScale"/> of its own pixels; no frame leaves the picture bare. A <see cref="Backing"/> fills what
/// the picture leaves open behind the frame.
/// </summary>
public sealed record PhotoPrint(CapturedTexture Picture, string? FrameFile, float FrameScale, PhotoBacking? Backing = null);
