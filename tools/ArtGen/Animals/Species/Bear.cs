using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A round brown bear with a honey muzzle and round ears.</summary>
internal sealed class Bear : Animal
{
    public override string Folder => "Bear";

    /// <summary>Paws resting on the round belly.</summary>
    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.05f, -0.11f), (-0.045f, -0.15f));

    protected override SKColor Fur => new(0xb0, 0x74, 0x44);

    protected override SKColor Light => new(0xf4, 0xd6, 0xa8);

    protected override void DrawEar(SKCanvas canvas) => DrawRoundEar(canvas, 0.078f, 0.074f, Light);
}
