/*
 * Checks the .deb from both ends: one test takes it through install, a replayed game and purge
 * inside a throwaway root folder, the other looks up its declared dependencies on the running
 * system. Both get the package from the shared builds fixture, which makes it on first use, so the
 * skip checks come before builds.Deb is touched. FreshRoot gives dpkg an empty database to work
 * on, and InstalledFiles gives the list of paths that must exist after the install and be gone
 * after the purge.
 */
namespace CritterCurls.Packaging.Tests;

[Collection(ShippedBuildsCollection.Name)]
public sealed class DebianPackageTests(ShippedBuilds builds)
{
    /// <summary>
    /// Stem of the menu entry's, the metainfo's and the icons' file names; the installed paths are
    /// built from it.
    /// </summary>
    private const string Id = "com.crittercurls.salon";

    /// <summary>What a parent's use of the game left in their home folder: settings, the album and a photo.</summary>
    private static readonly Dictionary<string, string> UsersFiles = new()
    {
        [".config/CritterCurls/tarvik-consent.txt"] = "1",
        [".local/share/CritterCurls/album.db"] = "the album",
        ["Pictures/Critter Curls/2026-06-01 10-08-47 Bear.png"] = "a photo",
    };

    [SkippableFact]
    public void ThePackageInstallsIntoAFreshRootPlaysAndIsPurgedLeavingTheUsersFilesAlone()
    {
        Skip.IfNot(Tool.IsOnPath("dpkg") && Tool.IsOnPath("dpkg-deb"), "dpkg is not installed: no package can be built or installed");
        var root = FreshRoot();
        var home = Path.Combine(root, "home", "parent");
        // Written before the install, so the files are there through install, play and purge, and
        // a step that touches them is caught at the end.
        foreach (var (file, content) in UsersFiles)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(home, file))!);
            File.WriteAllText(Path.Combine(home, file), content);
        }

        // the fresh root has none of the system's libraries: the game runs on this system's
        Tool.Succeed("dpkg", $"--root={root}", "--force-not-root", "--force-depends", "--install", builds.Deb);

        // One list serves both checks, so a path asserted present here is the same one asserted
        // absent after the purge.
        var installed = InstalledFiles(root);
        Assert.All(installed, file => Assert.True(File.Exists(file), $"{file} is not installed"));
        var launcher = Path.Combine(root, "usr", "bin", "critter-curls");
        Assert.Equal($"Critter Curls {Repository.Version}", Tool.Succeed(launcher, "--version").Output.Trim());
        // All three variables point into the made-up home, so a game that follows them works on
        // the planted files and not on those of whoever runs the tests.
        var play = Tool.Run(launcher, ["--headless", "--no-ads", "--replay", PublishedBuildTests.FirstGame], new Dictionary<string, string>
        {
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = Path.Combine(home, ".config"),
            ["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share"),
        });
        Assert.True(play.ExitCode == 0, $"the installed game exited with {play.ExitCode}:\n{play.Errors}");

        Tool.Succeed("dpkg", $"--root={root}", "--force-not-root", "--purge", "critter-curls");

        Assert.All(installed, file => Assert.False(File.Exists(file), $"{file} is left after the purge"));
        Assert.False(Directory.Exists(Path.Combine(root, "opt", "critter-curls")), "the game's folder is left after the purge");
        // With --root, dpkg asks the database of the fresh root; a nonzero exit means it no longer
        // knows the package there.
        Assert.NotEqual(0, Tool.Run("dpkg", [$"--root={root}", "--status", "critter-curls"]).ExitCode);
        // A deleted file fails here too, since ReadAllText throws when the file is missing.
        Assert.All(UsersFiles, pair => Assert.Equal(pair.Value, File.ReadAllText(Path.Combine(home, pair.Key))));
    }

    [SkippableFact]
    public void EveryDependencyOfThePackageIsADebianPackageThisSystemHasInstalled()
    {
        Skip.IfNot(Tool.IsOnPath("dpkg-query") && Tool.IsOnPath("dpkg-deb"), "dpkg is not installed: there are no Debian packages to look up");
        var depends = Tool.Succeed("dpkg-deb", "--field", builds.Deb, "Depends").Output;

        // Commas part the needs, bars part the alternatives of one need. "liba (>= 2.1), libb |
        // libc" gives [liba], which must be installed, then [libb, libc], of which one is enough.
        foreach (var need in depends.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Cutting at the first space drops a version bound, so only the package's name is
            // looked up and its version is not compared.
            var choices = need.Split('|', StringSplitOptions.TrimEntries).Select(choice => choice.Split(' ')[0]).ToList();
            Assert.True(choices.Any(IsInstalled), $"none of {string.Join(", ", choices)} is installed here");
        }
    }

    /// <summary>
    /// The exit code is not looked at: an unknown package prints no such status, and one removed
    /// with its settings kept prints a different one, so both count as not installed. ${Status} is
    /// dpkg-query's own field and reaches it as written, because no shell runs in between.
    /// </summary>
    private static bool IsInstalled(string package) =>
        Tool.Run("dpkg-query", ["--show", "--showformat=${Status}", package]).Output == "install ok installed";

    /// <summary>
    /// The Guid keeps roots apart: Scratch hands back an existing folder without complaint, and a
    /// used one would bring its old package database along.
    /// </summary>
    private string FreshRoot()
    {
        var root = builds.Scratch($"root-{Guid.NewGuid():N}");
        foreach (var folder in new[] { "info", "updates", "triggers" })
        {
            Directory.CreateDirectory(Path.Combine(root, "var", "lib", "dpkg", folder));
        }

        // An empty status file is a valid database with no packages installed.
        File.WriteAllText(Path.Combine(root, "var", "lib", "dpkg", "status"), "");
        File.WriteAllText(Path.Combine(root, "var", "lib", "dpkg", "available"), "");
        return root;
    }

    /// <summary>The program, its launcher, the menu entry, the metainfo and the icon at every size, under the root.</summary>
    private static List<string> InstalledFiles(string root)
    {
        var share = Path.Combine(root, "usr", "share");
        return
        [
            Path.Combine(root, "opt", "critter-curls", "CritterCurls"),
            Path.Combine(root, "opt", "critter-curls", "assets", "Fonts", "Comfortaa-OFL.txt"),
            Path.Combine(root, "usr", "bin", "critter-curls"),
            Path.Combine(share, "applications", $"{Id}.desktop"),
            Path.Combine(share, "metainfo", $"{Id}.metainfo.xml"),
            Path.Combine(share, "doc", "critter-curls", "copyright"),
            .. new[] { 16, 32, 48, 64, 128, 256, 512 }.Select(size => Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", $"{Id}.png")),
        ];
    }
}
