using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A round brown bear with a honey muzzle and round ears.</summary>
internal sealed class Bear : Animal
{
    public override string Folder => "Bear";

    protected override SKColor Fur => new(0xb0, 0x74, 0x44);

    protected override SKColor Light => new(0xf4, 0xd6, 0xa8);

    protected override void DrawEar(SKCanvas canvas)
    {
        using var ear = Outlines.Oval(0.03f, 0.035f, 0.078f, 0.074f);
        FurInk.Shape(canvas, ear, Fur, Line);
        using var inner = Outlines.Oval(0.03f, 0.03f, 0.043f, 0.04f);
        FurInk.Shaded(canvas, inner, Light);
    }
}
