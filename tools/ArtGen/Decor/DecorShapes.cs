using CritterCurls.ArtGen.Animals;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>Shapes of the decorations in world units with y up: stars, hearts and flowers.</summary>
internal static class DecorShapes
{
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5)
    {
        var corners = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = MathF.PI / 2f + MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            corners.Add(new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r));
        }
        return Shapes.Blob(corners, 0.25f);
    }

    public static SKPath Heart(float x, float y, float size)
    {
        float s = size;
        return Shapes.Points(
            (x, y + 0.25f * s), (x + 0.25f * s, y + 0.5f * s), (x + 0.5f * s, y + 0.3f * s), (x + 0.45f * s, y - 0.05f * s),
            (x, y - 0.5f * s), (x - 0.45f * s, y - 0.05f * s), (x - 0.5f * s, y + 0.3f * s), (x - 0.25f * s, y + 0.5f * s));
    }

    /// <summary>A round flower: petals around a contrasting heart.</summary>
    public static void Flower(SKCanvas canvas, float x, float y, float radius, SKColor petals, SKColor heart, int count = 6)
    {
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * i / count + 0.3f;
            using var petal = Shapes.Oval(x + MathF.Cos(a) * radius * 0.55f, y + MathF.Sin(a) * radius * 0.55f, radius * 0.45f, radius * 0.45f);
            Ink.Shape(canvas, petal, petals, DecorInk.Outline);
        }
        using var middle = Shapes.Oval(x, y, radius * 0.38f, radius * 0.38f);
        Ink.Shape(canvas, middle, heart, DecorInk.Outline);
    }
}
