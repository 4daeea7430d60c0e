using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A fluffy cream llama with a long woolly neck on a small body, a long face and tall banana ears.</summary>
internal sealed class Llama : Animal
{
    private static readonly SKColor Wool = new(0xff, 0xfb, 0xf2);

    public override string Folder => "Llama";

    protected override SKColor Fur => new(0xf1, 0xdc, 0xbc);

    protected override SKColor Light => Wool;

    protected override SKColor FootColor => new(0x9a, 0x74, 0x56);

    public override SKColor Badge => new(0xff, 0xd6, 0xe4);

    protected override float HeadHalfWidth => 0.225f;

    protected override float HeadHeight => 0.47f;

    protected override float EyeY => 0.27f;

    protected override float EyeSpacing => 0.092f;

    protected override float CheekSpacing => 0.16f;

    protected override float NeckWidth => 0.16f;

    protected override (float X, float Y, float Z) EarRoot => (0.17f, 0.4f, 0.001f);

    protected override (float X, float Y) ShoulderRoot => (0.135f, 0.34f);

    protected override IEnumerable<AnimalPart> Features() => [TailPart(DrawTail, 0.15f, 0.18f)];

    protected override SKPath TorsoPath() => Fluffy(
        [(0f, 0.69f), (0.085f, 0.67f), (0.095f, 0.5f), (0.14f, 0.41f), (0.215f, 0.31f), (0.215f, 0.17f), (0.12f, 0.11f), (0f, 0.1f)], 0.012f);

    protected override SKPath HeadPath() => Outlines.Symmetric(
        (0f, 0.47f), (0.14f, 0.45f), (0.215f, 0.36f), (0.225f, 0.24f), (0.19f, 0.1f), (0.11f, 0.01f), (0f, -0.005f));

    protected override void DrawBelly(SKCanvas canvas)
    {
        using var bib = Fluffy([(0f, 0.58f), (0.07f, 0.55f), (0.1f, 0.45f), (0.09f, 0.37f), (0f, 0.34f)], 0.01f);
        FurInk.Shaded(canvas, bib, Wool);
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        using var muzzle = Outlines.Oval(0f, 0.095f, 0.13f, 0.095f);
        FurInk.Shaded(canvas, muzzle, Wool);
        FurInk.Outline(canvas, muzzle, Tint.Mix(Wool, Line, 0.35f), FurInk.Line * 0.6f);
        using var nose = Outlines.Line((-0.03f, 0.15f), (0f, 0.135f), (0.03f, 0.15f));
        FurInk.Outline(canvas, nose, Tint.Darker(Fur, 0.5f), FurInk.Line * 0.9f);
        using var split = Outlines.Line((0f, 0.135f), (0f, 0.105f));
        FurInk.Outline(canvas, split, Tint.Darker(Fur, 0.5f), FurInk.Line * 0.8f);
    }

    protected override void DrawEar(SKCanvas canvas)
    {
        using var ear = Outlines.Points((-0.03f, 0f), (-0.02f, 0.1f), (0.01f, 0.17f), (0.045f, 0.2f), (0.06f, 0.14f), (0.045f, 0.05f), (0.03f, -0.01f));
        FurInk.Shape(canvas, ear, Fur, Line);
        using var inner = Outlines.Points((-0.01f, 0.02f), (-0.005f, 0.1f), (0.02f, 0.15f), (0.035f, 0.12f), (0.025f, 0.04f));
        FurInk.Shaded(canvas, inner, Palette.InnerEar);
    }

    private void DrawTail(SKCanvas canvas)
    {
        using var tail = Outlines.Points((-0.02f, 0.03f), (0.06f, 0.07f), (0.11f, 0.05f), (0.1f, 0.0f), (0.03f, -0.03f));
        FurInk.Shape(canvas, tail, Wool, Line);
    }

    /// <summary>A woolly outline: the symmetric shape with small round bumps along its edge.</summary>
    private static SKPath Fluffy((float X, float Y)[] rightHalf, float bump)
    {
        using var smooth = Outlines.Symmetric(rightHalf);
        using var measure = new SKPathMeasure(smooth, true);
        float length = measure.Length;
        int count = Math.Max(12, (int)(length / (bump * 3.2f)));
        var points = new List<SKPoint>();
        for (int i = 0; i < count; i++)
        {
            measure.GetPositionAndTangent(length * i / count, out var at, out var tangent);
            float push = i % 2 == 0 ? bump : -bump * 0.2f;
            points.Add(new SKPoint(at.X - tangent.Y * push, at.Y + tangent.X * push));
        }
        return Shapes.Blob(points);
    }
}
