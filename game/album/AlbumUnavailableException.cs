namespace CritterCurls.Game.Album;

/// <summary>The album cannot be used in this run, though nothing is wrong with the file for the game that wrote it.</summary>
public sealed class AlbumUnavailableException(string message) : Exception(message);
