/*
 * Writes the JSON by hand with fixed line feeds, sorted keys and culture-free numbers, so the same
 * pictures give the same text on every machine.
 */
using System.Globalization;
using System.Text;

namespace CritterCurls.ArtGen;

/// <summary>The text of sprites.json: pixels per unit and the pivot of every picture, keys in ordinal order.</summary>
public static class SpriteManifest
{
    public const string FileName = "sprites.json";
    public const int PixelsPerUnit = 640;

    public static string Write(IEnumerable<Picture> pictures)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"pixelsPerUnit\": ").Append(PixelsPerUnit).Append(",\n  \"sprites\": {");
        var first = true;
        foreach (var picture in pictures.OrderBy(p => p.Path, StringComparer.Ordinal))
        {
            // The separator goes before each entry, so no comma trails the last one.
            text.Append(first ? "\n" : ",\n");
            text.Append("    \"").Append(picture.Path).Append("\": { \"pivot\": [")
                .Append(Number(picture.PivotX)).Append(", ").Append(Number(picture.PivotY)).Append("] }");
            first = false;
        }

        text.Append("\n  }\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Gives one to four decimals: 0 becomes 0.0 and 0.33333 becomes 0.3333.
    /// </summary>
    private static string Number(float value) => value.ToString("0.0###", CultureInfo.InvariantCulture);
}
