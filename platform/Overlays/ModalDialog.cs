using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Overlays;

/// <summary>
/// A rounded card over the dimmed screen with a title, a message and large buttons under it, laid out for the
/// current screen. Buttons stand one to a row unless <see cref="Rows"/> groups them; they sit at the same place for
/// any message. <see cref="FullScreen"/> makes the card fill nearly the whole screen over an opaque backdrop. A
/// <see cref="BodyHeight"/> leaves room between the message and the buttons for what a caller draws there.
/// </summary>
public sealed class ModalDialog
{
    private const float ButtonHeight = 104f;
    private const float LargeButtonHeight = 128f;
    private const float Gap = 22f;
    private const float Pad = 40f;
    private const float TitleSize = 46f;
    private const float MessageSize = 31f;

    /// <summary>The room the message keeps under the title beside its own lines; a card without one keeps none.</summary>
    private const float MessageGap = 30f;

    private readonly ScreenRect[] _buttonRects;

    /// <summary>How many lines the title and the message took when last drawn; null until the card is drawn, when they are estimated.</summary>
    private (int Title, int Message)? _drawnLines;

    public ModalDialog(string title, string message, params DialogButton[] buttons)
    {
        Title = title;
        Message = message;
        Buttons = buttons;
        _buttonRects = new ScreenRect[buttons.Length];
    }

    public string Title { get; }

    public string Message { get; set; }

    public IReadOnlyList<DialogButton> Buttons { get; }

    /// <summary>How many buttons stand side by side in each row, top row first; null puts each in its own row.</summary>
    public IReadOnlyList<int>? Rows { get; init; }

    public bool FullScreen { get; init; }

    public Color CardColor { get; init; } = OverlayPaint.Paper;

    /// <summary>A picture shown behind the dimmed card instead of the game (the consent question over the logo's background).</summary>
    public Sprite? Backdrop { get; init; }

    /// <summary>Height, on the reference screen, of the room kept for <see cref="Body"/>; 0 keeps none.</summary>
    public float BodyHeight { get; init; }

    public ScreenRect Card { get; private set; }

    /// <summary>The room kept above the buttons, as wide as they are.</summary>
    public ScreenRect Body { get; private set; }

    public ScreenRect ButtonRect(int index) => _buttonRects[index];

    /// <summary>Places the card and its buttons on a screen of this size.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        var unit = Unit(screenWidth, screenHeight);
        var rows = RowSizes();
        var buttonsHeight = 0f;
        for (int row = 0, first = 0; row < rows.Count; first += rows[row], row++)
        {
            buttonsHeight += RowHeight(first, rows[row]) * unit + Gap * unit;
        }

        if (BodyHeight > 0f)
        {
            buttonsHeight += (BodyHeight + Gap) * unit;
        }

        if (FullScreen)
        {
            var margin = 36f * unit;
            Card = new ScreenRect(margin, margin, screenWidth - 2f * margin, screenHeight - 2f * margin);
        }
        else
        {
            var width = Math.Min(screenWidth * 0.9f, 640f * unit);
            var (titleLines, messageLines) = _drawnLines
                ?? (EstimatedLines(Title, TitleSize, width - 2f * Pad * unit, unit), EstimatedLines(Message, MessageSize, width - 2f * Pad * unit, unit));
            var textLines = titleLines * TitleSize * 1.3f + messageLines * MessageSize * 1.3f;
            var height = (2f * Pad + (Message.Length > 0 ? MessageGap : 0f) + textLines) * unit + buttonsHeight;
            // the buttons keep their place whatever the message's length: a card too tall to stand on a fifth of the
            // screen stands near its bottom, and only one taller than that moves down
            var bottom = screenHeight * 0.96f - height >= screenHeight * 0.2f ? screenHeight * 0.2f : Math.Min(screenHeight * 0.04f, screenHeight * 0.96f - height);
            Card = new ScreenRect((screenWidth - width) * 0.5f, bottom, width, height);
        }

