/*
 * Checks where settings, data and pictures are kept on each desktop system. A theory row lists the
 * folders that exist, the variables that are set and the three paths expected, and the test builds
 * that situation below a temporary home. Find gets its variables through a delegate and its home
 * and working folders as arguments, so the rows do not depend on the machine. A last test compares
 * the real machine's settings folder with the one .NET reports.
 */
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Tests.Hosting;

public sealed class SystemUserFoldersTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("user-folders-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    /// <summary>"~" stands for the home folder, "." for the working folder; variables are NAME=value.</summary>
    [Theory]
    // Linux, nothing set
    [InlineData(RuntimePlatform.LinuxDesktop, new[] { "~/Pictures" }, new string[0],
        "~/.config/CritterCurls", "~/.local/share/CritterCurls", "~/Pictures/Critter Curls")]
    // Linux, every variable set
    [InlineData(RuntimePlatform.LinuxDesktop, new[] { "~/Pictures", "~/Shots" }, new[] { "XDG_CONFIG_HOME=~/cfg", "XDG_DATA_HOME=~/data", "XDG_PICTURES_DIR=~/Shots" },
        "~/cfg/CritterCurls", "~/data/CritterCurls", "~/Shots/Critter Curls")]
    // Linux: variables that are not absolute are ignored, as the conventions say
    [InlineData(RuntimePlatform.LinuxDesktop, new[] { "~/Pictures" }, new[] { "XDG_CONFIG_HOME=cfg", "XDG_DATA_HOME=data", "XDG_PICTURES_DIR=Shots" },
        "~/.config/CritterCurls", "~/.local/share/CritterCurls", "~/Pictures/Critter Curls")]
    // Linux, user-dirs names the pictures
    [InlineData(RuntimePlatform.LinuxDesktop, new[] { "~/Pictures", "~/Bilder" }, new[] { "user-dirs=~/cfg/user-dirs.dirs", "XDG_CONFIG_HOME=~/cfg" },
        "~/cfg/CritterCurls", "~/.local/share/CritterCurls", "~/Bilder/Critter Curls")]
    // Linux, no Pictures folder
    [InlineData(RuntimePlatform.LinuxDesktop, new string[0], new string[0],
        "~/.config/CritterCurls", "~/.local/share/CritterCurls", "./Critter Curls")]
    // macOS: the settings where Linux keeps them, beside the consent file of earlier versions
    [InlineData(RuntimePlatform.MacDesktop, new[] { "~/Pictures" }, new[] { "XDG_DATA_HOME=~/data" },
        "~/.config/CritterCurls", "~/Library/Application Support/CritterCurls", "~/Pictures/Critter Curls")]
    public void EachSystemsFoldersAreFoundAsItsConventionsSay(RuntimePlatform platform, string[] folders, string[] variables,
        string settings, string data, string pictures)
    {
        var working = Path.Combine(_home, "work");
        foreach (var folder in folders)
        {
            // Only these folders exist when Find runs. A row without any therefore has no Pictures
            // folder, and its pictures go to the working folder.
            Directory.CreateDirectory(Here(folder));
        }

        // Splits at the first "=" alone. "XDG_CONFIG_HOME=~/cfg" becomes a path below the home
        // folder, while "cfg" without "~" stays relative, as the rows on ignored variables need.
        var set = variables.Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => Here(v[1]));
        // "user-dirs" is no variable but the place of a file to write, so it is taken out before
        // the rest serve as the environment.
        if (set.Remove("user-dirs", out var userDirs))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(userDirs)!);
            // A comment, another folder's entry, an indented line and $HOME are all things the
            // reader has to cope with to arrive at ~/Bilder.
            File.WriteAllText(userDirs, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        }

        // A name that is not in the row gives null, just as an unset variable does.
        var found = SystemUserFolders.Find(platform, name => set.GetValueOrDefault(name), _home, working);

        // "./Critter Curls" turns into the same name below the working folder; paths that began
        // with "~" are already complete.
        Assert.Equal((Here(settings), Here(data), Here(pictures).Replace("./", working + "/")), (found.Settings, found.Data, found.Pictures));
    }

    [Fact]
    public void TheSettingsFolderIsWhereTheConsentFileHasAlwaysBeenKept()
    {
        var found = SystemUserFolders.OfThisMachine(Environment.GetEnvironmentVariable);

        // DoNotVerify gives the path even when the folder does not exist, where the default option
        // would give an empty string.
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "CritterCurls"), found.Settings);
    }

    /// <summary>
    /// Cuts off just the "~", so the slash after it joins the two: "~/cfg" is the home folder plus
    /// "/cfg".
    /// </summary>
    private string Here(string path) => path.StartsWith('~') ? _home + path[1..] : path;
}
