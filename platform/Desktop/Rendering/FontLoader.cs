using CritterCurls.Engine.Resources;
using FontStashSharp;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Loads on-screen text's font from the first of its files that is a whole TrueType font; each file that is not
/// (missing, cut, damaged) costs one warning saying which font draws the text instead, or that none does.
/// </summary>
internal static class FontLoader
{
    /// <summary>Far more than a font of the game's few letters takes; a longer file is not read.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    public static (FontSystem? Fonts, IReadOnlyList<string> Warnings) Load(IReadOnlyList<string> files, FontSystemSettings settings)
    {
        var problems = new List<(string File, string Problem)>();
        FontSystem? fonts = null;
        string instead = "text is not drawn";
        foreach (var file in files)
        {
            if (Problem(file, out var font) is { } problem)
            {
                problems.Add((file, problem));
                continue;
            }

            fonts = new FontSystem(settings);
            fonts.AddFont(font);
            instead = $"text is drawn in {Path.GetFileName(file)}";
            break;
        }

        return (fonts, problems.Select(p => $"font {p.File} is unusable ({p.Problem}): {instead}").ToList());
    }

    private static string? Problem(string file, out byte[] font)
    {
        font = [];
        try
        {
            font = RegularFile.Read(file, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }

        return TrueTypeCheck.Problem(font);
    }
}
