/*
 * Supplies the cow's colours, proportions and drawing steps as overrides that the Animal base
 * class combines into a figure. Features adds the horns and the tail, while the markings methods
 * scatter dark patches over head, body and arm. Patch seeds run from 4 to 9 without repeats, so no
 * two patches share a shape.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A black-and-white cow with a big pink muzzle, little cream horns and floppy side ears.</summary>
internal sealed class Cow : Animal
{
    private static readonly SKColor Patch = new(0x3e, 0x38, 0x44);
    private static readonly SKColor Pink = new(0xf9, 0xbd, 0xc8);

    public override string Folder => "Cow";

    protected override SKColor Fur => new(0xfd, 0xfb, 0xf8);

    protected override SKColor Light => Pink;

    protected override SKColor Outline => new(0x38, 0x30, 0x3c);

    protected override SKColor FootColor => Palette.Hoof;

    public override SKColor Badge => new(0xc6, 0xea, 0xa8);

    protected override float HeadHalfWidth => 0.25f;

    protected override float EyeY => 0.265f;

    protected override float MouthY => 0.065f;

    /// <summary>Paws on the hips.</summary>
    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.11f, -0.09f), (0.04f, -0.17f));

    protected override (float X, float Y, float Z) EarRoot => (0.22f, 0.31f, 0.001f);

    /// <summary>
    /// The list is built anew on each call and carries drawing callbacks. The tail is furred in
    /// white and tufted in the patch colour.
    /// </summary>
    protected override IEnumerable<AnimalPart> Features() =>
    [
        .. Pair("Horn", DrawHorn, "Head", 0.15f, 0.4f, 0.0015f),
        TailPart(c => TuftTail(c, Fur, Patch)),
    ];

    protected override void HeadMarkings(SKCanvas canvas)
    {
        // Both patches are centred at or on the head's half width of 0.25, so about half of each
        // lies beyond the side and would bulge out on an unclipped canvas.
        Markings.Patch(canvas, Patch, -0.25f, 0.2f, 0.075f, 4);
        Markings.Patch(canvas, Patch, 0.25f, 0.16f, 0.06f, 5);
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        // Spans y from -0.01 to 0.19, which keeps MouthY, at 0.065, on the pink. Moving one calls
        // for moving the other.
        using var muzzle = Outlines.Oval(0f, 0.09f, 0.175f, 0.1f);
        FurInk.Shape(canvas, muzzle, Pink, Outline);
        foreach (float s in new[] { -1f, 1f })
        {
            using var nostril = Outlines.Oval(s * 0.07f, 0.12f, 0.018f, 0.024f);
            FurInk.Flat(canvas, nostril, Tint.Darker(Pink, 0.35f));
        }
    }

    protected override void BodyMarkings(SKCanvas canvas)
    {
        Markings.Patch(canvas, Patch, 0.18f, 0.46f, 0.09f, 6);
        Markings.Patch(canvas, Patch, -0.2f, 0.25f, 0.1f, 7);
        Markings.Patch(canvas, Patch, 0.05f, 0.14f, 0.06f, 8);
    }

    /// <summary>
    /// Left empty so that this step paints nothing over the patched torso.
    /// </summary>
    protected override void DrawBelly(SKCanvas canvas)
    {
    }

    protected override void ArmMarkings(SKCanvas canvas) => Markings.Patch(canvas, Patch, 0.06f, -0.07f, 0.045f, 9);

    protected override void DrawEar(SKCanvas canvas)
    {
        // Drawn from a root near the origin towards positive x. Rooted at x 0.22, its tip reaches
        // 0.37, well past the head's side.
        using var ear = Outlines.Points((0f, 0.03f), (0.08f, 0.035f), (0.15f, 0.0f), (0.13f, -0.045f), (0.06f, -0.05f), (0.0f, -0.025f));
        FurInk.Shape(canvas, ear, Fur, Outline);
        using var inner = Outlines.Points((0.02f, 0.012f), (0.08f, 0.015f), (0.125f, -0.005f), (0.11f, -0.03f), (0.06f, -0.033f), (0.02f, -0.015f));
        FurInk.Shaded(canvas, inner, Pink);
    }

    private void DrawHorn(SKCanvas canvas)
    {
        // The base dips below y 0 to overlap what it stands on, and the tip leans towards positive
        // x.
        using var horn = Outlines.Points((-0.025f, -0.01f), (0.0f, 0.05f), (0.04f, 0.09f), (0.055f, 0.085f), (0.035f, 0.035f), (0.025f, -0.015f));
        FurInk.Shape(canvas, horn, new SKColor(0xf6, 0xe6, 0xc4), Outline);
    }
}
