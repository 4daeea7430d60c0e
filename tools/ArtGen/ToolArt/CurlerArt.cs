/*
 * Draws three styling irons that share one handle design and differ in barrel, colour and handle
 * sign. Each property wraps Draw with its own style and colour; Draw picks the barrel, then lays
 * collar, handle and sign over it. Size, working point and table angle are the same for all three,
 * so a change to the shared layout has to suit every barrel.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The three styling irons, barrel up (100 x 240): flat plates that straighten, a thin spiral barrel for tight curls
/// and a bumpy barrel for waves. Each works from the middle of its barrel.
/// </summary>
internal static class CurlerArt
{
    public static ToolDrawing Straight { get; } = new("CurlerStraight", 100, 240, 50, 70, 22, c => Draw(c, HairStyle.Direct, Palette.Lilac));

    public static ToolDrawing Tight { get; } = new("CurlerTight", 100, 240, 50, 70, 22, c => Draw(c, HairStyle.SuperWave, Palette.Rose));

    public static ToolDrawing Waves { get; } = new("CurlerWave", 100, 240, 50, 70, 22, c => Draw(c, HairStyle.Wave, Palette.Mint));

    private static void Draw(SKCanvas c, HairStyle style, SKColor color)
    {
        // The barrel comes first so that the collar can hide its lower end, and the handle then
        // overlaps the collar. Only the plates receive the colour: the spiral and bumpy barrels
        // name Rose and Mint themselves, so a new colour in their properties reaches just the
        // collar and handle.
        switch (style)
        {
            case HairStyle.Direct: Plates(c, color); break;
            case HairStyle.SuperWave: Spiral(c); break;
            default: Bumpy(c); break;
        }

        using var collar = Shapes.RoundRect(new SKRect(22, 128, 78, 148), 8);
        Ink.Shape(c, collar, Tint.Darker(color, 0.15f), 5);
        using var handle = Shapes.RoundRect(new SKRect(28, 144, 72, 232), 20);
        Ink.Shape(c, handle, color, 6);
        Ink.Shine(c, handle, new SKRect(32, 150, 48, 220), 0.5f);
        using var sign = StyleSign(style);
        // The same path is stroked twice, and the narrower white pass leaves a dark rim of 2.25 px
        // on each side. StyleSign makes a new path per call, which this method disposes.
        Ink.Stroke(c, sign, Palette.Outline, 9);
        Ink.Stroke(c, sign, Palette.White, 4.5f);
    }

    /// <summary>A little picture of the look the iron gives, on its handle: a straight strand, a curl or a wave.</summary>
    private static SKPath StyleSign(HairStyle style) => style switch
    {
        HairStyle.Direct => Shapes.Line(new SKPoint(50, 172), new SKPoint(50, 206)),
        HairStyle.SuperWave => Shapes.Curve([
            new SKPoint(50, 190), new SKPoint(55, 186), new SKPoint(51, 180), new SKPoint(44, 185), new SKPoint(45, 195),
            new SKPoint(54, 199), new SKPoint(61, 189), new SKPoint(57, 176), new SKPoint(46, 172),
        ]),
        _ => Shapes.Curve([new SKPoint(48, 172), new SKPoint(56, 180), new SKPoint(44, 189), new SKPoint(56, 198), new SKPoint(48, 206)]),
    };

    private static void Plates(SKCanvas c, SKColor color)
    {
        using var arm = Shapes.RoundRect(new SKRect(20, 12, 80, 134), 16);
        Ink.Shape(c, arm, Palette.Steel, 6);
        using var plate = Shapes.RoundRect(new SKRect(30, 22, 70, 116), 10);
        Ink.Shape(c, plate, Tint.Lighter(color, 0.35f), 4, 0.1f);
        // The dark centre line makes one arm and one plate read as a closed pair.
        using var split = Shapes.Line(new SKPoint(50, 24), new SKPoint(50, 132));
        Ink.Stroke(c, split, Palette.Outline, 4);
    }

    private static void Spiral(SKCanvas c)
    {
        using var barrel = Shapes.RoundRect(new SKRect(36, 10, 64, 134), 14);
        Ink.Striped(c, barrel, Palette.Steel, Palette.Rose, 5, 16, 16);
        using var clip = Shapes.RoundRect(new SKRect(60, 40, 72, 128), 6);
        Ink.Shape(c, clip, Palette.Steel, 4);
    }

    private static void Bumpy(SKCanvas c)
    {
        var points = new List<SKPoint>();
        // Points climb the left side from y = 132 to 16, and the second loop comes back down the
        // right, so the order traces a closed outline. Even steps lie 24 px from the centre line x
        // = 50 and odd ones 17 px, giving bumps 48 px wide and waists of 34.
        for (var i = 0; i <= 8; i++)
        {
            points.Add(new SKPoint(i % 2 == 0 ? 26 : 33, 132 - i * 14.5f));
        }

        for (var i = 8; i >= 0; i--)
        {
            points.Add(new SKPoint(i % 2 == 0 ? 74 : 67, 132 - i * 14.5f));
        }

        using var barrel = Shapes.Blob(points);
        Ink.Shape(c, barrel, Palette.Steel, 6);
        using var wave = Shapes.Curve([new SKPoint(50, 128), new SKPoint(44, 106), new SKPoint(56, 82), new SKPoint(44, 58), new SKPoint(56, 34), new SKPoint(50, 16)]);
        Ink.Stroke(c, wave, Palette.Mint, 5);
    }
}
