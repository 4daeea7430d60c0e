/*
 * Lays encoded pictures out in a grid, row by row, and saves the sheet as one PNG. Write sizes the
 * bitmap from the picture count, then for each cell draws the checkerboard, the decoded picture
 * and its path, in that order.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>One PNG showing every drawn picture, scaled into equal cells over a checkerboard, with its path below.</summary>
public static class ContactSheet
{
    private const int Cell = 220;
    private const int Label = 28;
    private const int MaxColumns = 12;

    public static void Write(IReadOnlyList<(string Path, byte[] Png)> pictures, string file)
    {
        // 30 pictures give 12 columns and 3 rows, a sheet of 2640 x 744. An empty list still gives
        // one blank cell, as a bitmap needs an area.
        var columns = Math.Clamp(pictures.Count, 1, MaxColumns);
        var rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(columns * Cell, rows * (Cell + Label));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x30, 0x30, 0x38));
        using var typeface = Fonts.Bold();
        using var font = new SKFont(typeface, 11);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = i % columns * Cell;
            var y = i / columns * (Cell + Label);
            DrawChecker(canvas, new SKRect(x + 2, y + 2, x + Cell - 2, y + Cell - 2));
            using var image = SKImage.FromEncodedData(pictures[i].Png);
            // Only shrinks, never enlarges, and leaves at least 4 pixels on each side: a picture
            // 440 wide is scaled by 212 / 440, about 0.48.
            var scale = Math.Min(1f, (Cell - 8f) / Math.Max(image.Width, image.Height));
            var w = image.Width * scale;
            var h = image.Height * scale;
            var target = SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h);
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(pictures[i].Path, x + 4, y + Cell + 16, SKTextAlign.Left, font, ink);
        }

        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // The full path supplies a folder even for a bare file name, for which GetDirectoryName
        // would give an empty string that CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, data.ToArray());
    }

    private static void DrawChecker(SKCanvas canvas, SKRect area)
    {
        using var light = new SKPaint { Color = new SKColor(0xD8, 0xD8, 0xD8) };
        using var dark = new SKPaint { Color = new SKColor(0xB0, 0xB0, 0xB0) };
        canvas.DrawRect(area, light);
        const float square = 12;
        canvas.Save();
        // Trims squares that would cross the edge; Restore then lifts the clip so that it does not
        // cut the label drawn later.
        canvas.ClipRect(area);
        for (var row = 0; row * square < area.Height; row++)
        {
            // Odd rows start one square further right, which makes the pattern alternate.
            for (var col = row % 2; col * square < area.Width; col += 2)
            {
                canvas.DrawRect(SKRect.Create(area.Left + col * square, area.Top + row * square, square, square), dark);
            }
        }

        canvas.Restore();
    }
}
