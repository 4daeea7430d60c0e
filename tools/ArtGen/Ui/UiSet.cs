/*
 * Lists the interface pictures as paths, sizes and drawing callbacks, which run only when a canvas
 * is supplied. Button, Plain, Dot and ArrowPart each return such a picture, and the sizes inside
 * them follow from the canvas size, except in Dot, where they are fixed. The arrow buttons are
 * split into a badge and a separate, smaller arrow picture.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Corner buttons, the tool table's arrow button, the menu's paging arrow and page dots, and the black fade cover.</summary>
public sealed class UiSet : IPictureSet
{
    private const int ButtonSize = 160;

    public string Name => "UI";

    public IEnumerable<Picture> Pictures()
    {
        yield return Button("UI/Buttons/Quit", Palette.Coral, IconShapes.Cross);
        // Star needs two lengths where the icon function is handed one size, so the lambda derives
        // both: 73.6 gives about 41.2 and 19.1.
        yield return Button("UI/Buttons/Rate", Palette.Lemon, (x, y, s) => Shapes.Star(x, y, s * 0.56f, s * 0.26f));
        yield return Button("UI/Buttons/Site", Palette.Sky, IconShapes.Globe, IconShapes.GlobeLines);
        yield return Button("UI/Buttons/Home", Palette.Leaf, IconShapes.House);
        yield return Button("UI/Buttons/Photo", Palette.Grape, IconShapes.Camera);
        yield return Plain("UI/TableArrow/Button", 128, Palette.Peach);
        yield return ArrowPart("UI/TableArrow/Arrow", 80);
        yield return Plain("Menu/Arrow/Button", 176, Palette.Rose);
        yield return ArrowPart("Menu/Arrow/Inner", 104);
        yield return Dot("Menu/Dots/Off", Tint.Alpha(SKColors.White, 0.8f));
        yield return Dot("Menu/Dots/On", Palette.Rose);
        yield return new Picture("UI/Fade", 16, 16, canvas => canvas.Clear(SKColors.Black));
    }

    private static Picture Button(
        string path, SKColor color, Func<float, float, float, SKPath> icon, Func<float, float, float, SKPath>? lines = null) =>
        new(path, ButtonSize, ButtonSize, canvas =>
        {
            var c = ButtonSize / 2f;
            Badge.Draw(canvas, c, c - 3, c - 10, color);
            using var shape = icon(c, c - 4, ButtonSize * 0.46f);
            Badge.Icon(canvas, shape);
            // The lines go on after the icon, or it would cover them. Clipping to the icon's shape
            // cuts off whatever reaches past its edge, and Save with Restore keeps that clip from
            // affecting later drawing.
            if (lines is not null)
            {
                using var drawn = lines(c, c - 4, ButtonSize * 0.46f);
                canvas.Save();
                canvas.ClipPath(shape, SKClipOperation.Intersect, true);
                Ink.Stroke(canvas, drawn, Tint.Darker(color, 0.25f), 5);
                canvas.Restore();
            }
        });

    private static Picture Plain(string path, int size, SKColor color) =>
        new(path, size, size, canvas => Badge.Draw(canvas, size / 2f, size / 2f - 3, size / 2f - 8, color));

    /// <summary>A round page dot with the outline of every shape.</summary>
    private static Picture Dot(string path, SKColor color) =>
        new(path, 44, 44, canvas =>
        {
            // With 22 as centre and 16 as radius, 6 pixels stay free on each side for the outline.
            using var dot = Shapes.Circle(22, 22, 16);
            Ink.Shape(canvas, dot, color, 5, 0.12f);
        });

    private static Picture ArrowPart(string path, int size) =>
        new(path, size, size, canvas =>
        {
            using var arrow = IconShapes.Arrow(size / 2f, size / 2f - 2, size * 0.78f);
            // The width grows with the picture: 80 gives 4.8 and 104 gives 6.24. The floor of 4
            // takes effect only below about 67 pixels.
            Badge.Icon(canvas, arrow, Math.Max(4, size * 0.06f));
        });
}
