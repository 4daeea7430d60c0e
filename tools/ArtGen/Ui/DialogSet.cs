using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// The grown-ups' dialogs' card and button: white, so the game tints them, and drawn to be cut in nine slices of a
/// third of their width each, so any size keeps its rounded corners, outline and gloss.
/// </summary>
public sealed class DialogSet : IPictureSet
{
    private const int Size = 192;
    private const float Margin = 8f;

    public string Name => "Dialog";

    public IEnumerable<Picture> Pictures()
    {
        yield return new Picture("UI/Dialog/Card", Size, Size, Card);
        yield return new Picture("UI/Dialog/Button", Size, Size, Button);
    }

    private static void Card(SKCanvas canvas)
    {
        var bounds = new SKRect(Margin, Margin, Size - Margin, Size - Margin - 4f);
        using var card = Shapes.RoundRect(bounds, 48f);
        Ink.DropShadow(canvas, card, 0f, 5f, 3f);
        Ink.Fill(canvas, card, Palette.White);
        using var rim = Shapes.RoundRect(SKRect.Inflate(bounds, -9f, -9f), 40f);
        Ink.Stroke(canvas, rim, Tint.Alpha(Tint.Darker(Palette.Cream, 0.12f), 0.8f), 3f);
        Ink.Outline(canvas, card, 6f);
    }

    private static void Button(SKCanvas canvas)
    {
        // a pill whose ends fill the corner slices, with a darker lip under it as a pressable key has
        var bounds = new SKRect(Margin, Margin, Size - Margin, Size - Margin - 14f);
        var radius = Size / 3f - Margin;
        using var lip = Shapes.RoundRect(new SKRect(bounds.Left, bounds.Top + 12f, bounds.Right, bounds.Bottom + 12f), radius);
        Ink.DropShadow(canvas, lip, 0f, 2f, 1.5f);
        Ink.Fill(canvas, lip, Tint.Darker(Palette.White, 0.35f));
        using var body = Shapes.RoundRect(bounds, radius);
        Ink.Fill(canvas, body, Palette.White);
        Ink.Shine(canvas, body, new SKRect(bounds.Left + 14f, bounds.Top + 6f, bounds.Right - 14f, bounds.Top + 48f), 0.7f);
        using var outline = Shapes.Union(Shapes.RoundRect(bounds, radius), lip);
        Ink.Outline(canvas, outline, 6f);
    }
}
