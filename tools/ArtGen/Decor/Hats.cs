using CritterCurls.ArtGen.Animals;
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>
/// The five hats (crown, cap, top hat, party hat, sun hat with a flower), sized to one animal's crown: the origin is
/// the middle of the hat's bottom edge, where it sits on the head.
/// </summary>
internal static class Hats
{
    public const int Count = 5;

    public static void Draw(SKCanvas canvas, int design, DecorFit fit)
    {
        float w = fit.CrownWidth;
        switch (design)
        {
            case 0:
                Crown(canvas, w * 0.78f);
                break;
            case 1:
                Cap(canvas, w * 0.92f);
                break;
            case 2:
                TopHat(canvas, w);
                break;
            case 3:
                PartyHat(canvas, w * 0.62f);
                break;
            default:
                SunHat(canvas, w * 1.22f);
                break;
        }
    }

    private static void Crown(SKCanvas canvas, float w)
    {
        float h = w * 0.5f, x = w / 2f;
        using var crown = Shapes.Sharp(
            (-x, 0f), (x, 0f), (x * 1.08f, h), (x * 0.55f, h * 0.55f), (x * 0.28f, h * 1.05f), (0f, h * 0.62f),
            (-x * 0.28f, h * 1.05f), (-x * 0.55f, h * 0.55f), (-x * 1.08f, h));
        Ink.Shape(canvas, crown, DecorInk.Gold, DecorInk.Outline, c =>
        {
            Ink.Rect(c, new SKRect(-x * 1.2f, -0.01f, x * 1.2f, h * 0.24f), Tone.Darken(DecorInk.Gold, 0.12f));
        });
        foreach (var (jx, jy, color) in new[] { (-x * 1.08f, h, DecorInk.Pink), (x * 1.08f, h, DecorInk.Pink), (-x * 0.28f, h * 1.05f, DecorInk.Blue), (x * 0.28f, h * 1.05f, DecorInk.Blue) })
        {
            using var ball = Shapes.Oval(jx, jy, w * 0.045f, w * 0.045f);
            Ink.Shape(canvas, ball, color, DecorInk.Outline);
        }
        foreach (var (jx, color) in new[] { (-x * 0.55f, DecorInk.Green), (0f, DecorInk.Red), (x * 0.55f, DecorInk.Green) })
        {
            using var jewel = Shapes.Oval(jx, h * 0.12f, w * 0.05f, w * 0.04f);
            Ink.Shape(canvas, jewel, color, DecorInk.Outline);
        }
    }

    private static void Cap(SKCanvas canvas, float w)
    {
        float x = w / 2f;
        using var brim = Shapes.Points((-x * 0.2f, 0.01f), (x * 0.7f, 0.03f), (x * 1.45f, -0.005f), (x * 1.4f, -0.045f), (x * 0.6f, -0.04f), (-x * 0.3f, -0.02f));
        Ink.Shape(canvas, brim, Tone.Darken(DecorInk.Blue, 0.15f), DecorInk.Outline);
        using var dome = Shapes.Points((-x, 0f), (-x * 0.92f, x * 0.5f), (-x * 0.5f, x * 0.82f), (0f, x * 0.9f), (x * 0.5f, x * 0.82f), (x * 0.92f, x * 0.5f), (x, 0f));
        Ink.Shape(canvas, dome, DecorInk.Blue, DecorInk.Outline, c =>
        {
            using var panel = Shapes.Oval(0f, x * 0.35f, x * 0.35f, x * 0.3f);
            Ink.Flat(c, panel, SKColors.White);
            using var star = DecorShapes.Star(0f, x * 0.35f, x * 0.22f, x * 0.1f);
            Ink.Flat(c, star, DecorInk.Red);
            Ink.Rect(c, new SKRect(-x * 1.2f, -0.01f, x * 1.2f, x * 0.09f), Tone.Darken(DecorInk.Blue, 0.15f));
        });
        using var button = Shapes.Oval(0f, x * 0.92f, x * 0.09f, x * 0.06f);
        Ink.Shape(canvas, button, DecorInk.Red, DecorInk.Outline);
    }

