using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Gui;

/// <summary>Drawing helpers shared by the screen overlays: rounded panels, labelled buttons and text wrapped into a width.</summary>
public static class GuiPaint
{
    /// <summary>The outline ink of panels and buttons.</summary>
    public static readonly Color Ink = Color.FromBytes(0x3A, 0x29, 0x40);

    public static void Rect(IDrawSink sink, ScreenRect rect, Color color) => sink.DrawScreenRect(rect.BottomLeft, rect.Size, color);

    /// <summary>A filled button with a border and its label centred (the debug buttons).</summary>
    public static void Button(IDrawSink sink, ScreenRect rect, string label, Color fill, Color text)
    {
        Rect(sink, rect, Ink);
        Rect(sink, rect.Inset(Math.Max(2f, rect.Height * 0.05f)), fill);
        Label(sink, label, rect, Math.Min(rect.Height * 0.45f, 64f), text);
    }

    /// <summary>
    /// A rounded panel: <paramref name="picture"/> tinted and drawn in nine slices, its corners
    /// <paramref name="corner"/> pixels across whatever the size; a flat outlined rectangle without a picture.
    /// </summary>
    public static void Panel(IDrawSink sink, Sprite? picture, ScreenRect rect, Color tint, float corner)
    {
        if (picture is null)
        {
            Rect(sink, rect, Ink);
            Rect(sink, rect.Inset(Math.Max(2f, corner * 0.12f)), tint);
            return;
        }

        var source = picture.Rect;
        var slice = source.Width / 3;
        var c = Math.Min(corner, Math.Min(rect.Width, rect.Height) * 0.5f);
        int[] sourceX = [source.X, source.X + slice, source.X + source.Width - slice, source.X + source.Width];
        int[] sourceTop = [source.Y, source.Y + slice, source.Y + source.Height - slice, source.Y + source.Height];
        float[] x = [rect.X, rect.X + c, rect.X + rect.Width - c, rect.X + rect.Width];
        // screen y grows upward while the picture's rows go down, so the top slice comes first
        float[] y = [rect.Top, rect.Top - c, rect.Y + c, rect.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new PixelRect(sourceX[column], sourceTop[row], sourceX[column + 1] - sourceX[column], sourceTop[row + 1] - sourceTop[row]);
                var size = new Vector2(x[column + 1] - x[column], y[row] - y[row + 1]);
                if (size.X > 0f && size.Y > 0f)
                {
                    sink.DrawScreenTexture(picture.Texture, part, new Vector2(x[column], y[row + 1]), size, tint);
                }
            }
        }
    }

    /// <summary>A picture scaled to cover the whole screen, centred, cut at the sides or the top and bottom.</summary>
    public static void Cover(IDrawSink sink, Sprite picture, int screenWidth, int screenHeight)
    {
        var source = picture.Rect;
        var scale = Math.Max(screenWidth / (float)source.Width, screenHeight / (float)source.Height);
        var size = new Vector2(source.Width * scale, source.Height * scale);
        sink.DrawScreenTexture(picture.Texture, source, new Vector2((screenWidth - size.X) * 0.5f, (screenHeight - size.Y) * 0.5f), size, Color.White);
    }

    /// <summary>One line of text centred in <paramref name="rect"/>, made smaller if it would not fit its width.</summary>
    public static void Label(IDrawSink sink, string label, ScreenRect rect, float size, Color color)
    {
        var measured = sink.MeasureText(label, size);
        if (measured.X > rect.Width * 0.88f && measured.X > 0f)
        {
            size *= rect.Width * 0.88f / measured.X;
            measured = sink.MeasureText(label, size);
        }

        sink.DrawScreenText(label, new Vector2(rect.Center.X - measured.X * 0.5f, rect.Center.Y + measured.Y * 0.5f), size, color);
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
