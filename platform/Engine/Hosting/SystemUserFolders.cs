using System.Text;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// Finds the game's folders among a desktop user's, as each system's conventions place them. On Linux the settings
/// go under <c>$XDG_CONFIG_HOME</c> (else <c>~/.config</c>), the data under <c>$XDG_DATA_HOME</c> (else
/// <c>~/.local/share</c>) and the pictures in the user-dirs Pictures folder (else <c>~/Pictures</c>); macOS keeps
/// the settings where Linux does, the data in <c>~/Library/Application Support</c>; Windows uses its known folders.
/// The pictures go in the working folder where there is no Pictures folder.
/// </summary>
public static class SystemUserFolders
{
    /// <summary>The game's folder in the settings and data folders.</summary>
    public const string FolderName = "CritterCurls";

    /// <summary>The game's folder in the Pictures folder.</summary>
    public const string PicturesName = "Critter Curls";

    private const int UserDirsMaxBytes = 64 * 1024;

    /// <param name="variable">The environment's value of a variable, or null.</param>
    public static UserFolders OfThisMachine(Func<string, string?> variable)
    {
        var platform = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsDesktop
            : OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop
            : RuntimePlatform.LinuxDesktop;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Find(platform, variable, home, Directory.GetCurrentDirectory());
    }

    public static UserFolders Find(RuntimePlatform platform, Func<string, string?> variable, string home, string workingFolder)
    {
        if (platform == RuntimePlatform.WindowsDesktop)
        {
            return Game(Known(Environment.SpecialFolder.ApplicationData), Known(Environment.SpecialFolder.LocalApplicationData),
                Known(Environment.SpecialFolder.MyPictures), workingFolder);
        }

        if (!Path.IsPathRooted(home))
        {
            // no home to keep anything in: only the pictures, in the working folder
            return Game(null, null, null, workingFolder);
        }

        var config = Absolute(variable("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        var data = platform == RuntimePlatform.MacDesktop
            ? Path.Combine(home, "Library", "Application Support")
            : Absolute(variable("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var pictures = platform == RuntimePlatform.MacDesktop
            ? Path.Combine(home, "Pictures")
            : Absolute(variable("XDG_PICTURES_DIR")) ?? UserDirsPictures(config, home) ?? Path.Combine(home, "Pictures");
        return Game(config, data, pictures, workingFolder);
    }

    private static UserFolders Game(string? settings, string? data, string? pictures, string workingFolder) => new(
        settings is null ? null : Path.Combine(settings, FolderName),
        data is null ? null : Path.Combine(data, FolderName),
        Path.Combine(pictures is not null && Directory.Exists(pictures) ? pictures : workingFolder, PicturesName));

    private static string? Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify) is { Length: > 0 } path ? path : null;

    /// <summary>A base folder given by a variable counts only when absolute, as the folder conventions say.</summary>
    private static string? Absolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    /// <summary>The folder of the <c>XDG_PICTURES_DIR="$HOME/..."</c> line of <c>user-dirs.dirs</c>, or null.</summary>
    private static string? UserDirsPictures(string config, string home)
    {
        string text;
        try
        {
            text = KeptFile.Read(Path.Combine(config, "user-dirs.dirs"), UserDirsMaxBytes) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        const string key = "XDG_PICTURES_DIR=\"";
        foreach (var line in text.Split('\n'))
        {
            var setting = line.Trim();
            if (setting.Length > key.Length && setting.StartsWith(key, StringComparison.Ordinal) && setting.EndsWith('"'))
            {
                var value = setting[key.Length..^1];
                var path = value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal) ? home + value["$HOME".Length..] : value;
                return Path.IsPathRooted(path) ? path : null;
            }
        }

        return null;
    }
}
