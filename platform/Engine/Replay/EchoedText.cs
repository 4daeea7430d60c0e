namespace CritterCurls.Engine.Replay;

/// <summary>How much of a word given by the user (a script's word, an option's value) an error line repeats.</summary>
public static class EchoedText
{
    public const int MaxLength = 40;

    /// <summary>The word, or its first <see cref="MaxLength"/> characters and "...".</summary>
    public static string Cut(string word) => word.Length <= MaxLength ? word : word[..MaxLength] + "...";

    /// <summary>Why a file could not be read or written, without its name, which the error line begins with, cut.</summary>
    public static string Reason(Exception error, string file) => error switch
    {
        FileNotFoundException => "no such file",
        DirectoryNotFoundException => "no such folder",
        PathTooLongException => "the name is too long",
        UnauthorizedAccessException => "it is a folder or the permissions forbid it",
        _ => error.Message.Replace(Path.GetFullPath(file), Cut(file), StringComparison.Ordinal).Replace(file, Cut(file), StringComparison.Ordinal),
    };
}
