using System.Numerics;

namespace CritterCurls.Engine;

/// <summary>
/// A card over a dimmed screen with a title, a message and one or more large buttons stacked under it, laid out
/// for the current screen; the buttons sit at the same place for any message. <see cref="FullScreen"/> makes the
/// card cover the whole screen.
/// </summary>
public sealed class ModalDialog
{
    private readonly ScreenRect[] _buttonRects;

    public ModalDialog(string title, string message, params string[] buttons)
    {
        Title = title;
        Message = message;
        Buttons = buttons;
        _buttonRects = new ScreenRect[buttons.Length];
    }

    public string Title { get; }

    public string Message { get; set; }

    public IReadOnlyList<string> Buttons { get; }

    public bool FullScreen { get; init; }

    public Color CardColor { get; init; } = GuiPaint.Paper;

    /// <summary>Fill of each button from 0 to 1 drawn over it (a hold to confirm), or null.</summary>
    public float?[]? ButtonProgress { get; set; }

    /// <summary>Buttons that look and act disabled.</summary>
    public bool[]? ButtonDisabled { get; set; }

    public ScreenRect Card { get; private set; }

    public ScreenRect ButtonRect(int index) => _buttonRects[index];

    /// <summary>Places the card and its buttons on a screen of this size.</summary>
    public void Layout(int screenWidth, int screenHeight)
    {
        var unit = Math.Min(screenWidth / 720f, screenHeight / 1280f);
        var buttonHeight = 110f * unit;
        var gap = 24f * unit;
        if (FullScreen)
        {
            Card = new ScreenRect(0f, 0f, screenWidth, screenHeight);
        }
        else
        {
            var width = Math.Min(screenWidth * 0.88f, 640f * unit);
            var height = (170f + 42f * EstimatedMessageLines(width - 80f * unit, unit)) * unit + Buttons.Count * (buttonHeight + gap);
            // the buttons keep their place whatever the message's length; only a very long card moves down
            Card = new ScreenRect((screenWidth - width) * 0.5f, Math.Min(screenHeight * 0.22f, screenHeight * 0.96f - height), width, height);
        }

        var buttonWidth = Math.Min(Card.Width - 2f * 40f * unit, 560f * unit);
        var y = Card.Y + (FullScreen ? 120f * unit : 40f * unit);
        for (var i = Buttons.Count - 1; i >= 0; i--)
        {
            _buttonRects[i] = new ScreenRect(Card.Center.X - buttonWidth * 0.5f, y, buttonWidth, buttonHeight);
            y += buttonHeight + gap;
        }
    }

    /// <summary>How many lines the message wraps to, from an average glyph width: the layout must not need the font.</summary>
    private int EstimatedMessageLines(float textWidth, float unit)
    {
        var lines = 0;
        foreach (var paragraph in Message.Split('\n'))
        {
            lines += Math.Max(1, (int)MathF.Ceiling(paragraph.Length * 0.5f * 32f * unit / textWidth));
        }

        return lines;
    }

    /// <summary>The index of the enabled button under the point, or -1.</summary>
    public int ButtonAt(Vector3 point)
    {
        for (var i = 0; i < _buttonRects.Length; i++)
        {
            if (_buttonRects[i].Contains(point) && ButtonDisabled?[i] != true)
            {
                return i;
            }
        }

        return -1;
    }

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight)
    {
        Layout(screenWidth, screenHeight);
        var unit = Math.Min(screenWidth / 720f, screenHeight / 1280f);
        if (!FullScreen)
        {
            GuiPaint.Rect(sink, new ScreenRect(0f, 0f, screenWidth, screenHeight), GuiPaint.Shade);
            GuiPaint.Rect(sink, Card, GuiPaint.Ink);
        }

        GuiPaint.Rect(sink, FullScreen ? Card : Card.Inset(4f * unit), CardColor);
        var textWidth = Card.Width - 80f * unit;
        var top = Card.Top - (FullScreen ? 200f : 40f) * unit;
        var under = GuiPaint.CentredText(sink, Title, Card.Center.X, top, textWidth, (FullScreen ? 72f : 46f) * unit, GuiPaint.Ink);
        GuiPaint.CentredText(sink, Message, Card.Center.X, under - 20f * unit, textWidth, 32f * unit, GuiPaint.Ink);

        for (var i = 0; i < Buttons.Count; i++)
        {
            var rect = _buttonRects[i];
            var disabled = ButtonDisabled?[i] == true;
            GuiPaint.Button(
                sink, rect, Buttons[i], disabled ? new Color(0.8f, 0.8f, 0.8f) : GuiPaint.Accent, disabled ? GuiPaint.Ink : Color.White, ButtonProgress?[i] ?? 0f);
        }
    }
}
