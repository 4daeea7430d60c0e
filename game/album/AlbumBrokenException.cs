namespace CritterCurls.Game.Album;

/// <summary>The file at the album's path is not an album: it is moved aside and a fresh one started.</summary>
internal sealed class AlbumBrokenException(string message) : Exception(message);
