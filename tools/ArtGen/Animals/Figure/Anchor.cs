namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>Where a worn decoration sits: the part that carries it, its local position and depth there, and its local scale.</summary>
internal sealed record Anchor(string Parent, float X, float Y, float Z, float Scale);
