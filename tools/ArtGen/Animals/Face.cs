using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>
/// The expressive parts every animal shares: the eye pairs, the mouths and the cheeks, each centred on its origin.
/// Sizes come from the animal (eye half spacing and radius, mouth scale); colours from its palette.
/// </summary>
internal sealed class Face(float eyeSpacing, float eyeRadius, float mouthScale, float cheekSpacing, SKColor outline, SKColor iris)
{
    private float Ry => eyeRadius * 1.18f;

    public void EyesOpen(SKCanvas canvas)
    {
        OpenEye(canvas, -eyeSpacing);
        OpenEye(canvas, eyeSpacing);
    }

    public void EyesClosed(SKCanvas canvas)
    {
        ClosedEye(canvas, -eyeSpacing, -1);
        ClosedEye(canvas, eyeSpacing, 1);
    }

    public void EyesHappy(SKCanvas canvas)
    {
        HappyEye(canvas, -eyeSpacing);
        HappyEye(canvas, eyeSpacing);
    }

    public void EyesWink(SKCanvas canvas)
    {
        OpenEye(canvas, -eyeSpacing);
        HappyEye(canvas, eyeSpacing);
    }

    public void MouthSmile(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var smile = Shapes.Line((-0.062f, 0.018f), (-0.03f, -0.014f), (0f, -0.022f), (0.03f, -0.014f), (0.062f, 0.018f));
            Ink.Outline(canvas, smile, outline, Ink.Line * 1.1f);
        });
    }

    public void MouthLaugh(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var mouth = Shapes.Points((-0.075f, 0.022f), (0f, 0.016f), (0.075f, 0.022f), (0.055f, -0.035f), (0f, -0.07f), (-0.055f, -0.035f));
            Ink.Flat(canvas, mouth, Palette.MouthInside);
            canvas.Save();
            canvas.ClipPath(mouth, antialias: true);
            using var tongue = Shapes.Oval(0f, -0.068f, 0.045f, 0.034f);
            Ink.Flat(canvas, tongue, Palette.Tongue);
            canvas.Restore();
            Ink.Outline(canvas, mouth, outline);
        });
    }

    public void MouthO(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var mouth = Shapes.Oval(0f, -0.01f, 0.027f, 0.034f);
            Ink.Flat(canvas, mouth, Palette.MouthInside);
            canvas.Save();
            canvas.ClipPath(mouth, antialias: true);
            using var tongue = Shapes.Oval(0f, -0.04f, 0.022f, 0.016f);
            Ink.Flat(canvas, tongue, Palette.Tongue);
            canvas.Restore();
            Ink.Outline(canvas, mouth, outline);
        });
    }

    public void MouthGrin(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var mouth = Shapes.Points((-0.085f, 0.024f), (0f, 0.006f), (0.085f, 0.024f), (0.05f, -0.03f), (0f, -0.046f), (-0.05f, -0.03f));
            Ink.Flat(canvas, mouth, SKColors.White);
            using var teeth = Shapes.Line((0f, 0.01f), (0f, -0.044f));
            Ink.Outline(canvas, teeth, Tone.Mix(outline, SKColors.White, 0.55f), Ink.Line * 0.5f);
            Ink.Outline(canvas, mouth, outline);
        });
    }

    public void Cheeks(SKCanvas canvas)
    {
        Ink.Glow(canvas, -cheekSpacing, 0f, 0.05f, 0.032f, Palette.Blush);
        Ink.Glow(canvas, cheekSpacing, 0f, 0.05f, 0.032f, Palette.Blush);
    }

    private void Scaled(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(mouthScale);
        draw();
        canvas.Restore();
    }

    private void OpenEye(SKCanvas canvas, float x)
    {
        using var white = Shapes.Oval(x, 0f, eyeRadius, Ry);
        Ink.Flat(canvas, white, SKColors.White);
        canvas.Save();
        canvas.ClipPath(white, antialias: true);
        float irisR = eyeRadius * 0.78f, ix = x + MathF.Sign(x) * -eyeRadius * 0.08f, iy = -Ry * 0.14f;
        Ink.Dot(canvas, ix, iy, irisR, iris);
        Ink.Dot(canvas, ix, iy, irisR * 0.62f, Palette.Pupil);
        Ink.Dot(canvas, ix - irisR * 0.38f, iy + irisR * 0.4f, irisR * 0.34f, SKColors.White);
        Ink.Dot(canvas, ix + irisR * 0.36f, iy - irisR * 0.36f, irisR * 0.15f, SKColors.White);
        canvas.Restore();
        Ink.Outline(canvas, white, outline);
    }

    private void ClosedEye(SKCanvas canvas, float x, int side)
    {
        using var lid = Shapes.Line((x - eyeRadius * 0.95f, Ry * 0.05f), (x, -Ry * 0.38f), (x + eyeRadius * 0.95f, Ry * 0.05f));
        Ink.Outline(canvas, lid, outline, Ink.Line * 1.2f);
        using var lash = Shapes.Line((x + side * eyeRadius * 0.9f, Ry * 0.02f), (x + side * eyeRadius * 1.25f, Ry * 0.2f));
        Ink.Outline(canvas, lash, outline, Ink.Line * 0.9f);
    }

    private void HappyEye(SKCanvas canvas, float x)
    {
        using var arch = Shapes.Line((x - eyeRadius * 0.95f, -Ry * 0.25f), (x, Ry * 0.4f), (x + eyeRadius * 0.95f, -Ry * 0.25f));
        Ink.Outline(canvas, arch, outline, Ink.Line * 1.35f);
    }
}
