/*
 * Compares the namespace each source file declares with the one its folder calls for. For each
 * project the test finds the repository root, walks the project's folder, builds the expected name
 * from the relative path and reads the declared one by regular expression. Mismatches are gathered
 * first, so a single failure lists them all.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace CritterCurls.Architecture.Tests;

/// <summary>A namespace a folder: a file's namespace names the project and the folder it sits in.</summary>
public sealed partial class NamespaceTests
{
    public static TheoryData<string, string> Projects => new()
    {
        { "platform/Engine", "CritterCurls.Engine" },
        { "platform/Desktop", "CritterCurls.Desktop" },
        { "platform/Overlays", "CritterCurls.Overlays" },
        { "platform/PluginStandIn", "CritterCurls.PluginStandIn" },
        { "game", "CritterCurls.Game" },
        { "scenes", "CritterCurls.Scenes" },
        { "app", "CritterCurls.App" },
    };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_file_declares_the_namespace_of_its_folder(string folder, string rootNamespace)
    {
        var root = Path.Combine(RepositoryRoot(), folder);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, Path.GetDirectoryName(file)!);
            // Build output under bin and obj can hold generated sources whose namespaces follow no
            // folder.
            if (relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            {
                continue;
            }

            // A file directly in the project folder has the relative path "." and takes the bare
            // root. Deeper ones add each folder with its first letter raised: under
            // platform/Engine, a folder audio/mixing gives CritterCurls.Engine.Audio.Mixing.
            var expected = relative == "." ? rootNamespace : rootNamespace + "." + string.Join('.', relative.Split(Path.DirectorySeparatorChar).Select(Capitalised));
            // Without a match the group's value is empty, which the entry point check below relies
            // on.
            var declared = FileNamespace().Match(File.ReadAllText(file)).Groups[1].Value;
            // the program's entry point is top-level statements, which stand in no namespace
            var entryPoint = declared.Length == 0 && Path.GetFileName(file) == "Program.cs";
            if (declared != expected && !entryPoint)
            {
                wrong.Add($"{Path.GetRelativePath(root, file)}: {declared}, not {expected}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    private static string Capitalised(string folder) => char.ToUpper(folder[0], CultureInfo.InvariantCulture) + folder[1..];

    /// <summary>
    /// Tests run from a build output folder, so this climbs parent by parent until the solution
    /// file appears, and throws once it runs out of parents.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "CritterCurls.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("no CritterCurls.slnx above the test's folder");
    }

    /// <summary>
    /// Multiline lets ^ match after the using lines. The closing semicolon limits it to file-scoped
    /// namespaces; a block-scoped one reads as no namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();
}
