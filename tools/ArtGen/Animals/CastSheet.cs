using CritterCurls.ArtGen.Animals.Figure;
using CritterCurls.ArtGen.Animals.Hairdo;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>
/// The whole cast at once: the twelve animals standing in the salon, each at rest, after a few cuts, after a few growth
/// steps and recoloured, one row per look, and last their black silhouettes, so a reviewer sees every hairdo and every
/// outline side by side.
/// </summary>
public static class CastSheet
{
    private const int CellWidth = 300;
    private const int CellHeight = 460;
    private const int Label = 34;

    /// <summary>How many snips and growth steps the sheet shows, as the tools apply them: 0.05 of length each.</summary>
    public const int Steps = 6;

    private const float Step = 0.05f;
    private const float ShortestLock = 0.3f;
    private const float LongestLock = 2.0f;

    /// <summary>World window of one cell: the salon screen around the animal.</summary>
    private const float ViewHalfWidth = 0.5625f;
    private const float ViewBottom = -0.8f;
    private const float Floor = -0.64f;

    private static readonly (string Name, Func<HairLock, HairLock> Change)[] Looks =
    [
        ("at rest", l => l),
        ($"after {Steps} cuts", l => l with { Length = MathF.Max(ShortestLock, l.Length - Steps * Step) }),
        ($"after {Steps} growth steps", l => l with { Length = MathF.Min(LongestLock, l.Length + Steps * Step) }),
        ("recoloured", l => l with { Color = (l.Color + 3) % 8 }),
    ];

    public static void Write(string file)
    {
        using var sheet = new SKBitmap(CellWidth * Zoo.Figures.Count, (CellHeight + Label) * (Looks.Length + 1));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x30, 0x30, 0x38));
        using var wallBitmap = PictureRenderer.Render(new SalonSet().Pictures().First(p => p.Path == "Salon/Background"));
        using var wall = SKImage.FromBitmap(wallBitmap);
        using var typeface = Fonts.Bold();
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var row = 0; row < Looks.Length; row++)
        {
            for (var i = 0; i < Zoo.Figures.Count; i++)
            {
                var figure = Zoo.Figures[i];
                var cell = SKRect.Create(i * CellWidth, row * (CellHeight + Label), CellWidth, CellHeight);
                DrawCell(canvas, cell, wall, figure, figure.Locks.Select(Looks[row].Change).ToList());
                canvas.DrawText($"{figure.Folder}, {Looks[row].Name}", cell.Left + 8, cell.Bottom + 24, SKTextAlign.Left, font, ink);
            }
        }

        for (var i = 0; i < Zoo.Figures.Count; i++)
        {
            var figure = Zoo.Figures[i];
            var cell = SKRect.Create(i * CellWidth, Looks.Length * (CellHeight + Label), CellWidth, CellHeight);
            DrawSilhouette(canvas, cell, figure);
            canvas.DrawText($"{figure.Folder}, silhouette", cell.Left + 8, cell.Bottom + 24, SKTextAlign.Left, font, ink);
        }

        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>The figure at rest in flat black on white, hair included, as its outline reads from afar.</summary>
    private static void DrawSilhouette(SKCanvas canvas, SKRect cell, AnimalFigure figure)
    {
        using var white = new SKPaint { Color = SKColors.White };
        using var black = new SKPaint { Color = SKColors.Black, BlendMode = SKBlendMode.SrcIn };
        canvas.DrawRect(cell, white);
        canvas.SaveLayer(cell, null);
        canvas.Save();
        ToWorld(canvas, cell);
        canvas.Translate(0f, Floor);
        FigureComposer.DrawResting(canvas, figure);
        canvas.Restore();
        canvas.DrawRect(cell, black);
        canvas.Restore();
    }

    /// <summary>World units in the cell: (0, 0) at the middle of the screen, y up.</summary>
    private static void ToWorld(SKCanvas canvas, SKRect cell)
    {
        var scale = cell.Width / (2 * ViewHalfWidth);
        canvas.Translate(cell.MidX, cell.Bottom + ViewBottom * scale);
        canvas.Scale(scale, -scale);
    }

    private static void DrawCell(SKCanvas canvas, SKRect cell, SKImage wall, AnimalFigure figure, IReadOnlyList<HairLock> locks)
    {
        canvas.Save();
        canvas.ClipRect(cell);
        ToWorld(canvas, cell);
        canvas.Save();
        canvas.Scale(1f / UnitPicture.PixelsPerUnit, -1f / UnitPicture.PixelsPerUnit);
        canvas.DrawImage(wall, -SalonBackground.ViewCentre, -SalonBackground.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
        canvas.Translate(0f, Floor);
        figure.Shadow.Draw(canvas);
        FigureComposer.DrawResting(canvas, figure, locks);
        canvas.Restore();
    }
}
