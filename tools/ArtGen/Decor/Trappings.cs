/*
 * Draws one numbered neck decoration hanging from the origin, with y pointing up, so most heights
 * are negative. Draw hands the fit's neck width n to an entry of the design table. Widths follow
 * n, while many drops and thicknesses are fixed, so on a wider neck a scarf or bow tie gets
 * broader but not longer. Each method paints back to front, with knots, flower heads and pendants
 * after the parts they join.
 */
using CritterCurls.ArtGen.Animals;
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>
/// The five trappings (bow tie, scarf, bead necklace, flower, medal), sized to one animal's neck: the origin is the
/// middle of the neck just under the chin, and everything hangs below it.
/// </summary>
internal static class Trappings
{
    /// <summary>Each design drawn for the neck's width.</summary>
    private static readonly Action<SKCanvas, float>[] Designs = [BowTie, Scarf, Necklace, Flower, Medal];

    /// <summary>
    /// Taken from the table, so a new entry is picked up by DecorPictureSet's loop without another
    /// change.
    /// </summary>
    public static int Count => Designs.Length;

    /// <summary>
    /// The design must be from 0 to Count - 1; other values throw.
    /// </summary>
    public static void Draw(SKCanvas canvas, int design, DecorFit fit) => Designs[design](canvas, fit.NeckWidth);

    private static void BowTie(SKCanvas canvas, float n)
    {
        float w = n * 0.62f, y = -0.045f;
        // One wing is described once and mirrored by the sign s, dots included.
        foreach (float s in new[] { -1f, 1f })
        {
            using var wing = Outlines.Points((0f, y + 0.02f), (s * w * 0.5f, y + 0.07f), (s * w, y + 0.05f), (s * w * 1.02f, y - 0.045f), (s * w * 0.5f, y - 0.06f), (0f, y - 0.02f));
            FurInk.Shape(canvas, wing, Palette.DecorRed, Palette.Outline, c =>
            {
                foreach (var (dx, dy) in new[] { (0.45f, 0.35f), (0.8f, -0.2f), (0.55f, -0.55f), (0.85f, 0.6f) })
                {
                    // The pairs are fractions of the wing: 0.85 and 0.6 put a dot at 85% of its
                    // width and 0.036 above its middle.
                    FurInk.Dot(c, s * w * dx, y + dy * 0.06f, n * 0.045f, SKColors.White);
                }
            });
        }
        // Comes last to cover the seam where both wings meet at x 0.
        using var knot = Outlines.Oval(0f, y, n * 0.14f, 0.04f);
        FurInk.Shape(canvas, knot, Tint.Darker(Palette.DecorRed, 0.12f), Palette.Outline);
    }

    private static void Scarf(SKCanvas canvas, float n)
    {
        float w = n * 0.95f;
        // The tail goes first because the wrap, which reaches down to about -0.09, has to cover
        // its upper end; the knot then sits over the place where they meet.
        using var tail = Outlines.Points((w * 0.25f, -0.04f), (w * 0.62f, -0.05f), (w * 0.7f, -0.3f), (w * 0.4f, -0.31f), (w * 0.35f, -0.12f));
        FurInk.Shape(canvas, tail, Palette.DecorTeal, Palette.Outline, c => Stripes(c, -0.3f, -0.05f, w));
        // The three threads stay within the tail's lower edge, which runs from 0.4 w to 0.7 w.
        foreach (float x in new[] { w * 0.43f, w * 0.52f, w * 0.61f })
        {
            using var fringe = Outlines.Line((x, -0.3f), (x, -0.34f));
            FurInk.Outline(canvas, fringe, Palette.Outline, 0.02f);
            FurInk.Outline(canvas, fringe, Palette.DecorGold, 0.008f);
        }
        using var wrap = Outlines.Points((-w, 0.01f), (0f, -0.01f), (w, 0.01f), (w * 1.02f, -0.06f), (0f, -0.09f), (-w * 1.02f, -0.06f));
        FurInk.Shape(canvas, wrap, Palette.DecorTeal, Palette.Outline, c => Stripes(c, -0.1f, 0.02f, w * 1.1f));
        using var knot = Outlines.Oval(w * 0.4f, -0.05f, w * 0.16f, 0.045f);
        FurInk.Shape(canvas, knot, Tint.Darker(Palette.DecorTeal, 0.1f), Palette.Outline);
    }

