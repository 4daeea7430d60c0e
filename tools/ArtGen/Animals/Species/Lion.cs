/*
 * Shapes the Animal figure into a lion by overriding its proportions and face, and by adding two
 * parts through Features: the mane and a tufted tail. The Mane colour fills the mane and is also
 * passed to the tail tuft, so the two stay matched. DrawMane computes its outline and its curls
 * from the same puff count.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>A golden lion with a big fluffy orange mane behind its head, round ears and a tufted tail.</summary>
internal sealed class Lion : Animal
{
    private static readonly SKColor Mane = new(0xe0, 0x7a, 0x2e);

    public override string Folder => "Lion";

    protected override SKColor Fur => new(0xf8, 0xc4, 0x58);

    protected override SKColor Light => new(0xff, 0xf0, 0xd0);

    protected override SKColor Iris => new(0x8a, 0x5a, 0x22);

    protected override SKColor FootColor => Light;

    public override SKColor Badge => new(0xff, 0xdd, 0x9a);

    protected override float HeadHalfWidth => 0.25f;

    protected override float HeadHeight => 0.44f;

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.07f, -0.09f), (0.09f, -0.18f));

    protected override (float X, float Y, float Z) EarRoot => (0.19f, 0.38f, 0.0005f);

    /// <summary>
    /// A larger depth value lies further back, so the mane at 0.0015 falls behind the ears at
    /// 0.0005 as well as behind the head.
    /// </summary>
    protected override IEnumerable<AnimalPart> Features() =>
    [
        Feature("Mane", DrawMane, "Head", 0f, 0.21f, 0.0015f),
        TailPart(c => TuftTail(c, Fur, Mane)),
    ];

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        DrawCatMuzzle(canvas, 0.15f);
        DrawNose(canvas, 0f, 0.148f, 1f);
    }

    protected override void DrawEar(SKCanvas canvas) => DrawRoundEar(canvas, 0.065f, 0.066f, Light);

    /// <summary>A ring of round puffs around the head, centred on the face.</summary>
    private void DrawMane(SKCanvas canvas)
    {
        const int puffs = 14;
        var points = new List<SKPoint>();
        for (int i = 0; i < puffs * 2; i++)
        {
            // Starting a quarter turn round puts point 0 at the top, at y = 0.39 * 0.9 - 0.015 =
            // 0.336.
            float a = MathF.PI / 2f + MathF.Tau * i / (puffs * 2);
            // Even points are puff tips and odd points the dips between them. Using twice the puff
            // count keeps the total even, so the alternation holds where the ring closes.
            float r = i % 2 == 0 ? 0.39f : 0.34f;
            points.Add(new SKPoint(MathF.Cos(a) * r * 0.95f, MathF.Sin(a) * r * 0.9f - 0.015f));
        }
        using var mane = Shapes.Blob(points);
        FurInk.Shape(canvas, mane, Mane, Outline, c =>
        {
            for (int i = 0; i < puffs; i++)
            {
                // The half step aims each curl at a dip: for i = 0 the angle is about 102.9
                // degrees, the same as outline point 1.
                float a = MathF.PI / 2f + MathF.Tau * (i + 0.5f) / puffs;
                using var curl = Outlines.Line(
                    (MathF.Cos(a - 0.1f) * 0.28f, MathF.Sin(a - 0.1f) * 0.26f),
                    (MathF.Cos(a) * 0.32f, MathF.Sin(a) * 0.3f),
                    (MathF.Cos(a + 0.1f) * 0.3f, MathF.Sin(a + 0.1f) * 0.28f));
                FurInk.Outline(c, curl, Tint.Darker(Mane, 0.2f), FurInk.Line * 0.6f);
            }
        });
    }
}
