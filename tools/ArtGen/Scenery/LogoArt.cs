/*
 * Draws the maker's logo and, separately, a bubble background that can be painted at any size. The
 * logo is layered from the puddle up through the drop, face and sprout to the lettering, all
 * placed around the same centre line. The background leaves out bubbles near its middle, in a zone
 * slightly larger than the logo picture, so the two methods are tied together by the logo's size.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The maker's logo: a smiling raindrop and the maker's name, "Puddlewick", set in Comfortaa (the only text in the
/// art), and its calm backgrounds for portrait and landscape screens.
/// </summary>
internal static class LogoArt
{
    public const int Width = 640;
    public const int Height = 440;
    public const string Maker = "Puddlewick";

    public static void Logo(SKCanvas c)
    {
        const float cx = Width / 2f;
        using var puddle = Shapes.Ellipse(new SKRect(cx - 120, 236, cx + 120, 276));
        Ink.Shape(c, puddle, Palette.Sky, 5, 0.15f);
        using var drop = Shapes.Drop(cx, 176, 74);
        Ink.DropShadow(c, drop, 0, 8, 4);
        Ink.Shape(c, drop, Palette.Hex("#5FB8F0"), 7, 0.22f);
        Ink.Shine(c, drop, new SKRect(cx - 56, 90, cx - 14, 170), 0.75f);
        // The face and both cheeks are centred 6 px right of the drop's axis (cheeks at -34 and
        // +46), so they must be moved together.
        Landscape.Face(c, cx + 6, 190, 44);
        using var cheeks = new SKPaint { Color = Tint.Alpha(Palette.Coral, 0.5f), IsAntialias = true };
        c.DrawCircle(cx - 34, 204, 10, cheeks);
        c.DrawCircle(cx + 46, 204, 10, cheeks);
        using var sprout = Shapes.Blob([new SKPoint(cx, 22), new SKPoint(cx + 22, 6), new SKPoint(cx + 44, 14), new SKPoint(cx + 22, 28)]);
        Ink.Shape(c, sprout, Palette.Leaf, 4);

        using var typeface = Fonts.Bold();
        using var font = new SKFont(typeface, 96) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var text = SKTextBlob.Create(Maker, font) ?? throw new InvalidOperationException("the logo text could not be laid out");
        var width = font.MeasureText(Maker);
        // The text is centred by its measured width but not scaled, so a longer name or larger
        // font must still fit within Width.
        var x = cx - width / 2;
        const float baseline = 390;
        using var stroke = new SKPaint { Color = Palette.Outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeJoin = SKStrokeJoin.Round };
        // Both outline passes go under the fill, which covers the inner half of the 14 px stroke
        // and leaves about 7 px around the letters. The pass 6 px lower thickens the bottom edge.
        c.DrawText(text, x, baseline + 6, stroke);
        c.DrawText(text, x, baseline, stroke);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = Shading.Vertical(new SKRect(0, baseline - 80, 0, baseline), Palette.Hex("#FFE27A"), Palette.Hex("#FFB347")),
        };
        c.DrawText(text, x, baseline, fill);
    }

    public static void Background(SKCanvas c, int width, int height)
    {
        var all = new SKRect(0, 0, width, height);
        using var paint = new SKPaint { Shader = Shading.Radial(new SKPoint(all.MidX, all.MidY), Math.Max(width, height) * 0.75f, Palette.Hex("#FFFFFF"), Palette.Hex("#E3F5FF"), Palette.Hex("#BFE3FA")) };
        c.DrawRect(all, paint);
        using var bubble = new SKPaint { Color = Tint.Alpha(Palette.White, 0.6f), IsAntialias = true };
        using var rim = new SKPaint { Color = Tint.Alpha(Palette.Sky, 0.6f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        for (var i = 0; i < 18; i++)
        {
            // Golden-ratio steps scatter x while v moves down in even rows, so the layout is the
            // same on every run. Radii start at 14 and vary with i * 11 % 30; i = 3 gives 17.
            var u = (i * 0.618034f + 0.13f) % 1;
            var v = (i + 0.5f) / 18;
            var r = 14 + i * 11 % 30;
            var x = u * width;
            var y = v * height;
            // Half the logo is 320 x 220, so this keeps bubble centres 10 px clear of it. On 720 x
            // 1280, i = 9 lands near (498, 676) and is skipped.
            if (MathF.Abs(x - all.MidX) < 330 && MathF.Abs(y - all.MidY) < 230)
            {
                continue;
            }

            c.DrawCircle(x, y, r, bubble);
            c.DrawCircle(x, y, r, rim);
        }
    }
}
