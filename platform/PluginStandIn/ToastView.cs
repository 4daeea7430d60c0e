using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.PluginStandIn;

/// <summary>Short messages near the bottom of the screen that go away by themselves, one after another.</summary>
internal sealed class ToastView
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;

    private readonly List<(string Text, float Left)> _toasts = new();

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

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight)
    {
        if (_toasts.Count == 0)
        {
            return;
        }

        var size = screenHeight * 0.026f;
        var text = _toasts[0].Text;
        var measured = sink.MeasureText(text, size);
        var pad = size * 0.8f;
        var width = Math.Min(measured.X + 2f * pad, screenWidth * 0.9f);
        var box = new ScreenRect((screenWidth - width) * 0.5f, screenHeight * 0.16f, width, measured.Y + 2f * pad);
        GuiPaint.Rect(sink, box, new Color(0.15f, 0.15f, 0.18f, 0.88f));
        sink.DrawScreenText(text, new Vector2(box.Center.X - measured.X * 0.5f, box.Top - pad), size, Color.White);
    }
}
