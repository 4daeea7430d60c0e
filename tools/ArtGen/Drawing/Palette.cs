using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The one palette of the art. Hair colours are indexed by the game's colour id 0..7, natural ones first.
/// Other sets may add their own colours in a partial file of their own.
/// </summary>
public static partial class Palette
{
    /// <summary>Brown, blonde, black, ginger, pink, blue, green, purple.</summary>
    public static readonly IReadOnlyList<SKColor> HairColors =
    [
        Hex("#8E5B34"),
        Hex("#F2C45C"),
        Hex("#45404D"),
        Hex("#E2773A"),
        Hex("#F58DB8"),
        Hex("#58A9EC"),
        Hex("#6FC765"),
        Hex("#A67BDB"),
    ];

    /// <summary>The bold outline of every shape: a soft dark plum, friendlier than black.</summary>
    public static readonly SKColor Outline = Hex("#3A2940");

    public const float OutlineWidth = 6f;

    public static readonly SKColor White = Hex("#FFFFFF");
    public static readonly SKColor Cream = Hex("#FFF5E1");
    public static readonly SKColor Shadow = new(0x2A, 0x1A, 0x30, 0x55);

    public static readonly SKColor Sky = Hex("#8ED3F5");
    public static readonly SKColor Sea = Hex("#3DB5C9");
    public static readonly SKColor Mint = Hex("#9BE3C4");
    public static readonly SKColor Leaf = Hex("#5DBB63");
    public static readonly SKColor Lemon = Hex("#FFD95A");
    public static readonly SKColor Peach = Hex("#FFB38A");
    public static readonly SKColor Coral = Hex("#FF7A7A");
    public static readonly SKColor Rose = Hex("#FF9EC4");
    public static readonly SKColor Lilac = Hex("#C3A6F0");
    public static readonly SKColor Grape = Hex("#8A63D2");
    public static readonly SKColor Steel = Hex("#B9C4D4");
    public static readonly SKColor Wood = Hex("#C98A55");

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static SKColor Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        var value = Convert.ToUInt32(digits, 16);
        return digits.Length == 8
            ? new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>"#RRGGBBAA", the form the game's data files use.</summary>
    public static string ToHex(SKColor color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}{color.Alpha:X2}";
}
