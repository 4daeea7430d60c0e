namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>
/// The sizes the decorations are drawn to for one animal, in world units: the eyes' half spacing and radius for
/// glasses, the crown's width for hats and the neck's width for trappings.
/// </summary>
internal sealed record DecorFit(float EyeSpacing, float EyeRadius, float CrownWidth, float NeckWidth);
