using System.Globalization;

namespace CritterCurls.Overlays.Texts;

/// <summary>
/// The language of every text a grown-up reads: one the game speaks, from a code given on the command line or
/// from the system's language, English where none fits. The child's side has no words.
/// </summary>
public static class GrownUpLanguage
{
    /// <summary>The languages the game speaks, by code.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["en", "de", "fr", "es", "pt-BR"];

    private static readonly Dictionary<string, string> BySystemName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["English"] = "en",
        ["German"] = "de",
        ["French"] = "fr",
        ["Spanish"] = "es",
        ["Portuguese"] = "pt-BR",
    };

    /// <summary>The code as the game spells it, or null when the game does not speak that language.</summary>
    public static string? Known(string code) => Codes.FirstOrDefault(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>Speaks <paramref name="code"/> if given, else the language named by <paramref name="systemLanguage"/>.</summary>
    public static void Use(string? code, string systemLanguage)
    {
        var chosen = (code is null ? null : Known(code)) ?? BySystemName.GetValueOrDefault(systemLanguage) ?? "en";
        GrownUpTexts.Culture = CultureInfo.GetCultureInfo(chosen);
    }
}
