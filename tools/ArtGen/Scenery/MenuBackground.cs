using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The menu's sunny meadow, wide enough for the widest allowed screen. The game aligns its left edge with the screen's
/// left edge, so the calm middle (where the icons sit) is around x = 360..480.
/// </summary>
internal static class MenuBackground
{
    public const int Width = 1000;
    public const int Height = 1280;

    public static void Draw(SKCanvas c)
    {
        var all = new SKRect(0, 0, Width, Height);
        Landscape.Sky(c, all);
        Landscape.Rainbow(c, 420, 1060, 560, 34, 0.5f);
        // in the row of the corner buttons, between the quit button and the picture book, clear of both on a 9:16
        // screen and on any wider one; on the narrowest screens the book stands in front of it
        Landscape.Sun(c, 213, 94, 31);
        Landscape.Cloud(c, new SKRect(-30, 160, 190, 250));
        Landscape.Cloud(c, new SKRect(560, 200, 800, 290));
        Landscape.Cloud(c, new SKRect(-40, 520, 170, 600));
        Landscape.Hill(c, all, [1010, 960, 990, 940, 980], Palette.Hex("#A6DE8C"));
        Landscape.Hill(c, all, [1110, 1060, 1090, 1040, 1075, 1050], Palette.Hex("#7CCB6B"));
        var flowers = new[] { Palette.Rose, Palette.White, Palette.Lilac, Palette.Peach, Palette.Coral };
        var k = 0;
        for (var x = 50f; x < Width; x += 115)
        {
            var y = 1150 + 40 * MathF.Sin(x * 0.013f);
            Landscape.Flower(c, x, y, 20 + k % 3 * 3, flowers[k % flowers.Length]);
            k++;
        }

        foreach (var (x, y) in new[] { (330f, 190f), (820f, 620f), (40f, 760f), (600f, 90f), (900f, 420f) })
        {
            using var twinkle = Shapes.Star(x, y, 16, 6, 4);
            Ink.Fill(c, twinkle, Tint.Alpha(Palette.White, 0.85f));
        }
    }
}
