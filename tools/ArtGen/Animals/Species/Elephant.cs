/*
 * Defines the elephant through overrides of the Animal base class, with the trunk as a separate
 * feature on the head in place of a muzzle. Ears, feet and trunk are drawn here from fixed
 * coordinates, so they depend on the head and foot positions staying as they are.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A blue-grey elephant with big pink-lined ears, a trunk curled up to one side and toenails on round feet.</summary>
internal sealed class Elephant : Animal
{
    public override string Folder => "Elephant";

    protected override SKColor Fur => new(0xa4, 0xb6, 0xd4);

    protected override SKColor Light => new(0xd9, 0xe2, 0xf0);

    protected override SKColor Iris => new(0x4a, 0x5c, 0x8a);

    protected override SKColor FootColor => Fur;

    public override SKColor Badge => new(0xc9, 0xe0, 0xff);

    protected override float HeadHalfWidth => 0.255f;

    protected override float EyeY => 0.275f;

    protected override float MouthY => 0.065f;

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.05f, -0.1f), (-0.02f, -0.16f));

    protected override float CheekY => 0.165f;

    protected override float CheekSpacing => 0.17f;

    protected override (float X, float Y, float Z) EarRoot => (0.2f, 0.27f, 0.001f);

    /// <summary>
    /// The trunk's depth is negative and the ears' is positive, which puts them on opposite sides
    /// of zero depth.
    /// </summary>
    protected override IEnumerable<AnimalPart> Features() =>
    [
        Feature("Trunk", DrawTrunk, "Head", 0f, 0.2f, -0.002f),
        TailPart(c => TuftTail(c, Fur, Tint.Darker(Fur, 0.3f))),
    ];

    /// <summary>
    /// Empty because the trunk takes the muzzle's place.
    /// </summary>
    protected override void DrawMuzzle(SKCanvas canvas)
    {
    }

    protected override void DrawFeet(SKCanvas canvas)
    {
        // The feet come first, or they would cover the nails.
        base.DrawFeet(canvas);
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float toe in new[] { -0.035f, 0f, 0.035f })
            {
                // The right foot's nails sit at x 0.073, 0.108 and 0.143. The toe offset is not
                // multiplied by side, so the offsets must stay symmetric about zero for the feet
                // to mirror each other.
                using var nail = Outlines.Oval(side * 0.108f + toe, 0.018f, 0.014f, 0.011f);
                FurInk.Flat(canvas, nail, Palette.FurCream);
            }
        }
    }

    protected override void DrawEar(SKCanvas canvas)
    {
        // With the root at x 0.2, the outermost point lands at 0.435, far beyond the head's half
        // width of 0.255.
        using var ear = Outlines.Points((-0.02f, 0.1f), (0.09f, 0.16f), (0.2f, 0.12f), (0.235f, 0.0f), (0.19f, -0.13f), (0.08f, -0.15f), (0.0f, -0.09f));
        FurInk.Shape(canvas, ear, Fur, Outline);
        using var inner = Outlines.Points((0.03f, 0.08f), (0.1f, 0.11f), (0.175f, 0.085f), (0.195f, 0.0f), (0.16f, -0.095f), (0.085f, -0.11f), (0.035f, -0.06f));
        FurInk.Shaded(canvas, inner, Palette.InnerEar);
    }

    private void DrawTrunk(SKCanvas canvas)
    {
        // a long trunk swinging down past the mouth's side and curling up at its end
        using var trunk = Outlines.Line((0f, 0.02f), (0.005f, -0.04f), (0.035f, -0.1f), (0.09f, -0.15f), (0.16f, -0.17f), (0.215f, -0.13f), (0.225f, -0.075f));
        const float width = 0.07f;
        // The same open curve is stroked twice, wide in the outline colour and then narrower in
        // fur, leaving a rim one FurInk.Line thick on each side. Swapping the strokes would hide
        // the fur.
        FurInk.Outline(canvas, trunk, Outline, width + FurInk.Line * 2f);
        FurInk.Outline(canvas, trunk, Fur, width);
        foreach (var (x, y) in new[] { (0f, -0.005f), (0.008f, -0.045f), (0.03f, -0.085f) })
        {
            // Each wrinkle is 0.056 wide against the trunk's 0.07, so it stops short of the edges,
            // and its middle sags by 0.008.
            using var wrinkle = Outlines.Line((x - 0.028f, y + 0.008f), (x, y), (x + 0.028f, y + 0.008f));
            FurInk.Outline(canvas, wrinkle, Tint.Darker(Fur, 0.22f), FurInk.Line * 0.55f);
        }
        // Centred close to the curve's last point, (0.225, -0.075), and drawn late to cover the
        // stroke's end.
        using var tip = Outlines.Oval(0.225f, -0.07f, 0.026f, 0.022f);
        FurInk.Shape(canvas, tip, Tint.Darker(Fur, 0.12f), Outline);
        FurInk.Dot(canvas, 0.08f, -0.03f, 0.01f, Tint.Darker(Fur, 0.45f));
    }
}
