/*
 * Gives the pig its colours, proportions and artwork by overriding members of Animal. The snout is
 * a part of its own attached to the head, so DrawMuzzle stays empty and DrawSnout does that work.
 * Features registers the snout and tail along with the methods that draw them.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A pink pig with a round snout, folded triangle ears, little hooves and a curly tail.</summary>
internal sealed class Pig : Animal
{
    private static readonly SKColor Snout = new(0xf5, 0x9c, 0xae);

    public override string Folder => "Pig";

    /// <summary>Trotters together in front of the tummy.</summary>
    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.03f, -0.12f), (-0.07f, -0.16f));

    protected override SKColor Fur => new(0xfb, 0xbe, 0xcb);

    protected override SKColor Light => new(0xfd, 0xda, 0xe1);

    protected override SKColor Outline => new(0x6e, 0x34, 0x48);

    protected override SKColor Iris => new(0x4a, 0x7a, 0xb8);

    protected override SKColor FootColor => new(0xd9, 0x80, 0x94);

    public override SKColor Badge => new(0xff, 0xe8, 0x9a);

    protected override float HeadHalfWidth => 0.265f;

    protected override float HeadHeight => 0.44f;

    protected override float EyeY => 0.25f;

    /// <summary>
    /// Just below the snout, whose lower edge is at 0.135 - 0.07 = 0.065; moving or enlarging the
    /// snout means checking this too.
    /// </summary>
    protected override float MouthY => 0.06f;

    protected override float CheekY => 0.12f;

    protected override float CheekSpacing => 0.19f;

    protected override (float X, float Y, float Z) EarRoot => (0.19f, 0.38f, 0.001f);

    protected override IEnumerable<AnimalPart> Features() =>
    [
        Feature("Snout", DrawSnout, "Head", 0f, 0.135f, -0.002f),
        TailPart(DrawTail, 0.16f, 0.2f),
    ];

    /// <summary>
    /// Empty on purpose: anything drawn here would be head artwork behind or beside the separate
    /// snout part.
    /// </summary>
    protected override void DrawMuzzle(SKCanvas canvas)
    {
    }

    /// <summary>A round barrel of a tummy, wider than any other animal's.</summary>
    protected override SKPath TorsoPath() =>
        Outlines.Symmetric((0f, 0.64f), (0.15f, 0.615f), (0.24f, 0.5f), (0.275f, 0.33f), (0.25f, 0.17f), (0.14f, 0.1f), (0f, 0.09f));

    protected override void DrawEar(SKCanvas canvas)
    {
        using var ear = Outlines.Points((-0.04f, 0f), (0.02f, 0.09f), (0.1f, 0.13f), (0.09f, 0.05f), (0.05f, -0.02f));
        FurInk.Shape(canvas, ear, Fur, Outline);
        // Shares the ear's tip at (0.1, 0.13) and is drawn over it, so the tip seems to flop
        // forward.
        using var fold = Outlines.Points((0.03f, 0.075f), (0.1f, 0.13f), (0.085f, 0.06f), (0.06f, 0.03f));
        FurInk.Shape(canvas, fold, Snout, Outline);
    }

    private void DrawSnout(SKCanvas canvas)
    {
        // Centred on the origin, because the place on the head is given in Features.
        using var snout = Outlines.Oval(0f, 0f, 0.105f, 0.07f);
        FurInk.Shape(canvas, snout, Snout, Outline);
        foreach (float s in new[] { -1f, 1f })
        {
            using var nostril = Outlines.Oval(s * 0.033f, 0f, 0.016f, 0.024f);
            FurInk.Flat(canvas, nostril, Tint.Darker(Snout, 0.45f));
        }
    }

    private void DrawTail(SKCanvas canvas)
    {
        // The curve loops back and crosses itself. The loop is about 0.055 wide and the rope
        // 0.032, so a much thicker rope would close the hole and lose the curl.
        using var curl = Outlines.Line((0f, 0f), (0.06f, 0.02f), (0.1f, 0.07f), (0.075f, 0.11f), (0.045f, 0.08f), (0.07f, 0.045f), (0.12f, 0.05f), (0.15f, 0.09f));
        DrawRope(canvas, curl, Fur, 0.032f);
    }
}
