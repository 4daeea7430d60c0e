using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;
using CritterCurls.Overlays;

namespace CritterCurls.PluginStandIn;

/// <summary>Short messages near the bottom of the screen that go away by themselves, one after another.</summary>
internal sealed class ToastView
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    /// <summary>Every letter a toast may use, drawn unseen ahead of the first toast.</summary>
    private const string Letters = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    /// <summary>
    /// Paints before the letters are drawn ahead: the first frames must not wait for the font, nor the logo's frames
    /// that upload its pictures (about two seconds); the first text, the grown-ups' question, shows after four.
    /// </summary>
    private const int PaintsBeforeWarmUp = 200;

    /// <summary>Letters drawn ahead in one paint: a slice at a time, so that no frame waits for them all.</summary>
    private const int LettersPerPaint = 16;

    private readonly List<(string Text, float Left)> _toasts = new();
    private float _warmedSize;
    private int _warmedLetters;
    private int _paints;

    public IEnumerable<string> Texts => _toasts.Select(static t => t.Text);

    /// <summary>0 shows the message briefly, anything else for longer.</summary>
    public void Show(int showTime, string text) => _toasts.Add((text, showTime == 0 ? ShortSeconds : LongSeconds));

    public void Tick(float delta)
    {
        if (_toasts.Count == 0)
        {
            return;
        }

        _toasts[0] = _toasts[0] with { Left = _toasts[0].Left - delta };
        if (_toasts[0].Left <= 0f)
        {
            _toasts.RemoveAt(0);
        }
    }

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight, OverlayLook look)
    {
        var size = screenHeight * 0.026f;
        if (_paints < PaintsBeforeWarmUp)
        {
            _paints++;
        }
        else if (size != _warmedSize || _warmedLetters < Letters.Length)
        {
            // the font draws a size's letters into its atlas on first use, which would slow the first toast's frame
            if (size != _warmedSize)
            {
                (_warmedSize, _warmedLetters) = (size, 0);
            }

            var slice = Math.Min(LettersPerPaint, Letters.Length - _warmedLetters);
            sink.DrawScreenText(Letters.Substring(_warmedLetters, slice), Vector2.Zero, size, Color.Clear);
            _warmedLetters += slice;
        }

        if (_toasts.Count == 0)
        {
            return;
        }

        var pad = size * 0.9f;
        var lines = GuiPaint.Wrap(sink, _toasts[0].Text, size, screenWidth * 0.78f - 2f * pad);
        var textWidth = lines.Max(line => sink.MeasureText(line, size).X);
        var width = Math.Min(textWidth + 2f * pad, screenWidth * 0.9f);
        var height = lines.Count * size * 1.3f + 2f * pad - size * 0.3f;
        var box = new ScreenRect((screenWidth - width) * 0.5f, screenHeight * 0.16f, width, height);
        GuiPaint.Panel(sink, look.Card, box, OverlayPaint.Paper, Math.Min(height * 0.5f, size * 1.6f));
        GuiPaint.CentredText(sink, _toasts[0].Text, box.Center.X, box.Top - pad, width - 2f * pad + 1f, size, GuiPaint.Ink);
    }
}
