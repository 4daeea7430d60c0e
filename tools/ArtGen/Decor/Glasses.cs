/*
 * Draws one numbered pair of glasses around the midpoint between two eyes. Draw turns the fit's
 * eye measures into a half spacing and a lens radius and passes them to an entry of the design
 * table. Three entries share Pair and differ in lens outline, scale and frame colour, while
 * sunglasses and goggles have their own methods. Parts are painted back to front, so arms, bars
 * and straps come before the lenses that overlap them. No state is kept between calls.
 */
using CritterCurls.ArtGen.Animals;
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>
/// The five pairs of glasses (round, star, heart, sunglasses, swimming goggles), drawn around the eyes of one animal:
/// the origin is the midpoint between the eyes, the lenses sit on the eye centres.
/// </summary>
internal static class Glasses
{
    /// <summary>Each design drawn for the eyes' half spacing d and a lens radius r.</summary>
    private static readonly Action<SKCanvas, float, float, DecorFit>[] Designs =
    [
        (c, d, r, _) => Pair(c, d, r, (x, rr) => Outlines.Oval(x, 0f, rr, rr), Palette.DecorRed),
        (c, d, r, _) => Pair(c, d, r * 1.15f, (x, rr) => DecorShapes.Star(x, -rr * 0.06f, rr * 1.15f, rr * 0.62f), Palette.DecorGold),
        (c, d, r, _) => Pair(c, d, r * 1.1f, (x, rr) => DecorShapes.Heart(x, rr * 0.02f, rr * 2.05f), Palette.DecorPink),
        (c, d, r, _) => Sunglasses(c, d, r),
        Goggles,
    ];

    /// <summary>
    /// Follows the table's length, so DecorPictureSet makes a further picture per animal, and one
    /// more carried pair, as soon as an entry is added.
    /// </summary>
    public static int Count => Designs.Length;

    /// <summary>
    /// The design must lie from 0 to Count - 1, or the array access throws. The lens radius is 1.5
    /// times the eye radius, so an eye of 0.05 gets a lens of 0.075 before the design's own scale.
    /// </summary>
    public static void Draw(SKCanvas canvas, int design, DecorFit fit) =>
        Designs[design](canvas, fit.EyeSpacing, fit.EyeRadius * 1.5f, fit);

    /// <summary>
    /// The lens function must return a new path on each call, because the loop disposes it. Its
    /// second argument is the radius already scaled by the table entry.
    /// </summary>
    private static void Pair(SKCanvas canvas, float d, float r, Func<float, float, SKPath> lens, SKColor frame)
    {
        Temples(canvas, d, r, frame);
        // The bridge ends 0.75 r from each eye centre, inside a round lens of radius r, so the
        // lenses painted later overlap its ends and leave no gap.
        using var bridge = Outlines.Line((-d + r * 0.75f, r * 0.3f), (0f, r * 0.48f), (d - r * 0.75f, r * 0.3f));
        // A dark stroke of 0.03 under a coloured one of 0.016 leaves a dark edge of 0.007 on both
        // sides. Swapping the two calls would hide the colour.
        FurInk.Outline(canvas, bridge, Palette.Outline, 0.03f);
        FurInk.Outline(canvas, bridge, frame, 0.03f - 0.014f);
        foreach (float x in new[] { -d, d })
        {
            using var glass = lens(x, r);
            FurInk.Flat(canvas, glass, Palette.DecorLens);
            Shine(canvas, glass, x, r);
            FurInk.Outline(canvas, glass, Palette.Outline, 0.036f);
            FurInk.Outline(canvas, glass, frame, 0.036f - 0.014f);
        }
    }

