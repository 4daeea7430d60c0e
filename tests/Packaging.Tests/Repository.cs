/*
 * Finds the repository by climbing from the test program's folder to the one that holds
 * CritterCurls.slnx, and builds paths from there.
 */
using System.Xml.Linq;

namespace CritterCurls.Packaging.Tests;

/// <summary>The repository these tests were built from, and the one version its Directory.Build.props gives.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    /// <summary>
    /// Must stay below Root: static initializers run in textual order, and PathOf needs Root set.
    /// Single() throws unless there is exactly one Version element.
    /// </summary>
    public static string Version { get; } =
        XDocument.Load(PathOf("Directory.Build.props")).Descendants("Version").Single().Value;

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "CritterCurls.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException($"no CritterCurls.slnx above {AppContext.BaseDirectory}");
    }
}
