/*
 * Draws the growth wand from back to front: striped stick, two mirrored leaves, glow, star and
 * small twinkles. The star's centre nearly matches the working point (55, 52), so the two should
 * be moved together.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>The hair-growth wand: a striped stick with a star and a sprout on top (110 x 230); it works from the star.</summary>
internal static class GrowerArt
{
    public static ToolDrawing Drawing { get; } = new("Grower", 110, 230, 55, 52, 30, Draw);

    private static void Draw(SKCanvas c)
    {
        using var stick = Shapes.Capsule(new SKPoint(55, 218), new SKPoint(55, 80), 10);
        Ink.Striped(c, stick, Palette.Grape, Palette.White, 6, 24, 16);
        Leaf(c, new SKPoint(55, 86), -1);
        Leaf(c, new SKPoint(55, 86), 1);
        Ink.Glow(c, 55, 52, 52, Tint.Alpha(Palette.Lemon, 0.55f));
        using var star = Shapes.Star(55, 54, 38, 17);
        Ink.Shape(c, star, Palette.Lemon, 5);
        Ink.Shine(c, star, new SKRect(36, 30, 62, 52), 0.6f);
        // Each tuple holds x, y and outer radius; the inner radius follows at 35%, so r = 8 gives
        // 2.8 and thin four-pointed sparkles.
        foreach (var (x, y, r) in new[] { (14f, 22f, 8f), (96f, 30f, 6f), (92f, 96f, 5f) })
        {
            using var twinkle = Shapes.Star(x, y, r, r * 0.35f, 4);
            Ink.Fill(c, twinkle, Palette.White);
            Ink.Outline(c, twinkle, 2.5f);
        }
    }

    private static void Leaf(SKCanvas c, SKPoint root, int side)
    {
        // side must be -1 or 1 and mirrors the leaf about its root: from x = 55 the tip reaches 11
        // or 99.
        using var leaf = Shapes.Blob([
            root,
            new SKPoint(root.X + side * 22, root.Y - 24),
            new SKPoint(root.X + side * 44, root.Y - 14),
            new SKPoint(root.X + side * 24, root.Y + 2),
        ]);
        Ink.Shape(c, leaf, Palette.Leaf, 4);
    }
}
