/*
 * Draws round 280-pixel badges for the menu. Pictures pairs each figure with the badge colour at
 * the same index and hands Draw over as a callback. Draw works from back to front: shadow,
 * gradient disc, clipped head, white ring, dark rim.
 */
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>The menu's animal icons "Menu/Icons/Icon_0".."Icon_11": each animal's laughing face with its salon hairdo on a round badge.</summary>
public sealed class MenuIconSet : IPictureSet
{
    private const int Size = 280;
    /// <summary>The face and its hair fill most of the badge; what reaches past the white ring is cut at it.</summary>
    private const float FaceRoom = 300f;

    public string Name => "MenuIcons";

    /// <summary>
    /// Zoo.Figures and Zoo.Animals must keep the same order, since index i picks the face, the
    /// colour and the file name together.
    /// </summary>
    public IEnumerable<Picture> Pictures() =>
        Zoo.Figures.Select((figure, i) => new Picture($"Menu/Icons/Icon_{i}", Size, Size, c => Draw(c, figure, Zoo.Animals[i].Badge)));

    private static void Draw(SKCanvas canvas, AnimalFigure figure, SKColor badge)
    {
        const float centre = Size / 2f, radius = Size / 2f - 8f;
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x2e, 0x1e, 0x28, 0x40) };
        canvas.DrawCircle(centre, centre + 5f, radius, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(centre - 40f, centre - 50f), radius * 1.3f,
                [Tint.Lighter(badge, 0.55f), badge, Tint.Darker(badge, 0.1f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(centre, centre, radius, fill);

        void Face(SKCanvas c)
        {
            FigureComposer.DrawHead(c, figure, "EyesHappy", "Mouth_Laugh");
        }

        // Measures the same Face that is drawn below, so the fit follows the hairdo: a head 1.2
        // units tall and 1 wide gets scale 300 / 1.2 = 250.
        var (left, bottom, right, top) = UnitPicture.Measure(Face);
        float scale = FaceRoom / MathF.Max(right - left, top - bottom);
        canvas.Save();
        using var inside = Shapes.Circle(centre, centre, radius - 6f);
        canvas.ClipPath(inside, SKClipOperation.Intersect, true);
        // The last transform acts first: the head's middle moves to the origin, is scaled with y
        // flipped from up to down, then lands 14 pixels below the badge centre.
        canvas.Translate(centre, centre + 14f);
        canvas.Scale(scale, -scale);
        canvas.Translate(-(left + right) / 2f, -(bottom + top) / 2f);
        Face(canvas);
        canvas.Restore();
        // Drawn after Restore so the clip at radius 126 can't halve it; 9 wide, it spans 121.5 to
        // 130.5 and hides the cut edge.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = SKColors.White };
        canvas.DrawCircle(centre, centre, radius - 6f, ring);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = new SKColor(0x3a, 0x29, 0x40) };
        canvas.DrawCircle(centre, centre, radius, rim);
    }
}
