using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>Turns a tool drawing into its table picture, its shadow and its working picture.</summary>
internal static class ToolPictures
{
    public const int TableSize = 170;
    public const int ShadowWidth = 150;
    public const int ShadowHeight = 36;

    /// <summary>The tool lying on the table: turned, scaled to fit, centred.</summary>
    public static Picture Table(ToolDrawing tool, string path) =>
        new(path, TableSize, TableSize, canvas =>
        {
            var (scale, _) = Fit(tool);
            canvas.Translate(TableSize / 2f, TableSize / 2f);
            canvas.RotateDegrees(tool.TableAngle);
            canvas.Scale(scale);
            canvas.Translate(-tool.Width / 2f, -tool.Height / 2f);
            tool.Draw(canvas);
        });

    /// <summary>A soft oval as wide as the tool lies on the table.</summary>
    public static Picture Shadow(ToolDrawing tool, string path) =>
        new(path, ShadowWidth, ShadowHeight, canvas =>
        {
            var (scale, width) = Fit(tool);
            var w = Math.Clamp(width * scale * 0.8f, 50, ShadowWidth - 12);
            using var oval = Shapes.Ellipse(new SKRect((ShadowWidth - w) / 2, 8, (ShadowWidth + w) / 2, ShadowHeight - 8));
            Ink.DropShadow(canvas, oval, 0, 0, 4, Tint.Alpha(Palette.Outline, 0.35f));
        });

    /// <summary>The tool upright at full size, pivot on its working point.</summary>
    public static Picture Work(ToolDrawing tool, string path) =>
        new(path, tool.Width, tool.Height, tool.Draw)
        {
            PivotX = tool.WorkX / tool.Width,
            PivotY = 1 - tool.WorkY / tool.Height,
        };

    private static (float Scale, float Width) Fit(ToolDrawing tool)
    {
        var a = tool.TableAngle * MathF.PI / 180;
        var w = MathF.Abs(tool.Width * MathF.Cos(a)) + MathF.Abs(tool.Height * MathF.Sin(a));
        var h = MathF.Abs(tool.Width * MathF.Sin(a)) + MathF.Abs(tool.Height * MathF.Cos(a));
        return (Math.Min(1f, (TableSize - 12) / Math.Max(w, h)), w);
    }
}
