/*
 * Lists a picture for each combination of style, colour and variant, and draws it on demand
 * through Paint. LockDesign supplies the shape and width, LockOutline the geometry and LockPainter
 * the painting.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The 72 hair locks: "Hair/Direct/D_c_v", "Hair/SuperWave/S_c_v", "Hair/Wave/W_c_v", rooted at the bottom centre.</summary>
public sealed class HairSet : IPictureSet
{
    public const int LockHeight = 168;

    public string Name => "Hair";

    public IEnumerable<Picture> Pictures()
    {
        foreach (var style in Enum.GetValues<HairStyle>())
        {
            for (var color = 0; color < Palette.HairColors.Count; color++)
            {
                // LockDesign.For knows variants 0 to 2 and throws for others.
                for (var variant = 0; variant < 3; variant++)
                {
                    yield return Lock(style, color, variant);
                }
            }
        }
    }

    /// <summary>
    /// Style Direct, colour 0, variant 2 gives "Hair/Direct/D_0_2".
    /// </summary>
    public static string PathOf(HairStyle style, int color, int variant) => $"Hair/{style}/{style.ToString()[0]}_{color}_{variant}";

    /// <summary>Paints one lock in picture pixels (y down), its root at the middle of the bottom edge.</summary>
    public static void Paint(SKCanvas canvas, HairStyle style, int color, int variant)
    {
        var design = LockDesign.For(style, variant);
        // The outline takes the same width as the picture, which keeps the root on the pivot at
        // half the width.
        LockPainter.Paint(canvas, new LockOutline(design, design.PictureWidth, LockHeight), design, Palette.HairColors[color]);
    }

    private static Picture Lock(HairStyle style, int color, int variant)
    {
        var width = LockDesign.For(style, variant).PictureWidth;
        return new Picture(PathOf(style, color, variant), width, LockHeight, canvas => Paint(canvas, style, color, variant))
        {
            PivotX = 0.5f,
            PivotY = 0f,
        };
    }
}
