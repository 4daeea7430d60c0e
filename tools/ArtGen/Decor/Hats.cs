/*
 * Draws one numbered hat standing on the origin, with y pointing up. Draw passes the fit's crown
 * width to an entry of the design table, which scales it to that hat's own width before calling
 * the drawing method. Most measures are fractions of this width or of its half, x, so a hat grows
 * with the head, while small fixed offsets shape the lower edge. Bands and patterns are painted in
 * the callback given to FurInk.Shape; parts that stick out past the silhouette are drawn
 * afterwards.
 */
using CritterCurls.ArtGen.Animals;
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>
/// The five hats (crown, cap, top hat, party hat, sun hat with a flower), sized to one animal's crown: the origin is
/// the middle of the hat's bottom edge, where it sits on the head.
/// </summary>
internal static class Hats
{
    /// <summary>Each design drawn for the crown's width.</summary>
    private static readonly Action<SKCanvas, float>[] Designs =
    [
        (c, w) => Crown(c, w * 0.78f),
        (c, w) => Cap(c, w * 0.92f),
        TopHat,
        (c, w) => PartyHat(c, w * 0.62f),
        (c, w) => SunHat(c, w * 1.22f),
    ];

    /// <summary>
    /// DecorPictureSet loops up to this number, and the table position becomes the number in the
    /// picture's name, so reordering entries swaps the pictures behind existing names.
    /// </summary>
    public static int Count => Designs.Length;

    /// <summary>
    /// A design outside 0 to Count - 1 throws. For a crown width of 0.4 the crown is drawn 0.312
    /// wide and the sun hat 0.488.
    /// </summary>
    public static void Draw(SKCanvas canvas, int design, DecorFit fit) => Designs[design](canvas, fit.CrownWidth);

    private static void Crown(SKCanvas canvas, float w)
    {
        float h = w * 0.5f, x = w / 2f;
        // The outline runs along the bottom, then back over four tips from right to left. The
        // outer tips lean out to 1.08 x and the inner ones rise to 1.05 h.
        using var crown = Outlines.Sharp(
            (-x, 0f), (x, 0f), (x * 1.08f, h), (x * 0.55f, h * 0.55f), (x * 0.28f, h * 1.05f), (0f, h * 0.62f),
            (-x * 0.28f, h * 1.05f), (-x * 0.55f, h * 0.55f), (-x * 1.08f, h));
        FurInk.Shape(canvas, crown, Palette.DecorGold, Palette.Outline, c =>
        {
            // With y up, the rectangle's first y is the lower one. The band is wider than the
            // crown so that it reaches both slanted sides.
            FurInk.Rect(c, new SKRect(-x * 1.2f, -0.01f, x * 1.2f, h * 0.24f), Tint.Darker(Palette.DecorGold, 0.12f));
        });
        // These positions repeat the four tips of the outline above; move a tip and its ball must
        // move too.
        foreach (var (jx, jy, color) in new[] { (-x * 1.08f, h, Palette.DecorPink), (x * 1.08f, h, Palette.DecorPink), (-x * 0.28f, h * 1.05f, Palette.DecorBlue), (x * 0.28f, h * 1.05f, Palette.DecorBlue) })
        {
            using var ball = Outlines.Oval(jx, jy, w * 0.045f, w * 0.045f);
            FurInk.Shape(canvas, ball, color, Palette.Outline);
        }
        foreach (var (jx, color) in new[] { (-x * 0.55f, Palette.DecorGreen), (0f, Palette.DecorRed), (x * 0.55f, Palette.DecorGreen) })
        {
            // The height 0.12 h is the middle of the band, which ends at 0.24 h.
            using var jewel = Outlines.Oval(jx, h * 0.12f, w * 0.05f, w * 0.04f);
            FurInk.Shape(canvas, jewel, color, Palette.Outline);
        }
    }

    private static void Cap(SKCanvas canvas, float w)
    {
        float x = w / 2f;
        // The brim points to the right only, out to 1.45 x. It is painted before the dome, which
        // then covers its inner end.
        using var brim = Outlines.Points((-x * 0.2f, 0.01f), (x * 0.7f, 0.03f), (x * 1.45f, -0.005f), (x * 1.4f, -0.045f), (x * 0.6f, -0.04f), (-x * 0.3f, -0.02f));
        FurInk.Shape(canvas, brim, Tint.Darker(Palette.DecorBlue, 0.15f), Palette.Outline);
        using var dome = Outlines.Points((-x, 0f), (-x * 0.92f, x * 0.5f), (-x * 0.5f, x * 0.82f), (0f, x * 0.9f), (x * 0.5f, x * 0.82f), (x * 0.92f, x * 0.5f), (x, 0f));
        FurInk.Shape(canvas, dome, Palette.DecorBlue, Palette.Outline, c =>
        {
            using var panel = Outlines.Oval(0f, x * 0.35f, x * 0.35f, x * 0.3f);
            FurInk.Flat(c, panel, SKColors.White);
            using var star = DecorShapes.Star(0f, x * 0.35f, x * 0.22f, x * 0.1f);
            FurInk.Flat(c, star, Palette.DecorRed);
            // Painted after the white panel on purpose: the panel reaches down to 0.05 x and the
            // band up to 0.09 x, so the band cuts off the panel's lowest strip.
            FurInk.Rect(c, new SKRect(-x * 1.2f, -0.01f, x * 1.2f, x * 0.09f), Tint.Darker(Palette.DecorBlue, 0.15f));
        });
        using var button = Outlines.Oval(0f, x * 0.92f, x * 0.09f, x * 0.06f);
        FurInk.Shape(canvas, button, Palette.DecorRed, Palette.Outline);
    }

