using CritterCurls.ArtGen.Animals;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>Shapes of the decorations in world units with y up: stars and hearts pointing the right way, and flowers.</summary>
internal static class DecorShapes
{
    /// <summary>A five-pointed star with its first tip up (world y up).</summary>
    public static SKPath Star(float x, float y, float outer, float inner) => Shapes.Star(x, y, outer, inner, 5, 180f);

    public static SKPath Heart(float x, float y, float size)
    {
        float s = size;
        return Outlines.Points(
            (x, y + 0.25f * s), (x + 0.25f * s, y + 0.5f * s), (x + 0.5f * s, y + 0.3f * s), (x + 0.45f * s, y - 0.05f * s),
            (x, y - 0.5f * s), (x - 0.45f * s, y - 0.05f * s), (x - 0.5f * s, y + 0.3f * s), (x - 0.25f * s, y + 0.5f * s));
    }

    /// <summary>A round flower: petals around a contrasting heart.</summary>
    public static void Flower(SKCanvas canvas, float x, float y, float radius, SKColor petals, SKColor heart, int count = 6)
    {
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count + 0.3f;
            using var petal = Outlines.Oval(x + MathF.Cos(a) * radius * 0.55f, y + MathF.Sin(a) * radius * 0.55f, radius * 0.45f, radius * 0.45f);
            FurInk.Shape(canvas, petal, petals, Palette.Outline);
        }
        using var middle = Outlines.Oval(x, y, radius * 0.38f, radius * 0.38f);
        FurInk.Shape(canvas, middle, heart, Palette.Outline);
    }
}