        var buttonsWidth = Math.Min(Card.Width - 2f * Pad * unit, 560f * unit);
        var y = Card.Y + (FullScreen ? 120f : Pad) * unit;
        for (var row = rows.Count - 1; row >= 0; row--)
        {
            var first = rows.Take(row).Sum();
            var height = RowHeight(first, rows[row]) * unit;
            var width = (buttonsWidth - Gap * unit * (rows[row] - 1)) / rows[row];
            for (var i = 0; i < rows[row]; i++)
            {
                _buttonRects[first + i] = new ScreenRect(Card.Center.X - buttonsWidth * 0.5f + i * (width + Gap * unit), y, width, height);
            }

            y += height + Gap * unit;
        }

        Body = new ScreenRect(Card.Center.X - buttonsWidth * 0.5f, y, buttonsWidth, BodyHeight * unit);
    }

    /// <summary>The index of the button under the point, or -1.</summary>
    public int ButtonAt(Vector3 point)
    {
        for (var i = 0; i < _buttonRects.Length; i++)
        {
            if (_buttonRects[i].Contains(point))
            {
                return i;
            }
        }

        return -1;
    }

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight, OverlayLook look)
    {
        var unit = Unit(screenWidth, screenHeight);
        if (!FullScreen)
        {
            // the card is as tall as its texts are drawn, and presses find the buttons where they were drawn
            Layout(screenWidth, screenHeight);
            var wrapWidth = Card.Width - 2f * Pad * unit;
            _drawnLines = (DrawnLines(sink, Title, TitleSize * unit, wrapWidth), DrawnLines(sink, Message, MessageSize * unit, wrapWidth));
        }

        Layout(screenWidth, screenHeight);
        if (Backdrop is not null)
        {
            GuiPaint.Cover(sink, Backdrop, screenWidth, screenHeight);
        }

        // a backdrop hides nothing pressable, so it is only softened, not dimmed
        var shade = FullScreen ? Color.Lerp(CardColor, GuiPaint.Ink, 0.3f) : Backdrop is null ? OverlayPaint.Shade : OverlayPaint.Shade.WithAlpha(0.12f);
        GuiPaint.Rect(sink, new ScreenRect(0f, 0f, screenWidth, screenHeight), shade);
        GuiPaint.Panel(sink, look.Card, Card, CardColor, 56f * unit);

        var textWidth = Card.Width - 2f * Pad * unit;
        var top = Card.Top - (FullScreen ? 200f : Pad + 6f) * unit;
        var under = GuiPaint.CentredText(sink, Title, Card.Center.X, top, textWidth, (FullScreen ? 72f : TitleSize) * unit, GuiPaint.Ink);
        GuiPaint.CentredText(sink, Message, Card.Center.X, under - 16f * unit, textWidth, (FullScreen ? 38f : MessageSize) * unit, GuiPaint.Ink);

        for (var i = 0; i < Buttons.Count; i++)
        {
            var rect = _buttonRects[i];
            GuiPaint.Panel(sink, look.Button, rect, Buttons[i].Fill, rect.Height * 0.5f);
            GuiPaint.Label(sink, Buttons[i].Label, rect, Math.Min(rect.Height * (Buttons[i].Large ? 0.4f : 0.36f), 60f * unit), GuiPaint.Ink);
        }
    }

    public static float Unit(int screenWidth, int screenHeight) => Math.Min(screenWidth / 720f, screenHeight / 1280f);

    /// <summary>How many lines a text wraps to, from an average glyph width: the layout must not need the font.</summary>
    private static int EstimatedLines(string text, float size, float textWidth, float unit)
    {
        if (text.Length == 0)
        {
            return 0;
        }

        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines += Math.Max(1, (int)MathF.Ceiling(paragraph.Length * 0.55f * size * unit / textWidth));
        }

        return lines;
    }

    private static int DrawnLines(IDrawSink sink, string text, float size, float width) =>
        text.Length == 0 ? 0 : GuiPaint.Wrap(sink, text, size, width).Count;

    private IReadOnlyList<int> RowSizes() => Rows ?? Enumerable.Repeat(1, Buttons.Count).ToArray();

    private float RowHeight(int first, int count) =>
        Buttons.Skip(first).Take(count).Any(static b => b.Large) ? LargeButtonHeight : ButtonHeight;
}
