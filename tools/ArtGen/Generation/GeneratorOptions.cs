namespace CritterCurls.ArtGen;

/// <summary>What one run of the generator writes: the output folder, an optional path prefix and an optional contact sheet.</summary>
public sealed record GeneratorOptions(string OutputDirectory, string PathPrefix = "", string? PreviewFile = null)
{
    public const string Usage = "usage: ArtGen [--out DIR] [--only PATHPREFIX] [--preview FILE.png]";

    /// <summary>Reads the command line; an unknown or incomplete option gives null and the reason.</summary>
    public static GeneratorOptions? Parse(IReadOnlyList<string> args, Func<string> defaultOutput, out string? error)
    {
        string? output = null;
        var prefix = "";
        string? preview = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (!IsOption(args[i]))
            {
                error = $"unknown argument '{args[i]}'";
                return null;
            }

            if (i + 1 >= args.Count)
            {
                error = $"'{args[i]}' needs a value";
                return null;
            }

            var value = args[++i];
            switch (args[i - 1])
            {
                case "--out": output = value; break;
                case "--only": prefix = value; break;
                default: preview = value; break;
            }
        }

        error = null;
        return new GeneratorOptions(Path.GetFullPath(output ?? defaultOutput()), prefix, preview is null ? null : Path.GetFullPath(preview));
    }

    private static bool IsOption(string arg) => arg is "--out" or "--only" or "--preview";
}
