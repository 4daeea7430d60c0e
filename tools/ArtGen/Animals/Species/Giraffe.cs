/*
 * Shapes the giraffe through overrides of the Animal base class, chiefly by raising the head and
 * stretching the torso path into a neck. NeckY, NeckWidth, ShoulderRoot, TorsoPath and the body
 * patches describe the same silhouette in separate numbers, so a change to one usually needs
 * matching changes in the others.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A yellow giraffe with brown patches, a long neck on a small body, knobbly horns and leaf-shaped ears.</summary>
internal sealed class Giraffe : Animal
{
    private static readonly SKColor Patch = new(0xd4, 0x80, 0x3a);

    public override string Folder => "Giraffe";

    protected override SKColor Fur => new(0xfb, 0xcc, 0x5c);

    protected override SKColor Light => new(0xfd, 0xe8, 0xb4);

    /// <summary>
    /// Also colours the tail's tuft and the horn knobs, so a new value changes those too.
    /// </summary>
    protected override SKColor FootColor => new(0x8a, 0x5a, 0x3a);

    public override SKColor Badge => new(0xff, 0xe4, 0x9e);

    protected override float HeadHalfWidth => 0.23f;

    protected override float HeadHeight => 0.44f;

    /// <summary>The head rides high on a long neck that shows between the shoulders and the chin.</summary>
    protected override float NeckY => 0.8f;

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.02f, -0.09f), (0.035f, -0.17f));

    protected override float EyeY => 0.275f;

    protected override float EyeSpacing => 0.095f;

    protected override float NeckWidth => 0.15f;

    protected override (float X, float Y, float Z) EarRoot => (0.2f, 0.33f, 0.001f);

    /// <summary>
    /// Lies 0.06 below the torso's outline point (0.13, 0.4), which keeps the arm's root inside the
    /// body.
    /// </summary>
    protected override (float X, float Y) ShoulderRoot => (0.13f, 0.34f);

    protected override IEnumerable<AnimalPart> Features() =>
    [
        .. Pair("Horn", DrawHorn, "Head", 0.12f, 0.41f, 0.0015f),
        TailPart(c => TuftTail(c, Fur, FootColor), 0.14f, 0.14f),
    ];

    /// <summary>
    /// Listed from top to bottom, as Symmetric requires. It mirrors the seven inner points and
    /// leaves the two on the centre line single, giving 16 in all. The top at 0.87 rises past
    /// NeckY, 0.8, so the neck runs up behind the head without a gap.
    /// </summary>
    protected override SKPath TorsoPath() => Outlines.Symmetric(
        (0f, 0.87f), (0.068f, 0.86f), (0.072f, 0.62f), (0.09f, 0.47f), (0.13f, 0.4f), (0.2f, 0.3f), (0.205f, 0.18f), (0.12f, 0.11f), (0f, 0.1f));

    protected override void BodyMarkings(SKCanvas canvas)
    {
        (float X, float Y, float R)[] patches =
        [
            (0.02f, 0.8f, 0.03f), (-0.035f, 0.71f, 0.03f), (0.035f, 0.63f, 0.03f),
            (-0.03f, 0.56f, 0.035f), (0.045f, 0.49f, 0.032f), (-0.05f, 0.43f, 0.03f), (0.12f, 0.34f, 0.045f),
            (-0.13f, 0.32f, 0.045f), (0.16f, 0.2f, 0.04f), (-0.16f, 0.19f, 0.04f), (0.02f, 0.37f, 0.03f),
        ];
        for (int i = 0; i < patches.Length; i++)
        {
            // The seed follows the list position, 3 for the first patch and 13 for the last, so
            // inserting one in the middle reshapes those after it.
            Markings.Patch(canvas, Patch, patches[i].X, patches[i].Y, patches[i].R, i + 3);
        }
    }

    protected override void DrawBelly(SKCanvas canvas)
    {
        // Covers y from 0.13 to 0.31, a space that the body patches leave free.
        using var belly = Outlines.Oval(0f, 0.22f, 0.09f, 0.09f);
        FurInk.Shaded(canvas, belly, Light);
    }

    protected override void HeadMarkings(SKCanvas canvas)
    {
        Markings.Patch(canvas, Patch, 0.2f, 0.22f, 0.04f, 21);
        Markings.Patch(canvas, Patch, -0.205f, 0.25f, 0.035f, 22);
        // Centred on the head's top edge, since HeadHeight is also 0.44, so its upper half lies
        // outside the head.
        Markings.Patch(canvas, Patch, 0.06f, 0.44f, 0.03f, 23);
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        using var muzzle = Outlines.Oval(0f, 0.105f, 0.15f, 0.105f);
        DrawSoftPatch(canvas, muzzle);
        FurInk.Dot(canvas, -0.05f, 0.145f, 0.012f, Tint.Darker(Patch, 0.3f));
        FurInk.Dot(canvas, 0.05f, 0.145f, 0.012f, Tint.Darker(Patch, 0.3f));
    }

    protected override void DrawEar(SKCanvas canvas)
    {
        using var ear = Outlines.Points((0f, 0.02f), (0.07f, 0.05f), (0.14f, 0.045f), (0.09f, -0.01f), (0.02f, -0.025f));
        FurInk.Shape(canvas, ear, Fur, Outline);
        using var inner = Outlines.Points((0.02f, 0.012f), (0.07f, 0.03f), (0.115f, 0.035f), (0.08f, 0.0f), (0.03f, -0.01f));
        FurInk.Shaded(canvas, inner, Palette.InnerEar);
    }

    private void DrawHorn(SKCanvas canvas)
    {
        // Outlines.Capsule averages the two radii, so 0.022 and 0.018 give an even stalk of radius
        // 0.02 and no taper.
        using var stalk = Outlines.Capsule(0f, -0.02f, 0.022f, 0.02f, 0.075f, 0.018f);
        FurInk.Shape(canvas, stalk, Fur, Outline);
        // Drawn after the stalk to hide its rounded end.
        using var knob = Outlines.Oval(0.022f, 0.085f, 0.03f, 0.028f);
        FurInk.Shape(canvas, knob, FootColor, Outline);
    }
}
