using CritterCurls.Engine.Services;

namespace CritterCurls.App;

/// <summary>Where a run keeps the album by default: "album.db" in the game's data folder; none where the run keeps no data.</summary>
internal static class AlbumLocation
{
    public const string FileName = "album.db";

    public static string? In(IUserFolders folders) => folders.Data is { } data ? Path.Combine(data, FileName) : null;
}
