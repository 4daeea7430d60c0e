using System.Numerics;

namespace CritterCurls.Engine;

/// <summary>Drawing helpers shared by the screen overlays: labelled buttons and text wrapped into a width.</summary>
public static class GuiPaint
{
    public static readonly Color Ink = new(0.16f, 0.14f, 0.2f);
    public static readonly Color Paper = new(0.99f, 0.97f, 0.93f);
    public static readonly Color Accent = new(0.27f, 0.55f, 0.86f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    public static void Rect(IDrawSink sink, ScreenRect rect, Color color) => sink.DrawScreenRect(rect.BottomLeft, rect.Size, color);

    /// <summary>A filled button with a border and its label centred; <paramref name="progress"/> (0..1) fills it lighter from the left.</summary>
    public static void Button(IDrawSink sink, ScreenRect rect, string label, Color fill, Color text, float progress = 0f)
    {
        var border = Math.Max(2f, rect.Height * 0.05f);
        Rect(sink, rect, Ink);
        var inner = rect.Inset(border);
        Rect(sink, inner, fill);
        if (progress > 0f)
        {
            Rect(sink, inner with { Width = inner.Width * Math.Min(progress, 1f) }, Color.Lerp(fill, Color.White, 0.45f));
        }

        var size = Math.Min(rect.Height * 0.45f, 64f);
        var measured = sink.MeasureText(label, size);
        if (measured.X > rect.Width * 0.9f && measured.X > 0f)
        {
            size *= rect.Width * 0.9f / measured.X;
            measured = sink.MeasureText(label, size);
        }

        sink.DrawScreenText(label, new Vector2(rect.Center.X - measured.X * 0.5f, rect.Center.Y + measured.Y * 0.5f), size, text);
    }

    /// <summary>Draws <paramref name="text"/> centred, wrapped into <paramref name="width"/>; returns the y under it.</summary>
    public static float CentredText(IDrawSink sink, string text, float centreX, float top, float width, float size, Color color)
    {
        var y = top;
        foreach (var line in Wrap(sink, text, size, width))
        {
            var measured = sink.MeasureText(line, size);
            sink.DrawScreenText(line, new Vector2(centreX - measured.X * 0.5f, y), size, color);
            y -= size * 1.3f;
        }

        return y;
    }

    /// <summary>Splits text into lines no wider than <paramref name="width"/>, breaking between words.</summary>
    public static List<string> Wrap(IDrawSink sink, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && sink.MeasureText(candidate, size).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            lines.Add(line);
        }

        return lines;
    }
}
