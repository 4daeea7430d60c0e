using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// Foam bubbles and the particles. Particles are white or light grey so that an emitter's start colour tints them.
/// </summary>
public sealed class EffectsSet : IPictureSet
{
    private static readonly SKColor FoamRim = Palette.Hex("#9DB7E0");

    /// <summary>
    /// Orders the sets and names this one in path clashes; the picture paths do not include it.
    /// </summary>
    public string Name => "Effects";

    public IEnumerable<Picture> Pictures()
    {
        yield return new Picture("Foam/Bubble_0", 96, 96, canvas => Bubble(canvas, 48, 48, 40));
        yield return new Picture("Foam/Bubble_1", 112, 104, canvas =>
        {
            Bubble(canvas, 70, 62, 32);
            Bubble(canvas, 38, 66, 26);
            Bubble(canvas, 50, 30, 22);
        });
        yield return new Picture("Foam/Bubble_2", 120, 96, FoamPuff);
        yield return new Picture("Particles/Mist", 48, 48, Mist);
        yield return new Picture("Particles/WaterDrop", 32, 72, WaterDrop);
        yield return new Picture("Particles/HairSnippet", 20, 44, HairSnippet);
        yield return new Picture("Particles/Sparkle", 48, 48, Sparkle);
        yield return new Picture("Particles/AirPuff", 64, 64, AirPuff);
    }

    /// <summary>
    /// Offsets are fractions of r, so the light keeps its place, large at the upper left and small
    /// at the lower right, at every size.
    /// </summary>
    private static void Bubble(SKCanvas canvas, float cx, float cy, float r)
    {
        using var disc = Shapes.Circle(cx, cy, r);
        Ink.Fill(canvas, disc, Shading.Radial(new SKPoint(cx - r * 0.25f, cy - r * 0.3f), r * 1.2f,
            Tint.Alpha(SKColors.White, 0.92f), Tint.Alpha(Palette.Hex("#EAF2FF"), 0.88f), Tint.Alpha(Palette.Hex("#C9D8F4"), 0.9f)));
        // The rim is 8% of the radius but at least 2: radius 40 gives 3.2, while 22 would give
        // 1.76 and is raised to 2.
        Ink.Stroke(canvas, disc, FoamRim, Math.Max(2, r * 0.08f));
        Ink.Highlight(canvas, new SKRect(cx - r * 0.62f, cy - r * 0.68f, cx - r * 0.02f, cy - r * 0.18f), 0.95f);
        Ink.Highlight(canvas, new SKRect(cx + r * 0.3f, cy + r * 0.28f, cx + r * 0.56f, cy + r * 0.54f), 0.7f);
    }

    private static void FoamPuff(SKCanvas canvas)
    {
        using var puff = Shapes.Cloud(new SKRect(8, 14, 112, 84), 3);
        Ink.Shaded(canvas, puff, Palette.Hex("#F7FAFF"), 0.12f);
        Ink.Stroke(canvas, puff, FoamRim, 3);
        // Drawn after the cloud's rim so that the bubbles cover it; at these radii each bubble
        // gets the minimum rim of 2.
        Bubble(canvas, 36, 34, 14);
        Bubble(canvas, 78, 28, 11);
        Bubble(canvas, 60, 60, 9);
        Bubble(canvas, 92, 58, 7);
    }

    /// <summary>
    /// A falling drop with the streak it leaves above it. Its edge is dark, so that tinted blue the water shows on the
    /// pale wall as well as on dark fur.
    /// </summary>
    private static void WaterDrop(SKCanvas canvas)
    {
        var edge = Palette.Hex("#5E6E8A");
        using var streak = Shapes.Line(new SKPoint(16, 6), new SKPoint(16, 44));
        Ink.Stroke(canvas, streak, Tint.Alpha(edge, 0.8f), 7);
        Ink.Stroke(canvas, streak, Tint.Alpha(SKColors.White, 0.9f), 3.5f);
        using var drop = Shapes.Drop(16, 54, 12);
        Ink.Shaded(canvas, drop, SKColors.White, 0.18f);
        Ink.Stroke(canvas, drop, edge, 3);
        Ink.Highlight(canvas, new SKRect(9, 48, 15, 60), 0.95f);
    }

    /// <summary>
    /// A puff of spray mist: thin, so the paint's colour shows lighter than on the hair, with a few sharp glints that
    /// sparkle in it.
    /// </summary>
    private static void Mist(SKCanvas canvas)
    {
        Ink.Glow(canvas, 24, 24, 22, Tint.Alpha(SKColors.White, 0.5f));
        foreach (var (x, y, r) in new[] { (15f, 17f, 5f), (32f, 28f, 4f), (21f, 34f, 3f) })
        {
            using var glint = Shapes.Star(x, y, r, r * 0.25f, 4);
            Ink.Fill(canvas, glint, SKColors.White);
        }
    }

    private static void HairSnippet(SKCanvas canvas)
    {
        using var strand = Shapes.Curve([new SKPoint(7, 40), new SKPoint(12, 28), new SKPoint(9, 16), new SKPoint(13, 4)]);
        // The wide grey stroke must come first: the white one on the same curve then leaves 1.5
        // pixels of grey on either side.
        Ink.Stroke(canvas, strand, Palette.Hex("#B8B8BE"), 8);
        Ink.Stroke(canvas, strand, SKColors.White, 5);
    }

    private static void Sparkle(SKCanvas canvas)
    {
        Ink.Glow(canvas, 24, 24, 22, Tint.Alpha(SKColors.White, 0.6f));
        // Four tips of radius 21 alternate with inner corners of radius 5, every 45 degrees; the
        // narrow waist makes the long rays.
        using var star = Shapes.Star(24, 24, 21, 5, 4);
        Ink.Fill(canvas, star, SKColors.White);
    }

    /// <summary>Three soft overlapping puffs with a brighter core, like a breath of warm air.</summary>
    private static void AirPuff(SKCanvas canvas)
    {
        Ink.Glow(canvas, 22, 36, 20, Tint.Alpha(SKColors.White, 0.8f));
        Ink.Glow(canvas, 42, 34, 20, Tint.Alpha(SKColors.White, 0.8f));
        Ink.Glow(canvas, 32, 24, 22, Tint.Alpha(SKColors.White, 0.9f));
        using var curl = new SKPathBuilder();
        // Starts at 160 degrees and sweeps 230 clockwise to 30 degrees, leaving the curl open at
        // the bottom.
        curl.AddArc(new SKRect(22, 20, 42, 40), 160, 230);
        using var line = curl.Detach();
        Ink.Stroke(canvas, line, Tint.Alpha(Palette.Hex("#DADDE4"), 0.9f), 3);
    }
}
