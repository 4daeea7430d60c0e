using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>One sprite of an animal: its name in the animal's folder and its drawing in world units, y up, origin at the pivot.</summary>
internal sealed record PartShape(string Sprite, Action<SKCanvas> Draw);
