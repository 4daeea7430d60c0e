using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>Draws a figure's parts together, as the game would place them, in world units with the figure origin at (0, 0).</summary>
internal static class FigureComposer
{
    /// <summary>Draws the parts that pass the filter, back to front (larger depth first), each under its parents' placement.</summary>
    public static void Draw(SKCanvas canvas, AnimalFigure figure, Func<AnimalPart, bool> include)
    {
        var placed = figure.Parts
            .Select((part, order) => (part, order, depth: Depth(figure, part)))
            .Where(p => include(p.part))
            .OrderByDescending(p => p.depth)
            .ThenBy(p => p.order);
        foreach (var (part, _, _) in placed)
        {
            canvas.Save();
            canvas.Concat(Placement(figure, part));
            part.Shape.Draw(canvas);
            canvas.Restore();
        }
    }

    /// <summary>The figure in its resting look: the parts shown at start.</summary>
    public static void DrawResting(SKCanvas canvas, AnimalFigure figure) => Draw(canvas, figure, p => p.Shown);

    /// <summary>The head and everything on it in its resting look, with the chosen eyes and mouth.</summary>
    public static void DrawHead(SKCanvas canvas, AnimalFigure figure, string eyes, string mouth) =>
        Draw(canvas, figure, p => IsOnHead(figure, p) && (p.Group switch
        {
            "Eyes" => p.Name == eyes,
            "Mouth" => p.Name == mouth,
            _ => p.Shown,
        }));

    public static bool IsOnHead(AnimalFigure figure, AnimalPart part)
    {
        for (AnimalPart? p = part; p is not null; p = p.Parent is null ? null : figure.Part(p.Parent))
        {
            if (p.Name == "Head")
            {
                return true;
            }
        }
        return false;
    }

    public static SKMatrix Placement(AnimalFigure figure, AnimalPart part)
    {
        var local = SKMatrix.CreateTranslation(part.X, part.Y).PreConcat(SKMatrix.CreateScale(part.ScaleX, 1f));
        return part.Parent is null ? local : Placement(figure, figure.Part(part.Parent)).PreConcat(local);
    }

    public static float Depth(AnimalFigure figure, AnimalPart part) =>
        part.Z + (part.Parent is null ? 0f : Depth(figure, figure.Part(part.Parent)));
}
