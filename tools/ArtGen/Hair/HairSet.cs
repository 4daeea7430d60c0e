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
                for (var variant = 0; variant < 3; variant++)
                {
                    yield return Lock(style, color, variant);
                }
            }
        }
    }

    public static string PathOf(HairStyle style, int color, int variant) => $"Hair/{style}/{style.ToString()[0]}_{color}_{variant}";

    private static Picture Lock(HairStyle style, int color, int variant)
    {
        var design = LockDesign.For(style, variant);
        var width = design.PictureWidth;
        var hue = Palette.HairColors[color];
        return new Picture(PathOf(style, color, variant), width, LockHeight,
            canvas => LockPainter.Paint(canvas, new LockOutline(design, width, LockHeight), style, hue))
        {
            PivotX = 0.5f,
            PivotY = 0f,
        };
    }
}
