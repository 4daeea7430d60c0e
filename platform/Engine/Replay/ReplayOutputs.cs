namespace CritterCurls.Engine.Replay;

/// <summary>
/// The folder a script's shots and inspections are written in, its own: a name may lead into folders below it, never
/// above it, to an absolute path or through a link, so a script cannot replace files elsewhere.
/// </summary>
public sealed class ReplayOutputs
{
    private ReplayOutputs(string folder) => Folder = folder;

    public string Folder { get; }

    public static ReplayOutputs ForScript(string scriptPath) =>
        new(Path.GetDirectoryName(Path.GetFullPath(scriptPath)) ?? Path.GetFullPath("."));

    /// <summary>Why <paramref name="name"/> may not be written (the end of a sentence naming it), or null.</summary>
    public string? Problem(string name)
    {
        if (Path.IsPathRooted(name) || Segments(name).Contains(".."))
        {
            return "must be a name inside the script's folder (no absolute path, no '..')";
        }

        // what stands there now: a link to a folder or a file elsewhere would be written through
        var path = Folder;
        foreach (var segment in Segments(name))
        {
            path = Path.Combine(path, segment);
            var found = new FileInfo(path);
            if (found.LinkTarget is not null)
            {
                return "goes through a link: shots and inspections are written only inside the script's folder";
            }

            if (!found.Exists && !Directory.Exists(path))
            {
                break;
            }
        }

        return null;
    }

    /// <summary>The full path of <paramref name="name"/>, which <see cref="Problem"/> allowed.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name);

    private static string[] Segments(string name) =>
        name.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
