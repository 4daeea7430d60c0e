using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A round brown bear with a big round head, a honey muzzle, round ears and short stubby legs.</summary>
internal sealed class Bear : Animal
{
    public override string Folder => "Bear";

    /// <summary>Paws resting on the round belly.</summary>
    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.05f, -0.11f), (-0.045f, -0.15f));

    protected override SKColor Fur => new(0xb0, 0x74, 0x44);

    protected override SKColor Light => new(0xf4, 0xd6, 0xa8);

    protected override float HeadHalfWidth => 0.3f;

    protected override float HeadHeight => 0.48f;

    protected override float NeckY => 0.56f;

    protected override float EyeY => 0.26f;

    protected override float EyeSpacing => 0.11f;

    protected override (float X, float Y, float Z) EarRoot => (0.23f, 0.4f, 0.001f);

    protected override void DrawEar(SKCanvas canvas) => DrawRoundEar(canvas, 0.085f, 0.08f, Light);

    /// <summary>A squat round tummy on short legs.</summary>
    protected override SKPath TorsoPath() =>
        Outlines.Symmetric((0f, 0.6f), (0.14f, 0.58f), (0.225f, 0.47f), (0.25f, 0.3f), (0.225f, 0.15f), (0.13f, 0.085f), (0f, 0.078f));

    protected override void DrawLegs(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var leg = Outlines.Capsule(side * 0.11f, 0.05f, 0.075f, side * 0.11f, 0.1f, 0.08f);
            FurInk.Shape(canvas, leg, Fur, Outline);
        }
    }
}
