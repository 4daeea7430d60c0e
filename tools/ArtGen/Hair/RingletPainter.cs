using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// A ringlet: a soft ribbon of hair winding round the lock's centre line like a spring. The halves of each turn that
/// lie behind are darker and drawn first; the front halves are the base colour with a glint, and the gaps between turns
/// show a shadowed core, so the curl reads as one round spiral rather than a stack of rings.
/// </summary>
internal static class RingletPainter
{
    private const int Samples = 420;
    private const float Tilt = 0.32f;

    public static void Paint(SKCanvas canvas, LockOutline shape, LockDesign design, SKColor color)
    {
        var tube = design.HalfWidth * 0.8f;
        var reach = design.HalfWidth - tube / 2 - 1;
        // the last turn stays inside the picture
        var end = 1 - (Tilt * reach + tube * 0.7f + LockPainter.UnderLayerReach) / (shape.Y(0) - shape.Y(1));
        var points = new SKPoint[Samples + 1];
        var front = new bool[Samples + 1];
        for (var i = 0; i <= Samples; i++)
        {
            var t = i / (float)Samples * end;
            var phase = 2 * MathF.PI * design.Turns * t;
            var r = reach * Radius(t);
            points[i] = new SKPoint(shape.CentreX(t) + r * MathF.Sin(phase), shape.Y(t) - Tilt * r * MathF.Cos(phase) - tube * 0.15f);
            front[i] = MathF.Cos(phase) >= 0;
        }

        using (var whole = Shapes.Line(points))
        {
            Ink.Stroke(canvas, whole, Tint.Alpha(Tint.Darker(color, 0.5f), 0.5f), tube + 2 * (LockPainter.UnderLayerReach - 2f), 2f);
        }

        using var core = Core(shape, reach + tube * 0.35f, end);
        Ink.Fill(canvas, core, Tint.Darker(color, 0.3f));
        LockPainter.PaintRootShade(canvas, core, shape.Y(0), shape.Y(0.1f), color);

        // every turn has a thin darker rim, so the coils stay apart even on the darkest hair
        var rim = LockPainter.RimColor(color);
        foreach (var run in Runs(points, front, wantFront: false))
        {
            using var path = Shapes.Line(run);
            Ink.Stroke(canvas, path, rim, tube * 0.9f + 3f);
            Ink.Stroke(canvas, path, Tint.Darker(color, 0.16f), tube * 0.9f);
        }

        var light = Tint.Lighter(color, 0.45f);
        var strand = Tint.Alpha(LockPainter.StrandColor(color), 0.7f);
        foreach (var run in Runs(points, front, wantFront: true))
        {
            using var path = Shapes.Line(run);
            Ink.Stroke(canvas, path, rim, tube + 3f);
            Ink.Stroke(canvas, path, color, tube);
            var lift = new SKPoint(0, -tube * 0.22f);
            var middle = run.Skip(run.Length / 5).Take(run.Length * 3 / 5).Select(p => p + lift).ToArray();
            if (middle.Length > 1)
            {
                using var glint = Shapes.Line(middle);
                Ink.Stroke(canvas, glint, Tint.Alpha(light, 0.85f), tube * 0.22f, tube * 0.06f);
            }

            var under = run.Select(p => p + new SKPoint(0, tube * 0.3f)).ToArray();
            using var strandPath = Shapes.Line(under);
            Ink.Stroke(canvas, strandPath, strand, 1.2f);
        }

        // the root is a whole rounded end inside the picture, so a lock turned by a tool never shows a cut edge
        using var root = Shapes.Ellipse(new SKRect(shape.CentreX(0) - reach - tube * 0.4f, shape.Y(0) - tube * 1.3f, shape.CentreX(0) + reach + tube * 0.4f, shape.Y(0) + 2f));
        Ink.Fill(canvas, root, color);
        LockPainter.PaintRootShade(canvas, root, shape.Y(0), shape.Y(0) - tube * 1.3f, color);
    }

    /// <summary>Full near the root, a little slimmer toward the tip, closing to a round end.</summary>
    private static float Radius(float t) => (0.78f + 0.22f * MathF.Min(1, t / 0.15f)) * (1 - 0.28f * t);

    /// <summary>The shadowed inside of the spiral, as wide as the coils reach.</summary>
    private static SKPath Core(LockOutline shape, float reach, float end)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f * end;
            var r = reach * Radius(t) * 0.85f * MathF.Sqrt(1 - MathF.Pow(i / 40f, 6));
            left.Add(new SKPoint(shape.CentreX(t) - r, shape.Y(t)));
            right.Add(new SKPoint(shape.CentreX(t) + r, shape.Y(t)));
        }

        right.Reverse();
        return Shapes.Blob([.. left, .. right]);
    }

    /// <summary>The stretches of the spiral on one side (front or back), each as its own open line.</summary>
    private static IEnumerable<SKPoint[]> Runs(SKPoint[] points, bool[] front, bool wantFront)
    {
        var run = new List<SKPoint>();
        for (var i = 0; i < points.Length; i++)
        {
            if (front[i] == wantFront)
            {
                run.Add(points[i]);
                continue;
            }

            if (run.Count > 1)
            {
                yield return run.ToArray();
            }

            run.Clear();
        }

        if (run.Count > 1)
        {
            yield return run.ToArray();
        }
    }
}
