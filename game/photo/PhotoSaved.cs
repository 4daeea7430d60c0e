namespace CritterCurls.Game.Photo;

/// <summary>How keeping a photo ended: the file written, or what went wrong.</summary>
public readonly record struct PhotoSaved(string? File, string? Problem);
