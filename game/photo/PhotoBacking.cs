using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Game.Photo;

/// <summary>
/// A picture file's <see cref="Area"/> laid behind a photo at <see cref="Scale"/> of its own pixels, with the point
/// <see cref="Pivot"/> of it (0..1 from its bottom-left) at the photo's centre: it shows wherever the photo leaves the
/// frame's window open.
/// </summary>
public sealed record PhotoBacking(string File, PixelRect Area, Vector2 Pivot, float Scale);
