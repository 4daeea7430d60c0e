namespace CritterCurls.ArtGen;

/// <summary>A text file written beside the pictures, such as an animal's part layout; the path includes its extension.</summary>
public sealed record DataFile(string Path, string Content);
