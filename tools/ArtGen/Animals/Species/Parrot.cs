/*
 * Reworks the Animal figure into a bird: wings replace the arms, thin legs and toes replace the
 * usual ones, and ears are switched off. The beak, crest and tail are separate parts added through
 * Features, each drawn around its own origin and given a position there. The beak has a negative
 * depth, which brings it in front of the face, while the crest has a positive one and sits behind
 * the head. Within each drawing, later shapes cover earlier ones, so the order of the lists
 * matters.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>
/// A scarlet parrot with a white face patch, a big curved beak over the mouths, a crest of feathers and no ears, broad
/// blue and yellow wings for arms, grey feet and long tail feathers.
/// </summary>
internal sealed class Parrot : Animal
{
    private static readonly SKColor Blue = new(0x3f, 0x8e, 0xe6);
    private static readonly SKColor Yellow = new(0xff, 0xcf, 0x3a);
    private static readonly SKColor Beak = new(0xff, 0xe0, 0x8a);

    public override string Folder => "Parrot";

    protected override SKColor Fur => new(0xf0, 0x4e, 0x45);

    protected override SKColor Light => new(0xff, 0xf6, 0xf0);

    protected override SKColor FootColor => new(0x9a, 0x92, 0x98);

    public override SKColor Badge => new(0xb0, 0xe4, 0xff);

    protected override float HeadHalfWidth => 0.25f;

    /// <summary>
    /// DrawMuzzle centres the white patches on this height and on EyeSpacing, but repeats the
    /// numbers, so moving the eyes means editing the patches as well.
    /// </summary>
    protected override float EyeY => 0.285f;

    protected override float EyeSpacing => 0.105f;

    protected override float MouthY => 0.06f;

    protected override float MouthScale => 0.85f;

    protected override float CheekY => 0.165f;

    protected override float CheekSpacing => 0.185f;

    protected override bool HasEars => false;

    /// <summary>The hats sit on the very top of the head, over the crest.</summary>
    protected override float HatY => 0.45f;

    protected override (float X, float Y) ShoulderRoot => (0.17f, 0.52f);

    /// <summary>
    /// The beak is placed at y 0.19, so its tip at -0.102 lands near 0.088 on the head, a little
    /// above MouthY.
    /// </summary>
    protected override IEnumerable<AnimalPart> Features() =>
    [
        Feature("Beak", DrawBeak, "Head", 0f, 0.19f, -0.002f),
        Feature("Crest", DrawCrest, "Head", 0f, 0.4f, 0.001f),
        TailPart(DrawTail, 0.12f, 0.2f),
    ];

    protected override SKPath TorsoPath() =>
        Outlines.Symmetric((0f, 0.64f), (0.13f, 0.615f), (0.2f, 0.5f), (0.22f, 0.33f), (0.18f, 0.18f), (0.1f, 0.12f), (0f, 0.11f));

    protected override void DrawBelly(SKCanvas canvas)
    {
        foreach (var (x, y) in new[] { (0f, 0.42f), (-0.06f, 0.34f), (0.06f, 0.34f), (0f, 0.26f), (-0.06f, 0.19f), (0.06f, 0.19f) })
        {
            // Each feather is a shallow V whose middle point hangs 0.03 below its ends. The first
            // runs from (-0.03, 0.43) through (0, 0.4) to (0.03, 0.43).
            using var feather = Outlines.Line((x - 0.03f, y + 0.01f), (x, y - 0.02f), (x + 0.03f, y + 0.01f));
            FurInk.Outline(canvas, feather, Tint.Darker(Fur, 0.2f), FurInk.Line * 0.6f);
        }
    }

    protected override void DrawLegs(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var leg = Outlines.Capsule(side * 0.07f, 0.03f, 0.022f, side * 0.07f, 0.15f, 0.024f);
            FurInk.Shape(canvas, leg, FootColor, Outline);
        }
    }

    protected override void DrawFeet(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float toe in new[] { -0.032f, 0f, 0.032f })
            {
                // The side toes sit slightly lower than the middle one: 0.016 - 0.032 * 0.15 =
                // 0.0112. Toes are 0.042 wide but 0.032 apart, so they overlap into one foot.
                using var claw = Outlines.Oval(side * 0.07f + toe, 0.016f - MathF.Abs(toe) * 0.15f, 0.021f, 0.016f);
                FurInk.Shape(canvas, claw, FootColor, Outline);
            }
        }
    }

    protected override void DrawArm(SKCanvas canvas)
    {
        using var wing = Outlines.Points((-0.035f, 0.03f), (0.06f, 0.03f), (0.125f, -0.05f), (0.15f, -0.17f), (0.135f, -0.3f), (0.09f, -0.25f), (0.06f, -0.31f), (0.025f, -0.24f), (-0.01f, -0.28f), (-0.03f, -0.18f), (-0.045f, -0.08f));
        FurInk.Shape(canvas, wing, Fur, Outline, c =>
        {
            // The bands are plain rectangles wider than the wing, and rely on this callback's
            // drawing being held to the wing's shape. With y growing upwards, the first y of each
            // SKRect is its lower edge. Blue ends at -0.13, exactly where yellow starts, and the
            // fill colour shows above -0.08.
            FurInk.Rect(c, new SKRect(-0.1f, -0.3f, 0.2f, -0.13f), Blue);
            FurInk.Rect(c, new SKRect(-0.1f, -0.13f, 0.2f, -0.08f), Yellow);
            foreach (var (x, y) in new[] { (0.09f, -0.25f), (0.06f, -0.24f), (0.025f, -0.24f) })
            {
                // Each line rises 0.09 from its start, so the highest ends at -0.15 and stays
                // within the blue band.
                using var tip = Outlines.Line((x, y), (x + 0.01f, y + 0.09f));
                FurInk.Outline(c, tip, Tint.Darker(Blue, 0.3f), FurInk.Line * 0.6f);
            }
        });
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // The inner edge is at 0.105 - 0.085 = 0.02 from the middle, so a narrow strip of fur
            // separates the two patches.
            using var patch = Outlines.Oval(s * 0.105f, 0.285f, 0.085f, 0.095f);
            FurInk.Shaded(canvas, patch, Light);
            foreach (float y in new[] { 0.225f, 0.26f })
            {
                using var line = Outlines.Line((s * 0.16f, y), (s * 0.18f, y - 0.008f));
                FurInk.Outline(canvas, line, Tint.Darker(Fur, 0.1f), FurInk.Line * 0.5f);
            }
        }
    }

    /// <summary>
    /// Five feathers fanning up from behind the top of the head, yellow beside the middle one: short enough that every
    /// hat covers them, the flat cap and sun hat included.
    /// </summary>
    private void DrawCrest(SKCanvas canvas)
    {
        // Listed from the outside in, so the tall middle feather is painted last and overlaps its
        // neighbours.
        foreach (var (angle, length, color) in new[] { (42f, 0.14f, Fur), (-42f, 0.14f, Fur), (21f, 0.165f, Yellow), (-21f, 0.165f, Yellow), (0f, 0.18f, Fur) })
        {
            using var feather = Outlines.Points((-0.028f, 0f), (-0.034f, length * 0.5f), (-0.012f, length * 0.92f), (0.006f, length), (0.03f, length * 0.55f), (0.028f, 0f));
            // The feather's base is at the origin, so turning it there fans the tips while the
            // bases stay together. A positive angle leans left; at 42 degrees a 0.14 feather rises
            // only about 0.104.
            using var turned = Shapes.Transformed(feather, SKMatrix.CreateRotationDegrees(angle));
            FurInk.Shape(canvas, turned, color, Outline);
        }
    }

    private void DrawBeak(SKCanvas canvas)
    {
        using var beak = Outlines.Points((-0.075f, 0.015f), (0f, 0.05f), (0.075f, 0.015f), (0.065f, -0.045f), (0.03f, -0.075f), (0.004f, -0.102f), (-0.012f, -0.082f), (-0.045f, -0.05f));
        FurInk.Shape(canvas, beak, Beak, Outline);
        FurInk.Dot(canvas, -0.025f, -0.005f, 0.008f, Tint.Darker(Beak, 0.4f));
        FurInk.Dot(canvas, 0.025f, -0.005f, 0.008f, Tint.Darker(Beak, 0.4f));
    }

    private void DrawTail(SKCanvas canvas)
    {
        // The most raised feather comes first, and each lower one is painted over it.
        foreach (var (angle, color) in new[] { (72f, Yellow), (52f, Blue), (32f, Fur) })
        {
            using var feather = Outlines.Points((-0.035f, 0f), (0.035f, 0f), (0.045f, -0.1f), (0.018f, -0.19f), (-0.018f, -0.19f), (-0.045f, -0.1f));
            // The feather hangs down from the origin, so a positive angle swings it to the right.
            // At 72 degrees its end moves from (0, -0.19) to about (0.18, -0.06).
            using var turned = Shapes.Transformed(feather, SKMatrix.CreateRotationDegrees(angle));
            FurInk.Shape(canvas, turned, color, Outline);
        }
    }
}
