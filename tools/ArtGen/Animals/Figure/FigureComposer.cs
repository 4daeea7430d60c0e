using CritterCurls.ArtGen.Animals.Hairdo;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>
/// Draws a figure's parts and hair locks together, as the game would place them, in world units with the figure
/// origin at (0, 0): back to front (larger depth first), each under its parents' placement.
/// </summary>
internal static class FigureComposer
{
    /// <summary>Draws the parts that pass the filter and, when given, the locks on the head.</summary>
    public static void Draw(SKCanvas canvas, AnimalFigure figure, Func<AnimalPart, bool> include, IEnumerable<HairLock>? locks = null)
    {
        var head = figure.Parts.FirstOrDefault(p => p.Name == "Head");
        var items = figure.Parts
            .Where(include)
            .Select(part => (depth: Depth(figure, part), draw: (Action<SKCanvas>)(c => DrawPart(c, figure, part))))
            .ToList();
        if (head is not null && locks is not null)
        {
            var headDepth = Depth(figure, head);
            var headPlacement = Placement(figure, head);
            items.AddRange(locks.Select(l => (headDepth + l.Z, (Action<SKCanvas>)(c => DrawLock(c, headPlacement, l)))));
        }

        // a stable sort keeps parts before locks, and each in its own order, at equal depths
        foreach (var (_, draw) in items.OrderByDescending(i => i.depth))
        {
            draw(canvas);
        }
    }

    /// <summary>The figure in its resting look: the parts shown at start and its hairdo.</summary>
    public static void DrawResting(SKCanvas canvas, AnimalFigure figure, IEnumerable<HairLock>? locks = null) =>
        Draw(canvas, figure, p => p.Shown, locks ?? figure.Locks);

    /// <summary>The head and everything on it in its resting look, with the chosen eyes and mouth, and its hairdo.</summary>
    public static void DrawHead(SKCanvas canvas, AnimalFigure figure, string eyes, string mouth) =>
        Draw(canvas, figure, p => IsOnHead(figure, p) && (p.Group switch
        {
            "Eyes" => p.Name == eyes,
            "Mouth" => p.Name == mouth,
            _ => p.Shown,
        }), figure.Locks);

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

    private static void DrawPart(SKCanvas canvas, AnimalFigure figure, AnimalPart part)
    {
        canvas.Save();
        canvas.Concat(Placement(figure, part));
        part.Shape.Draw(canvas);
        canvas.Restore();
    }

    /// <summary>A lock's picture at its root on the head, turned and stretched to its length as the game's pivot does.</summary>
    private static void DrawLock(SKCanvas canvas, SKMatrix head, HairLock hair)
    {
        var width = LockDesign.For(hair.Style, hair.Variant).PictureWidth;
        canvas.Save();
        canvas.Concat(head);
        canvas.Translate(hair.X, hair.Y);
        canvas.RotateDegrees(hair.Angle);
        canvas.Scale(1f / UnitPicture.PixelsPerUnit, -hair.Length / UnitPicture.PixelsPerUnit);
        canvas.Translate(-width / 2f, -HairSet.LockHeight);
        HairSet.Paint(canvas, hair.Style, hair.Color, hair.Variant);
        canvas.Restore();
    }
}
