namespace CritterCurls.SoundGen;

/// <summary>The command line: <c>[--out DIR] [--only PATHPREFIX]</c>.</summary>
public sealed record GeneratorOptions(string OutputRoot, string? OnlyPrefix)
{
    /// <summary>Parses the arguments; an unknown or incomplete argument gives an error text instead.</summary>
    public static (GeneratorOptions? Options, string? Error) Parse(IReadOnlyList<string> args, string defaultOutputRoot)
    {
        var output = defaultOutputRoot;
        string? only = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (i + 1 >= args.Count || args[i] is not ("--out" or "--only"))
            {
                return (null, $"unexpected argument '{args[i]}'; usage: [--out DIR] [--only PATHPREFIX]");
            }
            if (args[i] == "--out")
            {
                output = args[++i];
            }
            else
            {
                only = args[++i];
            }
        }
        return (new GeneratorOptions(output, only), null);
    }

    /// <summary>The repository's assets/Resources, found by walking up from <paramref name="start"/> to the solution file.</summary>
    public static string DefaultOutputRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CritterCurls.slnx")))
            {
                return Path.Combine(dir.FullName, "assets", "Resources");
            }
        }
        return Path.Combine(start, "assets", "Resources");
    }
}
