/*
 * Gives the shared Animal figure its striped look by overriding its colours, measurements and
 * drawing hooks; the base class decides when they are used. The hooks keep no state: a method
 * paints on the canvas it is handed, in small units with y pointing up. Paired markings are drawn
 * once per side by multiplying x by a sign, and Stripe ties the markings, mane and tail together.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>
/// A white zebra with bold dark stripes, a long grey muzzle that reaches below its jaw, a standing mane tuft between
/// tall pointed ears and a tufted tail.
/// </summary>
internal sealed class Zebra : Animal
{
    private static readonly SKColor Stripe = new(0x3a, 0x34, 0x42);

    public override string Folder => "Zebra";

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.025f, -0.1f), (0.04f, -0.2f));

    protected override SKColor Fur => new(0xfb, 0xf9, 0xf6);

    protected override SKColor Light => new(0xc9, 0xbc, 0xc4);

    protected override SKColor Outline => new(0x33, 0x2c, 0x3a);

    protected override SKColor FootColor => Palette.Hoof;

    public override SKColor Badge => new(0xb8, 0xe6, 0xd0);

    protected override float HeadHalfWidth => 0.245f;

    protected override float HeadHeight => 0.47f;

    protected override float EyeY => 0.265f;

    protected override (float X, float Y, float Z) EarRoot => (0.185f, 0.4f, 0.001f);

    /// <summary>
    /// Falls inside the muzzle shape, which spans y -0.09 to 0.19, so moving either means checking
    /// the other.
    /// </summary>
    protected override float MouthY => 0.03f;

    protected override IEnumerable<AnimalPart> Features() =>
    [
        TailPart(c => TuftTail(c, Fur, Stripe)),
        Feature("Crest", DrawMane, "Head", 0f, 0.44f, 0.0005f),
    ];

    /// <summary>The short mane standing up along the top of the head: dark bristles with a white edge.</summary>
    private void DrawMane(SKCanvas canvas)
    {
        // Mirrored by hand: apart from the middle tip at x 0, a point on the left has a twin with
        // x negated, so a change to one side must be repeated on the other.
        using var mane = Outlines.Points(
            (-0.07f, -0.02f), (-0.085f, 0.08f), (-0.055f, 0.06f), (-0.05f, 0.15f), (-0.02f, 0.1f), (0f, 0.19f),
            (0.02f, 0.1f), (0.05f, 0.15f), (0.055f, 0.06f), (0.085f, 0.08f), (0.07f, -0.02f));
        FurInk.Shape(canvas, mane, Stripe, Outline);
    }

    protected override void HeadMarkings(SKCanvas canvas)
    {
        // The sign mirrors x and also the last argument, so both sides match. Stripes start at x
        // 0.28 to 0.3, beyond the head's half width of 0.245, and run inward and down.
        foreach (float s in new[] { -1f, 1f })
        {
            Markings.Stripe(canvas, Stripe, s * 0.3f, 0.36f, s * 0.16f, 0.31f, 0.05f, s * 0.01f);
            Markings.Stripe(canvas, Stripe, s * 0.3f, 0.25f, s * 0.18f, 0.2f, 0.05f, s * 0.01f);
            Markings.Stripe(canvas, Stripe, s * 0.28f, 0.13f, s * 0.17f, 0.1f, 0.045f, s * 0.01f);
        }
        Markings.Stripe(canvas, Stripe, 0f, 0.47f, 0f, 0.36f, 0.06f);
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        // a long horse's muzzle, wider at its end, that breaks the jaw's line
        using var muzzle = Outlines.Symmetric((0f, 0.19f), (0.1f, 0.175f), (0.15f, 0.09f), (0.165f, -0.01f), (0.12f, -0.075f), (0f, -0.09f));
        FurInk.Shaded(canvas, muzzle, Light);
        FurInk.Outline(canvas, muzzle, Outline, FurInk.Line);
        // The nostrils come after the fill, which would cover them, and take their colour from
        // Light so they follow it.
        FurInk.Dot(canvas, -0.055f, 0.1f, 0.015f, Tint.Darker(Light, 0.45f));
        FurInk.Dot(canvas, 0.055f, 0.1f, 0.015f, Tint.Darker(Light, 0.45f));
    }

    protected override void BodyMarkings(SKCanvas canvas)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
            {
                // Gives 0.56, 0.45, 0.34 and 0.23 from top to bottom; the inner end of a stripe
                // sits 0.04 lower than its outer end.
                float y = 0.56f - i * 0.11f;
                Markings.Stripe(canvas, Stripe, s * 0.26f, y, s * 0.1f, y - 0.04f, 0.05f, s * 0.012f);
            }
        }
    }

    protected override void DrawBelly(SKCanvas canvas)
    {
    }

    protected override void LegMarkings(SKCanvas canvas)
    {
        foreach (float y in new[] { 0.12f, 0.19f })
        {
            FurInk.Rect(canvas, new SKRect(-0.2f, y, 0.2f, y + 0.03f), Stripe);
        }
    }

    protected override void ArmMarkings(SKCanvas canvas)
    {
        // Arm coordinates run downward from zero, hence the negative values: the first stripe goes
        // from (-0.06, -0.04) to (0.14, -0.07).
        foreach (float y in new[] { -0.06f, -0.13f })
        {
            Markings.Stripe(canvas, Stripe, -0.06f, y + 0.02f, 0.14f, y - 0.01f, 0.035f);
        }
    }

    protected override void DrawEar(SKCanvas canvas)
    {
        using var ear = Outlines.Points((-0.035f, 0f), (0.01f, 0.09f), (0.06f, 0.175f), (0.085f, 0.08f), (0.05f, -0.01f));
        FurInk.Shape(canvas, ear, Fur, Outline, c => Markings.Stripe(c, Stripe, 0.0f, 0.19f, 0.12f, 0.13f, 0.09f));
        // Painted after the ear's stripe, so the pink covers it where they overlap.
        using var inner = Outlines.Points((0f, 0.01f), (0.03f, 0.08f), (0.058f, 0.135f), (0.062f, 0.07f), (0.04f, 0.005f));
        FurInk.Shaded(canvas, inner, Palette.InnerEar);
    }
}
