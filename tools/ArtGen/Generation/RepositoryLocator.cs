/*
 * Climbs from a starting folder through its parents until one holds the solution file, and builds
 * the resources path from there without checking that it exists.
 */
namespace CritterCurls.ArtGen;

/// <summary>Finds the repository (the folder holding CritterCurls.slnx) from the working directory or from the tool's own location.</summary>
public static class RepositoryLocator
{
    public const string SolutionFile = "CritterCurls.slnx";

    public static string ResourcesDirectory() =>
        Path.Combine(FindRoot(), "assets", "Resources");

    public static string FindRoot()
    {
        // The working directory is followed up to its root first, so its repository wins over the
        // one holding the tool.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                {
                    return dir.FullName;
                }
            }
        }

        throw new DirectoryNotFoundException($"no {SolutionFile} above '{Directory.GetCurrentDirectory()}' or '{AppContext.BaseDirectory}'");
    }
}
