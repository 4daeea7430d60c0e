/*
 * Blends colours channel by channel; Lighten and Darken both go through Mix.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>Lighter, darker and mixed tones of a colour.</summary>
internal static class Tone
{
    /// <summary>
    /// Expects t from 0, giving a, to 1, giving b. Fractions are cut off: 10 to 15 at 0.5 gives 12.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the colour's own alpha, so transparency is unchanged.
    /// </summary>
    public static SKColor Lighten(SKColor color, float t) => Mix(color, SKColors.White.WithAlpha(color.Alpha), t);

    public static SKColor Darken(SKColor color, float t) => Mix(color, new SKColor(20, 10, 30, color.Alpha), t);
}