    private static void Temples(SKCanvas canvas, float d, float r, SKColor frame)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // The sign s mirrors the arm. It starts at 0.9 r from the eye centre, under the lens
            // edge, and rises outward to 1.5 r.
            using var arm = Outlines.Line((s * (d + r * 0.9f), r * 0.3f), (s * (d + r * 1.5f), r * 0.45f));
            FurInk.Outline(canvas, arm, Palette.Outline, 0.028f);
            FurInk.Outline(canvas, arm, frame, 0.028f - 0.014f);
        }
    }

    private static void Shine(SKCanvas canvas, SKPath glass, float x, float r)
    {
        // The clip keeps the highlight inside star and heart lenses too. Restore must follow, or
        // the clip would cut off the frame drawn next.
        canvas.Save();
        canvas.ClipPath(glass, antialias: true);
        using var shine = Outlines.Points((x - r * 0.7f, r * 0.15f), (x - r * 0.25f, r * 0.75f), (x - r * 0.05f, r * 0.6f), (x - r * 0.55f, -r * 0.05f));
        FurInk.Flat(canvas, shine, SKColors.White.WithAlpha(0xa0));
        canvas.Restore();
    }

    private static void Sunglasses(SKCanvas canvas, float d, float r)
    {
        Temples(canvas, d, r, Palette.DecorNight);
        // The bar's ends share the height 0.55 r with the flat top edge of the lenses, so bar and
        // lenses read as one frame.
        using var bar = Outlines.Line((-d - r * 0.9f, r * 0.55f), (0f, r * 0.62f), (d + r * 0.9f, r * 0.55f));
        FurInk.Outline(canvas, bar, Palette.Outline, 0.04f);
        FurInk.Outline(canvas, bar, Palette.DecorPurple, 0.04f - 0.014f);
        foreach (float x in new[] { -d, d })
        {
            using var lens = Outlines.Points((x - r * 1.05f, r * 0.55f), (x + r * 1.05f, r * 0.55f), (x + r * 0.85f, -r * 0.55f), (x, -r * 0.85f), (x - r * 0.85f, -r * 0.55f));
            FurInk.Shape(canvas, lens, Palette.DecorNight, Palette.Outline, c =>
            {
                using var glint = Outlines.Points((x - r * 0.75f, r * 0.35f), (x - r * 0.35f, r * 0.45f), (x - r * 0.55f, -r * 0.15f), (x - r * 0.8f, 0f));
                FurInk.Flat(c, glint, SKColors.White.WithAlpha(0x90));
            });
        }
    }

    private static void Goggles(SKCanvas canvas, float d, float r, DecorFit fit)
    {
        // The strap reaches at least 1.6 r past the eye centres, even on a narrow head. With a
        // crown width of 0.4, d 0.1 and r 0.08 the choice is between 0.264 and 0.228, so the crown
        // decides.
        float half = MathF.Max(fit.CrownWidth * 0.66f, d + r * 1.6f);
        using var strap = Outlines.Line((-half, r * 0.35f), (0f, r * 0.5f), (half, r * 0.35f));
        FurInk.Outline(canvas, strap, Palette.Outline, r * 0.55f + 0.014f);
        FurInk.Outline(canvas, strap, Palette.DecorBlue, r * 0.55f);
        using var bridge = Outlines.Line((-d + r, 0.02f), (d - r, 0.02f));
        FurInk.Outline(canvas, bridge, Palette.Outline, 0.034f);
        FurInk.Outline(canvas, bridge, Palette.DecorTeal, 0.02f);
        foreach (float x in new[] { -d, d })
        {
            using var rim = Outlines.Oval(x, 0.01f, r * 1.15f, r * 0.95f);
            FurInk.Shape(canvas, rim, Palette.DecorTeal, Palette.Outline);
            using var glass = Outlines.Oval(x, 0.01f, r * 0.88f, r * 0.7f);
            // Clear replaces pixels instead of blending, and the clip limits it to the glass. It
            // punches a hole through the rim's fill and the strap, so the face can show through
            // the tint added next. Whatever was already on the canvas there is erased as well, so
            // the goggles need a surface of their own.
            canvas.Save();
            canvas.ClipPath(glass, antialias: true);
            canvas.Clear(SKColors.Transparent);
            canvas.Restore();
            FurInk.Flat(canvas, glass, new SKColor(0x9c, 0xe4, 0xff, 0x70));
            Shine(canvas, glass, x, r * 0.8f);
            FurInk.Outline(canvas, glass, Palette.Outline, FurInk.Line * 0.8f);
        }
    }
}
