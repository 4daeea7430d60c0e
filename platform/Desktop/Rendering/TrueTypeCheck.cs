using System.Buffers.Binary;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Checks a TrueType file against its own table directory before the text library reads it: the library trusts
/// every offset it finds, so a cut or damaged file would make it read past the end of the file.
/// </summary>
internal static class TrueTypeCheck
{
    private const int HeaderLength = 12;
    private const int RecordLength = 16;
    private const uint TrueTypeOutlines = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"

    // the tables glyphs are found, measured and drawn from, with the least length each read needs
    private static readonly (string Tag, int MinLength)[] Needed =
        [("cmap", 4), ("glyf", 0), ("head", 54), ("hhea", 36), ("hmtx", 0), ("loca", 0), ("maxp", 6)];

    /// <summary>What is wrong with <paramref name="font"/>, or null for a whole font.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderLength)
        {
            return font.Length == 0 ? "the file is empty" : "the file is shorter than a font's header";
        }

        var version = U32(font, 0);
        if (version is not (TrueTypeOutlines or AppleTrueType))
        {
            return "the file is no TrueType font";
        }

        var count = U16(font, 4);
        if (count == 0 || HeaderLength + count * RecordLength > font.Length)
        {
            return $"its table directory of {count} tables does not fit in the file";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = HeaderLength + i * RecordLength;
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            var (offset, length) = (U32(font, record + 8), U32(font, record + 12));
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return $"its table '{tag}' reaches past the end of the file";
            }

            var table = font.Slice((int)offset, (int)length);
            if (CheckSum(table, tag == "head") != U32(font, record + 4))
            {
                return $"its table '{tag}' is damaged (its checksum does not match)";
            }

            tables[tag] = ((int)offset, (int)length);
        }

        foreach (var (tag, minLength) in Needed)
        {
            if (!tables.TryGetValue(tag, out var table) || table.Length < minLength)
            {
                return $"it has no whole table '{tag}'";
            }
        }

        return GlyphProblem(font, tables);
    }

    /// <summary>The glyph index and the metrics must lie inside their tables for every glyph the font says it has.</summary>
    private static string? GlyphProblem(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables)
    {
        var glyphs = U16(Table(font, tables, "maxp"), 4);
        var longOffsets = U16(Table(font, tables, "head"), 50) != 0;
        var loca = Table(font, tables, "loca");
        var entry = longOffsets ? 4 : 2;
        if (loca.Length < (glyphs + 1) * entry)
        {
            return "its glyph index is shorter than its glyphs";
        }

        var glyf = tables["glyf"].Length;
        long last = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            long at = longOffsets ? U32(loca, g * 4) : U16(loca, g * 2) * 2L;
            if (at < last || at > glyf)
            {
                return "its glyph index points outside its glyphs";
            }

            last = at;
        }

        var metrics = U16(Table(font, tables, "hhea"), 34);
        if (metrics == 0 || metrics > glyphs || tables["hmtx"].Length < metrics * 4 + (glyphs - metrics) * 2)
        {
            return "its glyph metrics do not cover its glyphs";
        }

        var cmap = Table(font, tables, "cmap");
        var encodings = U16(cmap, 2);
        if (4 + encodings * 8 > cmap.Length)
        {
            return "its character map is cut short";
        }

        for (var i = 0; i < encodings; i++)
        {
            if (U32(cmap, 4 + i * 8 + 4) + 4UL > (ulong)cmap.Length)
            {
                return "its character map points outside itself";
            }
        }

        return null;
    }

    /// <summary>The sum of the table's big-endian words, the last padded with zeros; the head's own adjustment left out.</summary>
    private static uint CheckSum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        var whole = table.Length & ~3;
        for (var i = 0; i < whole; i += 4)
        {
            sum += isHead && i == 8 ? 0 : U32(table, i);
        }

        for (var i = whole; i < table.Length; i++)
        {
            sum += (uint)table[i] << (24 - 8 * (i - whole));
        }

        return sum;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        font.Slice(tables[tag].Offset, tables[tag].Length);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);
}
