using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Overlays;

/// <summary>
/// The parental gate's number pad: a window of two places over large keys in a 3 x 4 grid (1 to 9, then delete, 0
/// and the tick). Digits fill the window from the left; once it is full, more digits are not taken.
/// </summary>
public sealed class NumberPad
{
    public const int Places = 2;

    /// <summary>Height of the window and the keys on the reference screen, for the dialog to keep room.</summary>
    public const float Height = WindowHeight + Gap + Rows * KeyHeight + (Rows - 1) * Gap;

    private const int Columns = 3;
    private const int Rows = 4;
    private const float WindowHeight = 112f;
    private const float KeyHeight = 116f;
    private const float Gap = 20f;
    private const string DeleteLabel = "\u2190";

    private static readonly PadKey[] GridOrder =
    [
        PadKey.Digit1, PadKey.Digit2, PadKey.Digit3,
        PadKey.Digit4, PadKey.Digit5, PadKey.Digit6,
        PadKey.Digit7, PadKey.Digit8, PadKey.Digit9,
        PadKey.Delete, PadKey.Digit0, PadKey.Tick,
    ];

    private readonly ScreenRect[] _keys = new ScreenRect[GridOrder.Length];
    private readonly ScreenRect[] _places = new ScreenRect[Places];
    private float _unit = 1f;

    /// <summary>The digits typed so far, at most <see cref="Places"/>.</summary>
    public string Typed { get; private set; } = "";

    public ScreenRect KeyRect(PadKey key) => _keys[(int)key];

    /// <summary>Places the window and the keys in <paramref name="area"/>; <paramref name="unit"/> is the screen's size over the reference screen's.</summary>
    public void Layout(ScreenRect area, float unit)
    {
        _unit = unit;
        var gap = Gap * unit;
        var placeWidth = 104f * unit;
        var windowY = area.Top - WindowHeight * unit;
        for (var i = 0; i < Places; i++)
        {
            var left = area.Center.X - Places * 0.5f * placeWidth - (Places - 1) * 0.5f * gap + i * (placeWidth + gap);
            _places[i] = new ScreenRect(left, windowY, placeWidth, WindowHeight * unit);
        }

        var keyWidth = (area.Width - (Columns - 1) * gap) / Columns;
        for (var i = 0; i < GridOrder.Length; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var top = windowY - gap - row * (KeyHeight * unit + gap);
            _keys[(int)GridOrder[i]] = new ScreenRect(area.X + column * (keyWidth + gap), top - KeyHeight * unit, keyWidth, KeyHeight * unit);
        }
    }

    /// <summary>The key under the point, or null.</summary>
    public PadKey? KeyAt(Vector3 point)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i].Contains(point))
            {
                return (PadKey)i;
            }
        }

        return null;
    }

    /// <summary>Types a digit or deletes the last one; the tick is the gate's to answer.</summary>
    public void Press(PadKey key)
    {
        if (key == PadKey.Delete)
        {
            Typed = Typed.Length > 0 ? Typed[..^1] : Typed;
        }
        else if (key <= PadKey.Digit9 && Typed.Length < Places)
        {
            Typed += (char)('0' + (int)key);
        }
    }

    /// <summary>Draws the window and the keys, <paramref name="lit"/> pressed in.</summary>
    public void Draw(IDrawSink sink, OverlayLook look, PadKey? lit)
    {
        for (var i = 0; i < Places; i++)
        {
            var place = _places[i];
            GuiPaint.Panel(sink, look.Card, place, Color.White, 28f * _unit);
            if (i < Typed.Length)
            {
                GuiPaint.Label(sink, Typed[i].ToString(), place, 72f * _unit, GuiPaint.Ink);
            }
            else if (i == Typed.Length)
            {
                // where the next digit goes
                GuiPaint.Rect(sink, new ScreenRect(place.X + place.Width * 0.25f, place.Y + 20f * _unit, place.Width * 0.5f, 8f * _unit), OverlayPaint.Calm);
            }
        }

        for (var i = 0; i < _keys.Length; i++)
        {
            var key = (PadKey)i;
            var fill = key switch { PadKey.Tick => OverlayPaint.Friendly, PadKey.Delete => OverlayPaint.Sunny, _ => OverlayPaint.Calm };
            var rect = _keys[i];
            if (key == lit)
            {
                fill = Color.Lerp(fill, GuiPaint.Ink, 0.25f);
                rect = rect.Inset(5f * _unit);
            }

            GuiPaint.Panel(sink, look.Button, rect, fill, 40f * _unit);
            switch (key)
            {
                case PadKey.Tick:
                    DrawTick(sink, look, rect);
                    break;
                case PadKey.Delete:
                    GuiPaint.Label(sink, DeleteLabel, rect, 64f * _unit, GuiPaint.Ink);
                    break;
                default:
                    GuiPaint.Label(sink, ((int)key).ToString(), rect, 64f * _unit, GuiPaint.Ink);
                    break;
            }
        }
    }

    /// <summary>A tick drawn as a row of round dots along its two strokes: the font has no tick.</summary>
    private static void DrawTick(IDrawSink sink, OverlayLook look, ScreenRect key)
    {
        var size = Math.Min(key.Width, key.Height) * 0.34f;
        var centre = key.Center;
        var corner = centre + new Vector2(-0.15f, -0.45f) * size;
        Stroke(centre + new Vector2(-0.6f, 0.05f) * size, corner);
        Stroke(corner, centre + new Vector2(0.65f, 0.6f) * size);

        void Stroke(Vector2 from, Vector2 to)
        {
            var thick = size * 0.3f;
            var dots = (int)MathF.Ceiling(Vector2.Distance(from, to) / (thick * 0.15f));
            for (var i = 0; i <= dots; i++)
            {
                var at = Vector2.Lerp(from, to, (float)i / dots);
                GuiPaint.Panel(sink, look.Button, new ScreenRect(at.X - thick * 0.5f, at.Y - thick * 0.5f, thick, thick), GuiPaint.Ink, thick * 0.5f);
            }
        }
    }
}
