/*
 * Gives the leopard its colours, proportions and artwork by overriding members of Animal. The
 * spots come in two kinds: plain dots on the head and tail, and two-coloured rosettes from
 * Markings on the body and arm. Their places are written by hand as coordinates, so a change to an
 * outline or pose calls for a check of the spots lying on it.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A golden leopard covered in rosettes, with a white muzzle, round ears and a long spotted tail.</summary>
internal sealed class Leo : Animal
{
    private static readonly SKColor Ring = new(0x5a, 0x3a, 0x2a);
    private static readonly SKColor Centre = new(0xe0, 0x9a, 0x3a);

    public override string Folder => "Leo";

    protected override SKColor Fur => new(0xf7, 0xc8, 0x62);

    protected override SKColor Light => new(0xff, 0xf5, 0xe2);

    protected override SKColor Iris => new(0x5c, 0x9a, 0x4a);

    protected override SKColor FootColor => Light;

    public override SKColor Badge => new(0xff, 0xec, 0xb0);

    protected override float HeadHalfWidth => 0.26f;

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.06f, -0.1f), (0.02f, -0.19f));

    protected override IEnumerable<AnimalPart> Features() => [TailPart(DrawTail, 0.14f)];

    protected override (float X, float Y) ShoulderRoot => (0.13f, 0.5f);

    /// <summary>A slim, lithe body.</summary>
    protected override SKPath TorsoPath() =>
        Outlines.Symmetric((0f, 0.64f), (0.11f, 0.615f), (0.165f, 0.5f), (0.185f, 0.32f), (0.17f, 0.18f), (0.11f, 0.115f), (0f, 0.105f));

    /// <summary>
    /// The spots sit mostly near the sides and top, leaving the eyes and muzzle free, and the two
    /// sides differ slightly so the coat doesn't look mirrored.
    /// </summary>
    protected override void HeadMarkings(SKCanvas canvas)
    {
        (float X, float Y, float R)[] spots = [(-0.22f, 0.3f, 0.022f), (-0.24f, 0.2f, 0.02f), (0.22f, 0.31f, 0.022f), (0.245f, 0.21f, 0.019f), (-0.2f, 0.1f, 0.018f), (0.2f, 0.09f, 0.018f), (0.05f, 0.38f, 0.016f), (-0.06f, 0.39f, 0.016f)];
        foreach (var (x, y, r) in spots)
        {
            FurInk.Dot(canvas, x, y, r, Ring);
        }
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        // Order matters: the nose and the small dots go on top of the muzzle patch, which would
        // cover them if drawn later.
        DrawCatMuzzle(canvas, 0.145f);
        DrawNose(canvas, 0f, 0.148f, 0.95f);
        foreach (float s in new[] { -1f, 1f })
        {
            foreach (var (x, y) in new[] { (0.06f, 0.1f), (0.085f, 0.115f), (0.075f, 0.08f) })
            {
                FurInk.Dot(canvas, s * x, y, 0.006f, Tint.Darker(Light, 0.35f));
            }
        }
    }

    protected override void BodyMarkings(SKCanvas canvas)
    {
        (float X, float Y)[] spots = [(-0.17f, 0.52f), (0.16f, 0.5f), (-0.2f, 0.36f), (0.2f, 0.34f), (-0.17f, 0.2f), (0.17f, 0.19f), (0.05f, 0.58f), (-0.06f, 0.6f)];
        for (int i = 0; i < spots.Length; i++)
        {
            // The index doubles as the seed, so neighbours differ yet repeat on each run: seed 0
            // puts the ring's dots at 0, 2.1 and 4.2 radians, seed 1 at 0.7, 2.8 and 4.9.
            // Reordering the list therefore changes the shapes too.
            Markings.Rosette(canvas, Ring, Centre, spots[i].X, spots[i].Y, 0.03f, i);
        }
    }

    protected override void ArmMarkings(SKCanvas canvas)
    {
        Markings.Rosette(canvas, Ring, Centre, 0.035f, -0.08f, 0.022f, 3);
    }

    protected override void DrawEar(SKCanvas canvas) => DrawRoundEar(canvas, 0.068f, 0.07f, Light);

    private void DrawTail(SKCanvas canvas)
    {
        // long and curling up at its end, well clear of the body
        using var tail = Outlines.Line((0f, 0f), (0.12f, -0.04f), (0.23f, 0.0f), (0.27f, 0.12f), (0.25f, 0.25f), (0.19f, 0.32f));
        DrawRope(canvas, tail, Fur, 0.044f);
        // These dots follow the curve's points by hand, such as (0.12, -0.035) beside (0.12,
        // -0.04), and must be moved along with them. The larger dot after the loop sits exactly on
        // the curve's last point.
        foreach (var (x, y) in new[] { (0.12f, -0.035f), (0.22f, 0.0f), (0.265f, 0.11f), (0.255f, 0.22f) })
        {
            FurInk.Dot(canvas, x, y, 0.011f, Ring);
        }
        FurInk.Dot(canvas, 0.19f, 0.32f, 0.019f, Ring);
    }
}
