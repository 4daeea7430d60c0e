namespace CritterCurls.Engine.Audio;

/// <summary>Where a clip's samples lie in its file: <paramref name="Length"/> bytes from <paramref name="Offset"/>.</summary>
public readonly record struct ClipFile(string Path, long Offset, long Length);
