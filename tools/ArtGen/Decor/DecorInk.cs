/*
 * Fixed colours held in static read-only fields; Lens alone carries an alpha, and the others are
 * opaque.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>The decorations' outline and colours.</summary>
internal static class DecorInk
{
    public static readonly SKColor Outline = new(0x3a, 0x29, 0x40);
    public static readonly SKColor Red = new(0xf0, 0x45, 0x5a);
    public static readonly SKColor Pink = new(0xff, 0x78, 0xb0);
    public static readonly SKColor Gold = new(0xff, 0xc8, 0x3a);
    public static readonly SKColor Blue = new(0x3f, 0x9a, 0xf0);
    public static readonly SKColor Teal = new(0x2e, 0xc4, 0xb6);
    public static readonly SKColor Purple = new(0x8a, 0x5c, 0xd8);
    public static readonly SKColor Green = new(0x5d, 0xbb, 0x63);
    public static readonly SKColor Night = new(0x34, 0x2c, 0x4a);
    public static readonly SKColor Straw = new(0xf6, 0xd8, 0x8a);
    /// <summary>
    /// The fourth value is the alpha: 0x50 is 80 of 255, about 31% opaque, so what lies under a
    /// lens stays visible.
    /// </summary>
    public static readonly SKColor Lens = new(0xc8, 0xee, 0xff, 0x50);
}