    private static void TopHat(SKCanvas canvas, float w)
    {
        float x = w / 2f, top = w * 0.62f;
        using var brim = Shapes.Oval(0f, 0.012f, x, w * 0.07f);
        Ink.Shape(canvas, brim, DecorInk.Night, DecorInk.Outline);
        using var body = Shapes.Sharp((-x * 0.62f, 0.02f), (-x * 0.66f, top * 0.5f), (-x * 0.7f, top), (0f, top + 0.012f), (x * 0.7f, top), (x * 0.66f, top * 0.5f), (x * 0.62f, 0.02f));
        Ink.Shape(canvas, body, DecorInk.Night, DecorInk.Outline, c =>
        {
            Ink.Rect(c, new SKRect(-x, top * 0.1f, x, top * 0.32f), DecorInk.Red);
            using var gloss = Shapes.Points((-x * 0.45f, top * 0.4f), (-x * 0.32f, top * 0.9f), (-x * 0.22f, top * 0.85f), (-x * 0.33f, top * 0.4f));
            Ink.Flat(c, gloss, SKColors.White.WithAlpha(0x50));
        });
        DecorShapes.Flower(canvas, x * 0.4f, top * 0.21f, w * 0.1f, SKColors.White, DecorInk.Gold, 5);
    }

    private static void PartyHat(SKCanvas canvas, float w)
    {
        float x = w / 2f, h = w * 1.25f;
        using var cone = Shapes.Sharp((-x, 0f), (0f, -0.012f), (x, 0f), (x * 0.1f, h * 0.96f), (-x * 0.1f, h * 0.96f));
        Ink.Shape(canvas, cone, DecorInk.Purple, DecorInk.Outline, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float y = h * (0.12f + i * 0.28f);
                using var band = Shapes.Points((-w, y), (w, y + 0.05f), (w, y + 0.1f), (-w, y + 0.05f));
                Ink.Flat(c, band, i % 2 == 0 ? DecorInk.Gold : DecorInk.Teal);
            }
            foreach (var (dx, dy) in new[] { (-0.3f, 0.3f), (0.25f, 0.5f), (-0.1f, 0.68f), (0.35f, 0.15f) })
            {
                Ink.Dot(c, x * dx, h * dy, w * 0.035f, SKColors.White);
            }
        });
        using var fringe = Shapes.Points((-x * 1.08f, 0.02f), (0f, 0.0f), (x * 1.08f, 0.02f), (x * 1.05f, -0.03f), (0f, -0.05f), (-x * 1.05f, -0.03f));
        Ink.Shape(canvas, fringe, DecorInk.Pink, DecorInk.Outline);
        DecorShapes.Flower(canvas, 0f, h, w * 0.15f, DecorInk.Gold, DecorInk.Pink, 7);
    }

    private static void SunHat(SKCanvas canvas, float w)
    {
        float x = w / 2f;
        using var brim = Shapes.Oval(0f, 0.02f, x, w * 0.11f);
        Ink.Shape(canvas, brim, DecorInk.Straw, DecorInk.Outline, c =>
        {
            using var weave = Shapes.Oval(0f, 0.02f, x * 0.82f, w * 0.075f);
            Ink.Outline(c, weave, Tone.Darken(DecorInk.Straw, 0.15f), Ink.Line * 0.5f);
        });
        using var dome = Shapes.Points((-x * 0.5f, 0.03f), (-x * 0.48f, w * 0.2f), (-x * 0.25f, w * 0.3f), (0f, w * 0.32f), (x * 0.25f, w * 0.3f), (x * 0.48f, w * 0.2f), (x * 0.5f, 0.03f));
        Ink.Shape(canvas, dome, DecorInk.Straw, DecorInk.Outline, c =>
            Ink.Rect(c, new SKRect(-x, 0f, x, w * 0.1f), DecorInk.Pink));
        DecorShapes.Flower(canvas, x * 0.42f, w * 0.11f, w * 0.1f, DecorInk.Red, DecorInk.Gold, 6);
        DecorShapes.Flower(canvas, x * 0.22f, w * 0.07f, w * 0.06f, SKColors.White, DecorInk.Gold, 5);
    }
}
