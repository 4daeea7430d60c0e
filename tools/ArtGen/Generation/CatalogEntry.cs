namespace CritterCurls.ArtGen;

/// <summary>One picture of the catalogue with the name of the set that made it.</summary>
public sealed record CatalogEntry(string SetName, Picture Picture);
