using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Overlays;

/// <summary>
/// A card that fills most of the screen over the dimmed game: a title, rows of labelled choices, and one closing
/// button at the bottom. The chosen button of a row is drawn in the inviting colour, the others calm. Laid out from
/// the screen's size and the texts' lengths alone until it is first drawn, so presses can be placed before anything is
/// drawn, and from then on with the notes' lines as drawn, so no row keeps room for a line its note does not take.
/// Rows that would reach the closing button are drawn a little smaller, all alike, so that they end above it.
/// </summary>
public sealed class ChoiceCard
{
    private const float Margin = 28f;
    private const float Pad = 32f;
    private const float TitleSize = 42f;
    private const float LabelSize = 30f;
    private const float NoteSize = 22f;
    private const float LineHeight = 1.3f;
    private const int MostNoteLines = 2;
    private const float ButtonHeight = 68f;
    private const float Gap = 12f;
    private const float RowGap = 16f;

    private readonly List<ScreenRect[]> _buttons = new();
    private readonly List<float> _labelTops = new();
    private ScreenRect _close;
    private float _unit;
    /// <summary>The rows' own unit: <see cref="_unit"/>, or less where the rows would not fit above the closing button.</summary>
    private float _rowUnit;

    /// <summary>How many lines each row's note took when last drawn; null until the card is drawn, when they are estimated.</summary>
    private int[]? _noteLines;

    public ChoiceCard(string title, IReadOnlyList<ChoiceRow> rows, string close)
    {
        Title = title;
        Rows = rows;
        Close = close;
    }

    public string Title { get; }

    public IReadOnlyList<ChoiceRow> Rows { get; }

    public string Close { get; }

    public ScreenRect Card { get; private set; }

    /// <summary>Where button <paramref name="choice"/> of row <paramref name="row"/> lies; row <see cref="Rows"/>.Count is the closing button.</summary>
    public ScreenRect ButtonRect(int row, int choice) => row == Rows.Count ? _close : _buttons[row][choice];

    public void Layout(int screenWidth, int screenHeight)
    {
        _unit = Math.Min(screenWidth / 720f, screenHeight / 1280f);
        var margin = Margin * _unit;
        Card = new ScreenRect(margin, margin, screenWidth - 2f * margin, screenHeight - 2f * margin);
        var width = TextWidth;
        var left = Card.X + Pad * _unit;
        var y = Card.Top - (Pad + TitleSize * 1.5f) * _unit;
        var closeHeight = (ButtonHeight + 14f) * _unit;
        var closeWidth = Math.Min(width, 360f * _unit);
        _close = new ScreenRect(Card.Center.X - closeWidth * 0.5f, Card.Y + Pad * _unit, closeWidth, closeHeight);
        var room = y - (_close.Top + RowGap * _unit);
        var needed = Rows.Select(RowHeight).Sum() * _unit;
        _rowUnit = _unit * Math.Min(1f, room / needed);
        _buttons.Clear();
        _labelTops.Clear();
        for (var index = 0; index < Rows.Count; index++)
        {
            var row = Rows[index];
            _labelTops.Add(y);
            y -= (LabelSize * 1.25f + NoteLines(index) * NoteSize * LineHeight + 6f) * _rowUnit;
            var count = row.Choices.Count;
            var buttonWidth = count == 0 ? 0f : (width - Gap * _unit * (count - 1)) / count;
            var height = ButtonHeight * _rowUnit;
            var rects = new ScreenRect[count];
            for (var i = 0; i < count; i++)
            {
                rects[i] = new ScreenRect(left + i * (buttonWidth + Gap * _unit), y - height, buttonWidth, height);
            }

            _buttons.Add(rects);
            y -= (count == 0 ? 0f : height) + RowGap * _rowUnit;
        }
    }

    /// <summary>A row's height on the reference screen.</summary>
    private float RowHeight(ChoiceRow row, int index) =>
        LabelSize * 1.25f + NoteLines(index) * NoteSize * LineHeight + 6f + (row.Choices.Count == 0 ? 0f : ButtonHeight) + RowGap;