    private static void Stripes(SKCanvas canvas, float bottom, float top, float w)
    {
        // Stripes are 0.025 high and start every 0.06, from the bottom up. For the tail they start
        // at -0.3, -0.24, -0.18, -0.12 and -0.06. Only the start is tested against top, so the
        // last stripe may pass it; nothing is drawn if bottom is not below top.
        for (float y = bottom; y < top; y += 0.06f)
        {
            FurInk.Rect(canvas, new SKRect(-w * 1.2f, y, w * 1.2f, y + 0.025f), Palette.DecorGold);
        }
    }

    private static void Necklace(SKCanvas canvas, float n)
    {
        float w = n * 0.85f;
        SKColor[] beads = [Palette.DecorPink, Palette.DecorGold, Palette.DecorBlue, Palette.DecorGreen, Palette.DecorPurple];
        // Beads are about 0.142 n apart sideways and 0.14 n wide, so they nearly touch; a
        // different count needs a different bead size.
        const int count = 13;
        for (int i = 0; i < count; i++)
        {
            // Maps the index to -1 at the left end and 1 at the right; the float divisor avoids
            // integer division.
            float t = i / (count - 1f) * 2f - 1f;
            // A parabola: the end beads hang at -0.02, the middle one (index 6, t 0) at -0.13, and
            // index 3 (t -0.5) at -0.1025.
            float x = t * w, y = -0.02f - (1f - t * t) * 0.11f;
            using var bead = Outlines.Oval(x, y, n * 0.07f, n * 0.07f);
            FurInk.Shape(canvas, bead, beads[i % beads.Length], Palette.Outline);
        }
        using var heart = DecorShapes.Heart(0f, -0.2f, n * 0.45f);
        FurInk.Shape(canvas, heart, Palette.DecorRed, Palette.Outline, c => FurInk.Dot(c, -n * 0.07f, -0.18f, n * 0.04f, SKColors.White.WithAlpha(0xc0)));
    }

    private static void Flower(SKCanvas canvas, float n)
    {
        // Sits to the right of the neck's middle, with r as the full reach of the petals.
        float x = n * 0.35f, y = -0.13f, r = n * 0.42f;
        foreach (float s in new[] { -1f, 1f })
        {
            // Both leaves start at the flower's centre, under the petals painted later, and their
            // tips lie about 1.5 r away, so they show beyond the petals.
            using var leaf = Outlines.Points((x, y), (x + s * r * 0.6f, y - r * 0.55f), (x + s * r * 1.25f, y - r * 0.85f), (x + s * r * 0.8f, y - r * 0.3f));
            FurInk.Shape(canvas, leaf, Palette.DecorGreen, Palette.Outline);
        }
        DecorShapes.Flower(canvas, x, y, r, Palette.DecorPink, Palette.DecorGold, 6);
        FurInk.Dot(canvas, x - r * 0.12f, y + r * 0.12f, r * 0.1f, SKColors.White.WithAlpha(0xb0));
    }

    private static void Medal(SKCanvas canvas, float n)
    {
        float w = n * 0.45f, drop = -0.2f;
        foreach (float s in new[] { -1f, 1f })
        {
            // Each ribbon narrows from the neck toward the middle, giving a V; the sign also picks
            // the colour, blue on the left and red on the right.
            using var ribbon = Outlines.Sharp((s * w, 0.01f), (s * w * 0.45f, 0.01f), (s * 0.012f, drop + 0.03f), (s * w * 0.4f, drop + 0.05f));
            FurInk.Shape(canvas, ribbon, s < 0 ? Palette.DecorBlue : Palette.DecorRed, Palette.Outline);
        }
        float r = n * 0.3f;
        // The centre lies 0.6 r below drop, so the disc's top rises 0.4 r above it toward the
        // ribbons. With n 0.2, r is 0.06, the centre is at -0.236 and the top at -0.176.
        using var disc = Outlines.Oval(0f, drop - r * 0.6f, r, r);
        FurInk.Shape(canvas, disc, Palette.DecorGold, Palette.Outline);
        using var star = DecorShapes.Star(0f, drop - r * 0.62f, r * 0.62f, r * 0.28f);
        // Edged in darker gold instead of the usual outline colour, so the star stays softer than
        // the disc's rim.
        FurInk.Shape(canvas, star, Tint.Lighter(Palette.DecorGold, 0.45f), Tint.Darker(Palette.DecorGold, 0.3f));
    }
}
