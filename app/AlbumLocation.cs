namespace CritterCurls.App;

/// <summary>
/// Where a window keeps the album by default: "album.db" in the game's folder of the user's data folder
/// ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows); null where the system has none.
/// </summary>
internal static class AlbumLocation
{
    public const string FileName = "album.db";

    public static string? Default()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(data) ? null : Path.Combine(data, "CritterCurls", FileName);
    }
}
