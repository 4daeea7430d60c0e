using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The Comfortaa typeface (Debian's fonts-comfortaa), the only font the art uses.</summary>
public static class Fonts
{
    public const string ComfortaaBold = "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf";

    public static SKTypeface Bold() =>
        SKTypeface.FromFile(ComfortaaBold) ?? throw new FileNotFoundException("the art needs the Comfortaa font (Debian fonts-comfortaa)", ComfortaaBold);
}