    /// <summary>The row and button under the point (the closing button as row <see cref="Rows"/>.Count), or null.</summary>
    public (int Row, int Choice)? At(Vector3 point)
    {
        if (_close.Contains(point))
        {
            return (Rows.Count, 0);
        }

        for (var row = 0; row < _buttons.Count; row++)
        {
            for (var i = 0; i < _buttons[row].Length; i++)
            {
                if (_buttons[row][i].Contains(point))
                {
                    return (row, i);
                }
            }
        }

        return null;
    }

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight, OverlayLook look)
    {
        // the notes are measured at the card's full size, so they never wrap to more lines than the room kept for them
        Layout(screenWidth, screenHeight);
        _noteLines = Rows.Select(row => MeasuredNoteLines(sink, row)).ToArray();
        Layout(screenWidth, screenHeight);
        GuiPaint.Rect(sink, new ScreenRect(0f, 0f, screenWidth, screenHeight), OverlayPaint.Shade);
        GuiPaint.Panel(sink, look.Card, Card, OverlayPaint.Paper, 56f * _unit);
        GuiPaint.CentredText(sink, Title, Card.Center.X, Card.Top - Pad * _unit, TextWidth, TitleSize * _unit, GuiPaint.Ink);

        var left = Card.X + Pad * _unit;
        for (var row = 0; row < Rows.Count; row++)
        {
            var spec = Rows[row];
            sink.DrawScreenText(spec.Label, new Vector2(left, _labelTops[row]), LabelSize * _rowUnit, GuiPaint.Ink);
            var noteTop = _labelTops[row] - LabelSize * 1.25f * _rowUnit;
            foreach (var line in NoteLinesOf(sink, spec, row))
            {
                sink.DrawScreenText(line, new Vector2(left, noteTop), NoteSize * _rowUnit, OverlayPaint.Muted);
                noteTop -= NoteSize * LineHeight * _rowUnit;
            }

            for (var i = 0; i < _buttons[row].Length; i++)
            {
                var rect = _buttons[row][i];
                GuiPaint.Panel(sink, look.Button, rect, i == spec.Selected ? OverlayPaint.Friendly : OverlayPaint.Calm, rect.Height * 0.5f);
                GuiPaint.Label(sink, spec.Choices[i], rect, FittedSize(sink, spec.Choices[i], rect, rect.Height * 0.4f), GuiPaint.Ink);
            }
        }

        GuiPaint.Panel(sink, look.Button, _close, OverlayPaint.Sunny, _close.Height * 0.5f);
        GuiPaint.Label(sink, Close, _close, _close.Height * 0.42f, GuiPaint.Ink);
    }

    private float TextWidth => Card.Width - 2f * Pad * _unit;

    /// <summary>
    /// How many lines a row's note takes: as measured when the card was last drawn, or before that from an average glyph
    /// width, so that presses can be placed without the font.
    /// </summary>
    private int NoteLines(int index)
    {
        if (_noteLines is { } measured && index < measured.Length)
        {
            return measured[index];
        }

        var row = Rows[index];
        if (row.Note.Length == 0)
        {
            return 0;
        }

        var perLine = Math.Max(1f, TextWidth / (NoteSize * _unit * 0.55f));
        return row.NoteIsPath ? 1 : Math.Clamp((int)MathF.Ceiling(row.Note.Length / perLine), 1, MostNoteLines);
    }

    private int MeasuredNoteLines(IDrawSink sink, ChoiceRow row) =>
        row.Note.Length == 0 ? 0 : row.NoteIsPath ? 1 : Math.Clamp(GuiPaint.Wrap(sink, row.Note, NoteSize * _unit, TextWidth).Count, 1, MostNoteLines);

    /// <summary>A label's size that keeps it clear of the pill's rounded ends, which take most of the button's height between them.</summary>
    private static float FittedSize(IDrawSink sink, string label, ScreenRect rect, float size)
    {
        var room = rect.Width - rect.Height * 0.65f;
        var width = sink.MeasureText(label, size).X;
        return width > room && width > 0f ? size * room / width : size;
    }

    private IEnumerable<string> NoteLinesOf(IDrawSink sink, ChoiceRow row, int index)
    {
        var size = NoteSize * _rowUnit;
        if (row.NoteIsPath)
        {
            // the end of a path says the most: the folder's own name
            var cut = row.Note;
            while (cut.Length > 1 && sink.MeasureText(cut == row.Note ? cut : "..." + cut, size).X > TextWidth)
            {
                cut = cut[1..];
            }

            return [cut == row.Note ? cut : "..." + cut];
        }

        return GuiPaint.Wrap(sink, row.Note, size, TextWidth).Take(NoteLines(index));
    }
}