    private static void TopHat(SKCanvas canvas, float w)
    {
        float x = w / 2f, top = w * 0.62f;
        using var brim = Outlines.Oval(0f, 0.012f, x, w * 0.07f);
        FurInk.Shape(canvas, brim, Palette.DecorNight, Palette.Outline);
        // The body starts at 0.02, just above the brim's centre line, so it overlaps the brim, and
        // it widens from 0.62 x to 0.7 x at the top.
        using var body = Outlines.Sharp((-x * 0.62f, 0.02f), (-x * 0.66f, top * 0.5f), (-x * 0.7f, top), (0f, top + 0.012f), (x * 0.7f, top), (x * 0.66f, top * 0.5f), (x * 0.62f, 0.02f));
        FurInk.Shape(canvas, body, Palette.DecorNight, Palette.Outline, c =>
        {
            FurInk.Rect(c, new SKRect(-x, top * 0.1f, x, top * 0.32f), Palette.DecorRed);
            using var gloss = Outlines.Points((-x * 0.45f, top * 0.4f), (-x * 0.32f, top * 0.9f), (-x * 0.22f, top * 0.85f), (-x * 0.33f, top * 0.4f));
            FurInk.Flat(c, gloss, SKColors.White.WithAlpha(0x50));
        });
        // Centred on the red band, which spans 0.1 to 0.32 of the height. Its petals reach 0.1 w
        // each way, more than the band's height of about 0.136 w can hold, so it is drawn on top
        // of the finished body.
        DecorShapes.Flower(canvas, x * 0.4f, top * 0.21f, w * 0.1f, SKColors.White, Palette.DecorGold, 5);
    }

    private static void PartyHat(SKCanvas canvas, float w)
    {
        float x = w / 2f, h = w * 1.25f;
        // The cone is cut flat at 0.96 h; the flower drawn last at h has a radius of 0.15 w, or
        // 0.12 h, and hides the cut.
        using var cone = Outlines.Sharp((-x, 0f), (0f, -0.012f), (x, 0f), (x * 0.1f, h * 0.96f), (-x * 0.1f, h * 0.96f));
        FurInk.Shape(canvas, cone, Palette.DecorPurple, Palette.Outline, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The bands start at 0.12, 0.40 and 0.68 of the height, coloured gold, teal, gold.
                // Their thickness and slant are fixed at 0.05 and do not grow with the hat.
                float y = h * (0.12f + i * 0.28f);
                using var band = Outlines.Points((-w, y), (w, y + 0.05f), (w, y + 0.1f), (-w, y + 0.05f));
                FurInk.Flat(c, band, i % 2 == 0 ? Palette.DecorGold : Palette.DecorTeal);
            }
            foreach (var (dx, dy) in new[] { (-0.3f, 0.3f), (0.25f, 0.5f), (-0.1f, 0.68f), (0.35f, 0.15f) })
            {
                FurInk.Dot(c, x * dx, h * dy, w * 0.035f, SKColors.White);
            }
        });
        // Reaches from 0.02 down to -0.05 and is wider than the cone, so it covers the cone's
        // bottom edge.
        using var fringe = Outlines.Points((-x * 1.08f, 0.02f), (0f, 0.0f), (x * 1.08f, 0.02f), (x * 1.05f, -0.03f), (0f, -0.05f), (-x * 1.05f, -0.03f));
        FurInk.Shape(canvas, fringe, Palette.DecorPink, Palette.Outline);
        DecorShapes.Flower(canvas, 0f, h, w * 0.15f, Palette.DecorGold, Palette.DecorPink, 7);
    }

    private static void SunHat(SKCanvas canvas, float w)
    {
        float x = w / 2f;
        using var brim = Outlines.Oval(0f, 0.02f, x, w * 0.11f);
        FurInk.Shape(canvas, brim, Palette.DecorStraw, Palette.Outline, c =>
        {
            using var weave = Outlines.Oval(0f, 0.02f, x * 0.82f, w * 0.075f);
            FurInk.Outline(c, weave, Tint.Darker(Palette.DecorStraw, 0.15f), FurInk.Line * 0.5f);
        });
        using var dome = Outlines.Points((-x * 0.5f, 0.03f), (-x * 0.48f, w * 0.2f), (-x * 0.25f, w * 0.3f), (0f, w * 0.32f), (x * 0.25f, w * 0.3f), (x * 0.48f, w * 0.2f), (x * 0.5f, 0.03f));
        FurInk.Shape(canvas, dome, Palette.DecorStraw, Palette.Outline, c =>
            FurInk.Rect(c, new SKRect(-x, 0f, x, w * 0.1f), Palette.DecorPink));
        // The two flowers overlap, so the smaller white one comes second to lie in front. They
        // follow the dome because the red one extends past its side.
        DecorShapes.Flower(canvas, x * 0.42f, w * 0.11f, w * 0.1f, Palette.DecorRed, Palette.DecorGold, 6);
        DecorShapes.Flower(canvas, x * 0.22f, w * 0.07f, w * 0.06f, SKColors.White, Palette.DecorGold, 5);
    }
}
