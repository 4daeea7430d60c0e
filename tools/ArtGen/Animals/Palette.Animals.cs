/*
 * Holds fixed colours as one part of the static Palette class, which the animals read directly, so
 * changing a value recolours whatever uses it. Hoof, for instance, colours the cow's feet, while
 * InnerEar lines the ears of both the elephant and the giraffe.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The animals' shared colours (faces, noses, hooves) and the decorations' colours.</summary>
static partial class Palette
{
    public static readonly SKColor Pupil = new(0x2a, 0x1c, 0x2e);
    public static readonly SKColor MouthInside = new(0x8c, 0x2a, 0x3c);
    public static readonly SKColor Tongue = new(0xf4, 0x7e, 0x8e);
    /// <summary>
    /// The fourth byte is alpha: 0xa0 is 160 of 255, so the fur shows through.
    /// </summary>
    public static readonly SKColor Blush = new(0xff, 0x6f, 0x91, 0xa0);
    public static readonly SKColor InnerEar = new(0xf7, 0xa8, 0xb8);
    public static readonly SKColor Nose = new(0x3a, 0x2a, 0x34);
    public static readonly SKColor Hoof = new(0x4a, 0x3a, 0x3e);
    public static readonly SKColor FurCream = new(0xfd, 0xf1, 0xdc);

    public static readonly SKColor DecorRed = new(0xf0, 0x45, 0x5a);
    public static readonly SKColor DecorPink = new(0xff, 0x78, 0xb0);
    public static readonly SKColor DecorGold = new(0xff, 0xc8, 0x3a);
    public static readonly SKColor DecorBlue = new(0x3f, 0x9a, 0xf0);
    public static readonly SKColor DecorTeal = new(0x2e, 0xc4, 0xb6);
    public static readonly SKColor DecorPurple = new(0x8a, 0x5c, 0xd8);
    public static readonly SKColor DecorGreen = new(0x5d, 0xbb, 0x63);
    public static readonly SKColor DecorNight = new(0x34, 0x2c, 0x4a);
    public static readonly SKColor DecorStraw = new(0xf6, 0xd8, 0x8a);
    /// <summary>
    /// Alpha 0x50, about 31 percent, keeps what lies behind visible.
    /// </summary>
    public static readonly SKColor DecorLens = new(0xc8, 0xee, 0xff, 0x50);
}
