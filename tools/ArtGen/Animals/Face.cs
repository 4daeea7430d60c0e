/*
 * Draws an animal's eyes, mouths, brows and cheeks in world units, y up, around the origin of each
 * sprite. The public methods have the PartShape drawing signature; eye methods place one private
 * eye helper at minus and plus the half spacing, while mouths run inside Scaled. Nothing is kept
 * between calls but the constructor values, so a drawing can be repeated, first to measure it and
 * then to paint it.
 */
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

    /// <summary>Open eyes looking up, at the hair being worked on or at a hat coming.</summary>
    public void EyesUp(SKCanvas canvas)
    {
        OpenEye(canvas, -eyeSpacing, lookUp: true);
        OpenEye(canvas, eyeSpacing, lookUp: true);
    }

    public void EyesClosed(SKCanvas canvas)
    {
        // The last argument is the outward direction, which turns each lash away from the nose.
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
            using var smile = Outlines.Line((-0.062f, 0.018f), (-0.03f, -0.014f), (0f, -0.022f), (0.03f, -0.014f), (0.062f, 0.018f));
            FurInk.Outline(canvas, smile, outline, FurInk.Line * 1.1f);
        });
    }

    public void MouthLaugh(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var mouth = Outlines.Points((-0.075f, 0.022f), (0f, 0.016f), (0.075f, 0.022f), (0.055f, -0.035f), (0f, -0.07f), (-0.055f, -0.035f));
            using var tongue = Outlines.Oval(0f, -0.068f, 0.045f, 0.034f);
            OpenMouth(canvas, mouth, tongue);
        });
    }

    public void MouthO(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var mouth = Outlines.Oval(0f, -0.01f, 0.027f, 0.034f);
            using var tongue = Outlines.Oval(0f, -0.04f, 0.022f, 0.016f);
            OpenMouth(canvas, mouth, tongue);
        });
    }

    public void MouthGrin(SKCanvas canvas)
    {
        Scaled(canvas, () =>
        {
            using var mouth = Outlines.Points((-0.085f, 0.024f), (0f, 0.006f), (0.085f, 0.024f), (0.05f, -0.03f), (0f, -0.046f), (-0.05f, -0.03f));
            // White goes down first, then the line between the teeth, and the outline last so that
            // it covers that line's ends.
            FurInk.Flat(canvas, mouth, SKColors.White);
            using var teeth = Outlines.Line((0f, 0.01f), (0f, -0.044f));
            FurInk.Outline(canvas, teeth, Tint.Mix(outline, SKColors.White, 0.55f), FurInk.Line * 0.5f);
            FurInk.Outline(canvas, mouth, outline);
        });
    }

    /// <summary>Two little brows, tilted up toward the middle: busy and attentive; raised higher they look surprised.</summary>
    public void Brows(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * eyeSpacing;
            // Multiplying by side mirrors the brow: its inner end is at 0.006 and its outer end at
            // -0.004 on both eyes.
            using var brow = Outlines.Line((x - side * eyeRadius * 0.7f, 0.006f), (x, 0.012f), (x + side * eyeRadius * 0.75f, -0.004f));
            FurInk.Outline(canvas, brow, outline, FurInk.Line * 1.35f);
        }
    }

    public void Cheeks(SKCanvas canvas)
    {
        FurInk.Glow(canvas, -cheekSpacing, 0f, 0.05f, 0.032f, Palette.Blush);
        FurInk.Glow(canvas, cheekSpacing, 0f, 0.05f, 0.032f, Palette.Blush);
    }

    private void OpenMouth(SKCanvas canvas, SKPath mouth, SKPath tongue)
    {
        // The tongue is passed as markings, so it is clipped to the mouth. In the laugh it reaches
        // down to -0.068 - 0.034 = -0.102, past the mouth's lowest point at -0.07, and only the
        // part inside shows.
        FurInk.Shape(canvas, mouth, Palette.MouthInside, outline, c => FurInk.Flat(c, tongue, Palette.Tongue));
    }

    /// <summary>
    /// Scales stroke widths along with the shape: at a mouthScale of 1.2 a 0.011 line comes out
    /// 0.0132 wide. Restoring afterwards keeps the scale from reaching later drawing.
    /// </summary>
    private void Scaled(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(mouthScale);
        draw();
        canvas.Restore();
    }

    private void OpenEye(SKCanvas canvas, float x, bool lookUp = false)
    {
        using var white = Outlines.Oval(x, 0f, eyeRadius, Ry);
        FurInk.Flat(canvas, white, SKColors.White);
        canvas.Save();
        canvas.ClipPath(white, antialias: true);
        // The iris sits 0.08 radii toward the nose, by the sign of x. Looking up, its top is at
        // 0.3 * 1.18 + 0.78 = 1.134 radii, just under the eye's rim at 1.18, so a larger iris or
        // lift would be cut by the clip.
        float irisR = eyeRadius * 0.78f, ix = x + MathF.Sign(x) * -eyeRadius * 0.08f, iy = lookUp ? Ry * 0.3f : -Ry * 0.14f;
        FurInk.Dot(canvas, ix, iy, irisR, iris);
        FurInk.Dot(canvas, ix, iy, irisR * 0.62f, Palette.Pupil);
        // Both highlights keep the same offsets in either eye, unmirrored, so the light seems to
        // come from the upper left on both.
        FurInk.Dot(canvas, ix - irisR * 0.38f, iy + irisR * 0.4f, irisR * 0.34f, SKColors.White);
        FurInk.Dot(canvas, ix + irisR * 0.36f, iy - irisR * 0.36f, irisR * 0.15f, SKColors.White);
        canvas.Restore();
        // Drawn after the clip is lifted, or the outer half of the stroke would be lost.
        FurInk.Outline(canvas, white, outline);
    }

    private void ClosedEye(SKCanvas canvas, float x, int side)
    {
        // The middle point lies below the ends, so the lid sags; HappyEye puts it above them for
        // an arch.
        using var lid = Outlines.Line((x - eyeRadius * 0.95f, Ry * 0.05f), (x, -Ry * 0.38f), (x + eyeRadius * 0.95f, Ry * 0.05f));
        FurInk.Outline(canvas, lid, outline, FurInk.Line * 1.2f);
        using var lash = Outlines.Line((x + side * eyeRadius * 0.9f, Ry * 0.02f), (x + side * eyeRadius * 1.25f, Ry * 0.2f));
        FurInk.Outline(canvas, lash, outline, FurInk.Line * 0.9f);
    }

    private void HappyEye(SKCanvas canvas, float x)
    {
        using var arch = Outlines.Line((x - eyeRadius * 0.95f, -Ry * 0.25f), (x, Ry * 0.4f), (x + eyeRadius * 0.95f, -Ry * 0.25f));
        FurInk.Outline(canvas, arch, outline, FurInk.Line * 1.35f);
    }
}
