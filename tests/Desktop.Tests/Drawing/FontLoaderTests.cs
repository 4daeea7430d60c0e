/*
 * Tests the two steps between a font file and drawn text: TrueTypeCheck names the problem in a
 * file's bytes, or gives null for a good font, and FontLoader builds a font system from the usable
 * files with one warning for each refused one. The shipped fonts serve as good input, and
 * FontDamage supplies the bad. Table and CheckSum let one test forge a font whose table directory
 * still agrees with its altered table.
 */
using System.Buffers.Binary;
using CritterCurls.Desktop.Rendering;
using FontStashSharp;

namespace CritterCurls.Desktop.Tests.Drawing;

public sealed class FontLoaderTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");
    private static readonly string Bold = Path.Combine(Fonts, "Comfortaa-Bold.ttf");
    private static readonly string Regular = Path.Combine(Fonts, "Comfortaa-Regular.ttf");

    private readonly string _folder = Directory.CreateTempSubdirectory("font-loader-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The theories take their cases from the dictionary's keys, so they cover each kind of damage
    /// in it.
    /// </summary>
    public static TheoryData<string> Damages => new(FontDamage.All.Keys);

    [Fact]
    public void TheShippedFontsAreWhole()
    {
        Assert.Null(TrueTypeCheck.Problem(File.ReadAllBytes(Bold)));
        Assert.Null(TrueTypeCheck.Problem(File.ReadAllBytes(Regular)));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsRefusedBeforeTheTextLibraryReadsIt(string damage)
    {
        Assert.NotNull(TrueTypeCheck.Problem(FontDamage.All[damage](File.ReadAllBytes(Bold))));
    }

    [Fact]
    public void AGlyphIndexPointingPastTheGlyphsIsRefusedEvenWithItsChecksumMended()
    {
        var font = File.ReadAllBytes(Bold);
        var (locaRecord, locaOffset, locaLength) = Table(font, "loca");
        // the last of the short offsets, in words: far past the glyph table
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(locaOffset + locaLength - 2), 0xFFFF);
        // The record's checksum is rewritten to match the altered table. Otherwise the font could
        // be refused for its checksum, and the test would not reach the check of the glyph
        // offsets.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(locaRecord + 4), CheckSum(font.AsSpan(locaOffset, locaLength)));

        Assert.Equal("its glyph index points outside its glyphs", TrueTypeCheck.Problem(font));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontCostsOneWarningAndTheOtherShippedFontDrawsTheText(string damage)
    {
        var damaged = Damaged(Bold, damage);

        // The order of the list matters: the damaged font is tried first, and the warning must
        // name the one that takes its place.
        var (fonts, warnings) = FontLoader.Load([damaged, Regular], new FontSystemSettings());

        Assert.NotNull(fonts);
        // A measured width shows that the remaining font really has glyphs for the text, not just
        // that an object came back.
        Assert.True(fonts.GetFont(32).MeasureString("Hi").X > 10f);
        var warning = Assert.Single(warnings);
        Assert.StartsWith($"font {damaged} is unusable (", warning);
        Assert.EndsWith("): text is drawn in Comfortaa-Regular.ttf", warning);
    }

    [Fact]
    public void WithBothFontsDamagedOrMissingEachCostsOneWarningAndNoTextIsDrawn()
    {
        // One file is present but cut short and the other does not exist; both must end in a
        // warning, not an exception, and with no font left the result is null.
        var (fonts, warnings) = FontLoader.Load([Damaged(Bold, "cut to half"), Path.Combine(_folder, "missing.ttf")], new FontSystemSettings());

        Assert.Null(fonts);
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, warning => Assert.EndsWith(": text is not drawn", warning));
    }

    /// <summary>
    /// Reading /dev/zero never comes to an end, so a loader that tried to read it whole would hang
    /// or run out of memory. Systems without that device skip the test.
    /// </summary>
    [SkippableFact]
    public void ADeviceIsNoFontAndIsNotRead()
    {
        Skip.IfNot(File.Exists("/dev/zero"));

        var (fonts, warnings) = FontLoader.Load(["/dev/zero"], new FontSystemSettings());

        Assert.Null(fonts);
        Assert.Equal("font /dev/zero is unusable (it is not a regular file: a pipe, a device or a folder): text is not drawn", Assert.Single(warnings));
    }

    /// <summary>
    /// The file is named after the damage, so a second font with the same damage in one test would
    /// overwrite the first.
    /// </summary>
    private string Damaged(string font, string damage)
    {
        var file = Path.Combine(_folder, damage + ".ttf");
        File.WriteAllBytes(file, FontDamage.All[damage](File.ReadAllBytes(font)));
        return file;
    }

    /// <summary>
    /// Finds a table through the font's directory: the table count is at byte 4, and 16-byte
    /// records start at byte 12, each with its tag, then the checksum at +4, the offset at +8 and
    /// the length at +12, all big-endian. The record's own position is returned too, so that a
    /// caller can patch its checksum.
    /// </summary>
    private static (int Record, int Offset, int Length) Table(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var record = 12; record < 12 + count * 16; record += 16)
        {
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (record, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
            }
        }

        throw new InvalidOperationException($"no table {tag}");
    }

    private static uint CheckSum(ReadOnlySpan<byte> table)
    {
        // The sum is meant to wrap past 32 bits, as the checksums in a font's directory do.
        uint sum = 0;
        for (var i = 0; i + 4 <= table.Length; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        }

        return sum;
    }
}
