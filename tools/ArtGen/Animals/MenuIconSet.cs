using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>The menu's animal icons "Menu/Icons/Icon_0".."Icon_11": each animal's laughing face on a round badge.</summary>
public sealed class MenuIconSet : IPictureSet
{
    private const int Size = 280;
    private const float FaceRoom = 226f;

    /// <summary>The hair colour id of each animal's tuft, chosen to stand out from its fur and its badge.</summary>
    private static readonly int[] TuftColors = [7, 5, 4, 3, 0, 6, 1, 2, 4, 5, 3, 7];

    public string Name => "MenuIcons";

    public IEnumerable<Picture> Pictures() =>
        Zoo.Figures.Select((figure, i) => new Picture($"Menu/Icons/Icon_{i}", Size, Size, c => Draw(c, figure, Zoo.Animals[i].Badge, Palette.HairColors[TuftColors[i]])));

    private static void Draw(SKCanvas canvas, AnimalFigure figure, SKColor badge, SKColor hair)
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
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = SKColors.White };
        canvas.DrawCircle(centre, centre, radius - 6f, ring);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = new SKColor(0x3a, 0x29, 0x40) };
        canvas.DrawCircle(centre, centre, radius, rim);

        void Face(SKCanvas c)
        {
            FigureComposer.DrawHead(c, figure, "EyesHappy", "Mouth_Laugh");
            DrawTuft(c, figure.Hair, hair);
        }

        var (left, bottom, right, top) = UnitPicture.Measure(Face);
        float scale = FaceRoom / MathF.Max(right - left, top - bottom);
        canvas.Save();
        canvas.Translate(centre, centre + 6f);
        canvas.Scale(scale, -scale);
        canvas.Translate(-(left + right) / 2f, -(bottom + top) / 2f);
        Face(canvas);
        canvas.Restore();
    }

    /// <summary>A little fan of hair locks on the crown: this is a hair salon.</summary>
    private static void DrawTuft(SKCanvas canvas, HairArea crown, SKColor hair)
    {
        foreach (float t in new[] { -1f, 1f, -0.5f, 0.5f, 0f })
        {
            canvas.Save();
            canvas.Translate(crown.X + t * crown.HalfWidth * 0.6f, crown.Y);
            canvas.RotateDegrees(-t * 32f);
            using var curl = Outlines.Points((-0.035f, 0f), (-0.045f, 0.07f), (-0.02f, 0.13f), (0.03f, 0.17f), (0.01f, 0.12f), (0.035f, 0.06f), (0.03f, 0f));
            FurInk.Shape(canvas, curl, hair, Palette.Outline);
            canvas.Restore();
        }
    }
}
