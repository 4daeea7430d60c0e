/*
 * Supplies the measurements, colours and drawing steps that turn the shared Animal figure into a
 * hippo. The properties place the features, and the path and Draw overrides give shapes in the
 * same kind of units, with y growing upwards and x = 0 down the middle. The head outline, muzzle
 * and mouth numbers are written separately, so a change to one has to be matched by hand in the
 * others.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A wide lilac hippo with a huge pink muzzle, big nostrils, tiny ears, a broad head and a broad chubby body.</summary>
internal sealed class Hippo : Animal
{
    public override string Folder => "Hippo";

    protected override SKColor Fur => new(0xb9, 0x9c, 0xd8);

    protected override SKColor Light => new(0xf2, 0xc4, 0xd8);

    protected override SKColor Iris => new(0x5e, 0x3c, 0x7a);

    public override SKColor Badge => new(0xe6, 0xd4, 0xff);

    protected override float HeadHalfWidth => 0.29f;

    protected override (float X, float Y) ShoulderRoot => (0.2f, 0.48f);

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.07f, -0.07f), (0.12f, -0.15f));

    protected override float HeadHeight => 0.44f;

    protected override float EyeY => 0.29f;

    protected override float EyeSpacing => 0.105f;

    protected override float MouthY => 0.065f;

    protected override float MouthScale => 1.15f;

    protected override float CheekY => 0.17f;

    protected override float CheekSpacing => 0.2f;

    protected override float NeckWidth => 0.28f;

    protected override (float X, float Y, float Z) EarRoot => (0.18f, 0.39f, 0.001f);

    /// <summary>
    /// The points run down the right half from crown to chin. The outline is widest, at 0.31,
    /// between y 0.18 and 0.07, to leave room for the muzzle.
    /// </summary>
    protected override SKPath HeadPath() => Outlines.Symmetric(
        (0f, 0.44f), (0.16f, 0.43f), (0.235f, 0.37f), (0.26f, 0.27f), (0.31f, 0.18f), (0.31f, 0.07f), (0.22f, 0.0f), (0f, -0.015f));

    protected override SKPath TorsoPath() =>
        Outlines.Symmetric((0f, 0.62f), (0.18f, 0.6f), (0.27f, 0.48f), (0.31f, 0.31f), (0.28f, 0.17f), (0.15f, 0.11f), (0f, 0.1f));

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        // This is a full contour rather than a half, so moving (0.255, 0.14) means moving (-0.255,
        // 0.14) too. It is painted first because the nostrils and dots lie on top of it.
        using var muzzle = Outlines.Points((0f, 0.205f), (0.15f, 0.21f), (0.255f, 0.14f), (0.235f, 0.04f), (0.12f, 0.0f), (0f, -0.005f), (-0.12f, 0.0f), (-0.235f, 0.04f), (-0.255f, 0.14f), (-0.15f, 0.21f));
        FurInk.Shape(canvas, muzzle, Light, Outline);
        foreach (float s in new[] { -1f, 1f })
        {
            using var nostril = Outlines.Oval(s * 0.08f, 0.16f, 0.02f, 0.014f);
            FurInk.Flat(canvas, nostril, Tint.Darker(Light, 0.4f));
            FurInk.Dot(canvas, s * 0.2f, 0.1f, 0.007f, Tint.Darker(Light, 0.2f));
            FurInk.Dot(canvas, s * 0.18f, 0.07f, 0.007f, Tint.Darker(Light, 0.2f));
        }
    }

    protected override void DrawEar(SKCanvas canvas) => DrawRoundEar(canvas, 0.045f, 0.04f, Light);
}
