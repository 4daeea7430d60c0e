namespace Tarvik.Extra;

/// <summary>The int by which the plugin is told the system language: the language's place in this list, -1 when absent.</summary>
public static class SystemLanguageCode
{
    private static readonly string[] Names =
    {
        "English", "German", "French", "Spanish", "Italian", "Portuguese", "Russian", "Ukrainian", "Polish", "Dutch",
        "Turkish", "Arabic", "Chinese", "Japanese", "Korean", "Hindi", "Indonesian", "Swedish", "Norwegian", "Danish",
    };

    public static int Of(string englishName) => Array.IndexOf(Names, englishName);
}
