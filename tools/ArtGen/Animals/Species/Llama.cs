/*
 * Gives the llama its colours, proportions and artwork by overriding members of Animal. The woolly
 * look comes from Fluffy, which adds round puffs to the edge of the torso, bib and arm before
 * FurInk paints them; head, ears, hooves and tail keep smooth edges. Fluffy takes ownership of the
 * path it is given and returns one that the caller must dispose of.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A fluffy cream llama whose long woolly neck shows below its long face, with tall curved banana ears.</summary>
internal sealed class Llama : Animal
{
    private static readonly SKColor Wool = new(0xff, 0xfb, 0xf2);

    public override string Folder => "Llama";

    protected override SKColor Fur => new(0xf1, 0xdc, 0xbc);

    protected override SKColor Light => Wool;

    protected override SKColor FootColor => new(0x9a, 0x74, 0x56);

    public override SKColor Badge => new(0xff, 0xd6, 0xe4);

    protected override float HeadHalfWidth => 0.225f;

    protected override float HeadHeight => 0.46f;

    /// <summary>The head rides high on a long woolly neck.</summary>
    protected override float NeckY => 0.76f;

    protected override float EyeY => 0.27f;

    protected override float EyeSpacing => 0.092f;

    protected override float CheekSpacing => 0.16f;

    protected override float NeckWidth => 0.16f;

    protected override (float X, float Y, float Z) EarRoot => (0.17f, 0.4f, 0.001f);

    protected override (float X, float Y) ShoulderRoot => (0.15f, 0.34f);

    protected override IEnumerable<AnimalPart> Features() => [TailPart(DrawTail, 0.15f, 0.18f)];

    /// <summary>
    /// Body and neck are joined before the puffs are added, so the wool runs along their common
    /// outline and none appears at the hidden seam. The neck reaches past NeckY (0.76), so the head
    /// overlaps it without a gap.
    /// </summary>
    protected override SKPath TorsoPath()
    {
        using var body = Outlines.Symmetric((0f, 0.69f), (0.075f, 0.675f), (0.08f, 0.52f), (0.11f, 0.43f), (0.2f, 0.36f), (0.225f, 0.24f), (0.18f, 0.14f), (0f, 0.12f));
        using var neck = Outlines.Capsule(0f, 0.55f, 0.076f, 0f, 0.8f, 0.07f);
        return Fluffy(Shapes.Union(body, neck), 0.022f);
    }

    protected override SKPath HeadPath() => Outlines.Symmetric(
        (0f, 0.47f), (0.14f, 0.45f), (0.215f, 0.36f), (0.225f, 0.24f), (0.19f, 0.1f), (0.11f, 0.01f), (0f, -0.005f));

    protected override void DrawBelly(SKCanvas canvas)
    {
        // Half-width 0.06 plus puffs of 0.018 makes about 0.078, inside the neck's 0.073 plus
        // 0.022, so a border of Fur stays visible on both sides.
        using var bib = Fluffy([(0f, 0.72f), (0.045f, 0.7f), (0.06f, 0.55f), (0.05f, 0.42f), (0f, 0.39f)], 0.018f);
        FurInk.Shaded(canvas, bib, Wool);
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        using var muzzle = Outlines.Oval(0f, 0.095f, 0.13f, 0.095f);
        DrawSoftPatch(canvas, muzzle);
        using var nose = Outlines.Line((-0.03f, 0.15f), (0f, 0.135f), (0.03f, 0.15f));
        FurInk.Outline(canvas, nose, Tint.Darker(Fur, 0.5f), FurInk.Line * 0.9f);
        // Starts at (0, 0.135), the lowest point of the nose curve, so the two strokes meet; move
        // both together.
        using var split = Outlines.Line((0f, 0.135f), (0f, 0.105f));
        FurInk.Outline(canvas, split, Tint.Darker(Fur, 0.5f), FurInk.Line * 0.8f);
    }

    protected override void DrawEar(SKCanvas canvas)
    {
        // a short banana leaning well out from the head, its tip curving back in: never a rabbit's tall upright ear
        using var ear = Outlines.Points((-0.03f, 0f), (0.02f, 0.09f), (0.085f, 0.15f), (0.13f, 0.19f), (0.12f, 0.15f), (0.115f, 0.09f), (0.075f, 0.03f), (0.03f, -0.015f));
        FurInk.Shape(canvas, ear, Fur, Outline);
        using var inner = Outlines.Points((-0.005f, 0.015f), (0.035f, 0.08f), (0.09f, 0.13f), (0.1f, 0.12f), (0.085f, 0.075f), (0.035f, 0.02f));
        FurInk.Shaded(canvas, inner, Palette.InnerEar);
    }

    /// <summary>
    /// Draws a fixed arm hanging from the origin and doesn't read ArmPose. The hoof comes last to
    /// cover the woolly end of the limb.
    /// </summary>
    protected override void DrawArm(SKCanvas canvas)
    {
        using var arm = Fluffy(Outlines.Capsule(0f, 0f, 0.045f, 0.055f, -0.15f, 0.04f), 0.016f);
        FurInk.Shape(canvas, arm, Fur, Outline);
        using var hoof = Outlines.Oval(0.058f, -0.185f, 0.042f, 0.032f);
        FurInk.Shape(canvas, hoof, FootColor, Outline);
    }

    private void DrawTail(SKCanvas canvas)
    {
        using var tail = Outlines.Points((-0.02f, 0.03f), (0.06f, 0.07f), (0.11f, 0.05f), (0.1f, 0.0f), (0.03f, -0.03f));
        FurInk.Shape(canvas, tail, Wool, Outline);
    }

    /// <summary>A woolly outline: the symmetric shape with round puffs of wool along its edge.</summary>
    private static SKPath Fluffy((float X, float Y)[] rightHalf, float bump) => Fluffy(Outlines.Symmetric(rightHalf), bump);

    /// <summary>The shape with round puffs of wool along its edge; takes the shape over.</summary>
    private static SKPath Fluffy(SKPath shape, float bump)
    {
        var wool = shape;
        // Measures the outline as it was handed in, not the growing union, so puffs never sit on
        // other puffs. A path measure starts on the first contour and isn't moved on here, so the
        // shape should be a single closed contour.
        using var measure = new SKPathMeasure(wool, true);
        float length = measure.Length;
        // Puffs stand about 1.6 radii apart, less than their diameter, so neighbours overlap. An
        // outline 2 units long with bump 0.022 gives 2 / 0.0352 = 56 puffs; a short one still gets
        // 10. The bump must be above zero.
        int count = Math.Max(10, (int)(length / (bump * 1.6f)));
        for (int i = 0; i < count; i++)
        {
            // The half step centres each puff in its share of the length, so none falls on the
            // point where the outline closes.
            measure.GetPosition(length * (i + 0.5f) / count, out var at);
            using var puff = Shapes.Circle(at.X, at.Y, bump);
            // The union must be built before the old path is disposed of, as it reads from it;
            // each round then leaves a single live path to carry on with.
            var grown = Shapes.Union(wool, puff);
            wool.Dispose();
            wool = grown;
        }
        return wool;
    }
}
