using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The round, glossy button base of the game: shadow, shaded disc, white rim, bold outline and a gloss on top.</summary>
public static class Badge
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var disc = Shapes.Circle(cx, cy, radius);
        Ink.DropShadow(canvas, disc, 0, radius * 0.07f, radius * 0.05f);
        Ink.Shaded(canvas, disc, color, 0.25f);
        using var rim = Shapes.Circle(cx, cy, radius * 0.84f);
        Ink.Stroke(canvas, rim, Tint.Alpha(Tint.Lighter(color, 0.6f), 0.9f), radius * 0.05f);
        Ink.Outline(canvas, disc, Math.Max(4, radius * 0.075f));
        Ink.Shine(canvas, disc, new SKRect(cx - radius * 0.62f, cy - radius * 0.9f, cx + radius * 0.38f, cy - radius * 0.3f), 0.5f);
    }

    /// <summary>An icon on a badge: white, softly shaded, outlined.</summary>
    public static void Icon(SKCanvas canvas, SKPath icon, float outline = 5)
    {
        Ink.DropShadow(canvas, icon, 0, outline * 0.6f, 0, Tint.Alpha(Palette.Outline, 0.35f));
        Ink.Shape(canvas, icon, Palette.White, outline, 0.1f);
    }
}
