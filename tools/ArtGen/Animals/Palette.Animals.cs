using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The animals' shared colours: the faces' inks and the fur and feather tones of every animal.</summary>
static partial class Palette
{
    public static readonly SKColor Pupil = new(0x2a, 0x1c, 0x2e);
    public static readonly SKColor MouthInside = new(0x8c, 0x2a, 0x3c);
    public static readonly SKColor Tongue = new(0xf4, 0x7e, 0x8e);
    public static readonly SKColor Blush = new(0xff, 0x6f, 0x91, 0xa0);
    public static readonly SKColor InnerEar = new(0xf7, 0xa8, 0xb8);
    public static readonly SKColor Nose = new(0x3a, 0x2a, 0x34);
    public static readonly SKColor Hoof = new(0x4a, 0x3a, 0x3e);
    public static readonly SKColor FurCream = new(0xfd, 0xf1, 0xdc);
}
