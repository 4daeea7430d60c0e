using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Gui;

/// <summary>
/// Immediate-mode debug buttons: a component calls <see cref="Button(ScreenRect, string)"/> in its update each
/// frame it wants the button shown; the call draws the button this frame and returns true on the frame the
/// pointer goes down over it.
/// </summary>
public sealed class DebugGui : EngineSystem, IRenderable
{
    private readonly List<(ScreenRect Rect, string Label)> _buttons = new();
    private long _frame = -1;

    public float SortDepth => 0f;

    public int SortingOrder => 1000;

    public long Serial => 0;

    public bool IsVisible => _frame == Engine.Time.FrameCount && _buttons.Count > 0;

    public bool IsScreenSpace => true;

    /// <summary>The buttons asked for in the current frame.</summary>
    public IReadOnlyList<(ScreenRect Rect, string Label)> Buttons => _frame == Engine.Time.FrameCount ? _buttons : Array.Empty<(ScreenRect, string)>();

    public bool Button(ScreenRect rect, string label)
    {
        if (_frame != Engine.Time.FrameCount)
        {
            _frame = Engine.Time.FrameCount;
            _buttons.Clear();
        }

        _buttons.Add((rect, label));
        return Engine.Pointer.Pressed && rect.Contains(Engine.Pointer.Position);
    }

    /// <summary>A button placed by its top-left corner, measured from the top of the screen as GUI layouts are.</summary>
    public bool Button(float x, float yFromTop, float width, float height, string label) =>
        Button(ScreenRect.FromTop(x, yFromTop, width, height, Engine.Screen.Height), label);

    public void Draw(IDrawSink sink)
    {
        foreach (var (rect, label) in _buttons)
        {
            GuiPaint.Button(sink, rect.Inset(2f), label, new Color(0.93f, 0.93f, 0.96f, 0.92f), GuiPaint.Ink);
        }
    }

    protected internal override void OnAttached() => Engine.GetSystem<RenderList>().Add(this);
}
