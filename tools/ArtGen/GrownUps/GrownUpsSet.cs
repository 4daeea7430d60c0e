using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The grown-ups' key on a muted disc (so a child does not take it for a toy), the moon the salon clock turns to
/// near the end of the day's play, and the goodbye screen: a dusk sky, a sleepy sun, the hills it sinks behind, a star.
/// </summary>
public sealed class GrownUpsSet : IPictureSet
{
    private const int KeySize = 160;
    private const int SunSize = 512;
    private static readonly SKColor Muted = Palette.Hex("#9AA3B5");
    private static readonly SKColor Dusk = Palette.Hex("#2E2A5C");
    private static readonly SKColor Glow = Palette.Hex("#F6A88C");

    public string Name => "GrownUps";

    public IEnumerable<Picture> Pictures()
    {
        yield return new Picture("UI/Buttons/GrownUps", KeySize, KeySize, Key);
        yield return new Picture("Bedtime/ClockMoon", 240, 240, Moon);
        yield return new Picture("Bedtime/Sky", 360, 640, Sky);
        yield return new Picture("Bedtime/Sun", SunSize, SunSize, Sun);
        yield return new Picture("Bedtime/Hills", 720, 360, Hills);
        yield return new Picture("Bedtime/Star", 64, 64, Star);
    }

    private static void Key(SKCanvas canvas)
    {
        const float c = KeySize / 2f;
        Badge.Draw(canvas, c, c - 3, c - 10, Muted);
        // a plain key lying across the disc: a ring for the bow, a shaft and two bits
        using var bow = Shapes.Difference(Shapes.Circle(c - 26, c - 4, 22), Shapes.Circle(c - 26, c - 4, 9));
        using var shaft = Shapes.RoundRect(new SKRect(c - 8, c - 11, c + 44, c + 3), 5);
        using var bits = Shapes.Union(
            Shapes.RoundRect(new SKRect(c + 22, c, c + 31, c + 18), 3),
            Shapes.RoundRect(new SKRect(c + 35, c, c + 44, c + 13), 3));
        using var key = Shapes.Union(Shapes.Union(bow, shaft), bits);
        Ink.DropShadow(canvas, key, 0, 3, 0, Tint.Alpha(Palette.Outline, 0.35f));
        Ink.Shape(canvas, key, Palette.Hex("#E8ECF2"), 5, 0.12f);
    }

    private static void Moon(SKCanvas canvas)
    {
        // fills the clock's face: night blue with a lemon crescent and two small stars
        using var face = Shapes.Circle(120, 120, 104);
        Ink.Fill(canvas, face, Shading.Radial(new SKPoint(110, 100), 120, Palette.Hex("#4B4A8C"), Dusk));
        using var crescent = Shapes.Difference(Shapes.Circle(112, 124, 62), Shapes.Circle(142, 104, 54));
        Ink.Glow(canvas, 112, 124, 80, Tint.Alpha(Palette.Lemon, 0.35f));
        Ink.Shape(canvas, crescent, Palette.Lemon, 5, 0.15f);
        using var small = Shapes.Star(168, 150, 14, 6);
        Ink.Fill(canvas, small, Palette.Cream);
        using var tiny = Shapes.Star(150, 70, 9, 4);
        Ink.Fill(canvas, tiny, Palette.Cream);
        Ink.Outline(canvas, face, 8);
    }

    private static void Sky(SKCanvas canvas)
    {
        var area = new SKRect(0, 0, 360, 640);
        using var all = Shapes.RoundRect(area, 0);
        Ink.Fill(canvas, all, Shading.Vertical(area, Dusk, Palette.Hex("#6A4E8E"), Glow, Palette.Hex("#FFD9A0")));
        // two soft clouds drifting low over the glow
        using var left = Shapes.Cloud(new SKRect(20, 380, 150, 430));
        Ink.Fill(canvas, left, Tint.Alpha(Palette.Rose, 0.45f));
        using var right = Shapes.Cloud(new SKRect(210, 330, 340, 372));
        Ink.Fill(canvas, right, Tint.Alpha(Palette.Lilac, 0.45f));
    }

    private static void Sun(SKCanvas canvas)
    {
        const float c = SunSize / 2f;
        Ink.Glow(canvas, c, c, c * 0.98f, Tint.Alpha(Palette.Lemon, 0.45f));
        using var disc = Shapes.Circle(c, c, c * 0.62f);
        Ink.Fill(canvas, disc, Shading.Radial(new SKPoint(c - 40, c - 50), c * 0.8f, Palette.Hex("#FFE680"), Palette.Hex("#FFB347")));
        Ink.Outline(canvas, disc, 8);
        // closed, sleepy eyes and a small content smile
        foreach (var x in new[] { c - 62f, c + 62f })
        {
            using var lid = Shapes.Curve([new SKPoint(x - 30, c - 8), new SKPoint(x, c + 14), new SKPoint(x + 30, c - 8)]);
            Ink.Stroke(canvas, lid, Palette.Outline, 9);
        }

        using var smile = Shapes.Curve([new SKPoint(c - 28, c + 62), new SKPoint(c, c + 80), new SKPoint(c + 28, c + 62)]);
        Ink.Stroke(canvas, smile, Palette.Outline, 8);
        foreach (var x in new[] { c - 104f, c + 104f })
        {
            using var cheek = Shapes.Circle(x, c + 44, 24);
            Ink.Fill(canvas, cheek, Tint.Alpha(Palette.Coral, 0.45f));
        }
    }

    private static void Hills(SKCanvas canvas)
    {
        using var back = Shapes.Blob([new SKPoint(-40, 360), new SKPoint(-40, 150), new SKPoint(180, 70), new SKPoint(420, 140), new SKPoint(760, 60), new SKPoint(760, 360)]);
        Ink.Shape(canvas, back, Palette.Hex("#5B7FA8"), 6, 0.1f);
        using var front = Shapes.Blob([new SKPoint(-40, 380), new SKPoint(-40, 230), new SKPoint(260, 170), new SKPoint(520, 240), new SKPoint(760, 190), new SKPoint(760, 380)]);
        Ink.Shape(canvas, front, Palette.Hex("#3E6A6E"), 6, 0.1f);
    }

    private static void Star(SKCanvas canvas)
    {
        Ink.Glow(canvas, 32, 32, 30, Tint.Alpha(Palette.Cream, 0.5f));
        using var star = Shapes.Star(32, 32, 22, 9);
        Ink.Fill(canvas, star, Palette.Hex("#FFF6C8"));
    }
}
