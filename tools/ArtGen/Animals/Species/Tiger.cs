/*
 * Gives the tiger its colours, proportions and artwork by overriding members of Animal. Stripes on
 * the head, body and arm are tapered shapes from Markings, with the wide root on the outside and
 * the tip pointing inwards. The tail is different: its bands are strokes laid across a curve and
 * clipped to the rope.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Species;

/// <summary>An orange tiger with a white muzzle and spiky cheek ruffs, dark stripes and a long striped tail.</summary>
internal sealed class Tiger : Animal
{
    private static readonly SKColor Stripe = new(0x3d, 0x2a, 0x2e);

    public override string Folder => "Tiger";

    protected override SKColor Fur => new(0xf7, 0x9a, 0x3e);

    protected override SKColor Light => new(0xff, 0xf6, 0xea);

    protected override SKColor Iris => new(0x7e, 0x9e, 0x2c);

    protected override SKColor FootColor => Light;

    public override SKColor Badge => new(0xff, 0xd3, 0xa0);

    protected override float HeadHalfWidth => 0.27f;

    protected override IEnumerable<AnimalPart> Features() => [TailPart(DrawTail)];

    protected override ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.06f, -0.08f), (0.1f, -0.16f));

    /// <summary>
    /// The half-width swings between about 0.27 and 0.3 or more (0.31, 0.268, 0.318, 0.27, 0.3),
    /// and these swings make the cheek ruffs.
    /// </summary>
    protected override SKPath HeadPath() => Outlines.Symmetric(
        (0f, 0.45f), (0.15f, 0.435f), (0.24f, 0.36f), (0.265f, 0.25f), (0.31f, 0.2f), (0.268f, 0.16f), (0.318f, 0.105f),
        (0.27f, 0.085f), (0.3f, 0.03f), (0.2f, 0.025f), (0.12f, 0.0f), (0f, -0.005f));

    protected override void HeadMarkings(SKCanvas canvas)
    {
        // The factor s mirrors each stripe. These are straight; a bend would have to be multiplied
        // by s as well, since the sideways direction in Markings.Stripe doesn't mirror along with
        // the ends. Root and tip must differ, because that method divides by the distance between
        // them.
        foreach (float s in new[] { -1f, 1f })
        {
            Markings.Stripe(canvas, Stripe, s * 0.31f, 0.3f, s * 0.19f, 0.28f, 0.04f);
            Markings.Stripe(canvas, Stripe, s * 0.31f, 0.2f, s * 0.2f, 0.19f, 0.04f);
            Markings.Stripe(canvas, Stripe, s * 0.3f, 0.1f, s * 0.2f, 0.09f, 0.035f);
            Markings.Stripe(canvas, Stripe, s * 0.09f, 0.47f, s * 0.06f, 0.37f, 0.035f);
        }
        // Lies on the middle line, where both passes of the loop would draw the same stripe twice.
        Markings.Stripe(canvas, Stripe, 0f, 0.47f, 0f, 0.35f, 0.045f);
    }

    protected override void DrawMuzzle(SKCanvas canvas)
    {
        DrawCatMuzzle(canvas, 0.155f);
        DrawPinkNose(canvas);
    }

    private void DrawPinkNose(SKCanvas canvas)
    {
        using var nose = Outlines.Symmetric((0f, 0.172f), (0.036f, 0.166f), (0.016f, 0.13f), (0f, 0.122f));
        FurInk.Shape(canvas, nose, new SKColor(0xf0, 0x86, 0x8e), Outline);
    }

    protected override void BodyMarkings(SKCanvas canvas)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
            {
                // Gives rows at 0.55, 0.44, 0.33 and 0.22, each tip 0.02 lower than its root. Tips
                // stop at 0.15 from the middle, which keeps the belly clear.
                float y = 0.55f - i * 0.11f;
                Markings.Stripe(canvas, Stripe, s * 0.26f, y, s * 0.15f, y - 0.02f, 0.04f);
            }
        }
    }

    protected override void ArmMarkings(SKCanvas canvas)
    {
        Markings.Stripe(canvas, Stripe, 0.14f, -0.04f, 0.04f, -0.07f, 0.03f);
        Markings.Stripe(canvas, Stripe, 0.15f, -0.11f, 0.05f, -0.13f, 0.03f);
    }

    protected override void DrawEar(SKCanvas canvas)
    {
        using var ear = Outlines.Points((-0.04f, 0f), (0.0f, 0.08f), (0.045f, 0.12f), (0.09f, 0.07f), (0.06f, -0.01f));
        FurInk.Shape(canvas, ear, Fur, Outline);
        using var inner = Outlines.Points((-0.01f, 0.01f), (0.015f, 0.065f), (0.045f, 0.09f), (0.065f, 0.055f), (0.04f, 0.0f));
        FurInk.Shaded(canvas, inner, Light);
    }

    private void DrawTail(SKCanvas canvas)
    {
        using var tail = Outlines.Line((0f, 0f), (0.1f, -0.02f), (0.18f, 0.05f), (0.2f, 0.16f), (0.24f, 0.22f));
        DrawRope(canvas, tail, Fur, 0.05f);
        // dark rings across the tail, and a dark tip
        using var rope = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f - FurInk.Line * 2f, StrokeCap = SKStrokeCap.Round };
        // Turns the stroked curve into a filled area as wide as the rope without its two outline
        // edges. Clipping to it keeps the bands off the dark outline. The 0.05 in the paint must
        // match the width given to DrawRope.
        using var inside = Shapes.Outlined(tail, rope);
        using var along = new SKPathMeasure(tail, false);
        canvas.Save();
        canvas.ClipPath(inside, SKClipOperation.Intersect, true);
        foreach (var at in new[] { 0.16f, 0.34f, 0.52f, 0.7f, 0.9f })
        {
            // Stops are fractions of the tail's length, so the bands keep their spacing if the
            // curve changes. The tangent has length 1, and (-d.Y, d.X) is the direction across the
            // tail.
            along.GetPositionAndTangent(along.Length * at, out var p, out var d);
            // Only the stop at 0.9 passes the test and gets the wide stroke for the tip.
            var width = at > 0.85f ? 0.06f : 0.022f;
            // Runs 0.05 to each side, twice the rope's width in total, so a band reaches both
            // edges and the clip trims the rest.
            using var ring = Outlines.Line((p.X - d.Y * 0.05f, p.Y + d.X * 0.05f), (p.X + d.Y * 0.05f, p.Y - d.X * 0.05f));
            FurInk.Outline(canvas, ring, Stripe, width);
        }
        canvas.Restore();
    }
}
