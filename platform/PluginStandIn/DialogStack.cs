
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Overlays;

namespace CritterCurls.PluginStandIn;

/// <summary>The stand-in's dialogs, shown one at a time in the order they were asked for; the shown one is modal.</summary>
internal sealed class DialogStack
{
    private readonly List<StandInDialog> _waiting = new();

    public StandInDialog? Current => _waiting.Count > 0 ? _waiting[0] : null;

    public void Show(StandInDialog dialog) => _waiting.Add(dialog);

    public bool Any(Func<StandInDialog, bool> match) => _waiting.Any(match);

    /// <summary>Takes the pointer while a dialog is shown; a press on a button (with its click) or outside the card answers it.</summary>
    public bool Claim(PointerInput raw, int screenWidth, int screenHeight, OverlayLook look)
    {
        if (Current is not { } dialog)
        {
            return false;
        }

        if (raw.Pressed)
        {
            dialog.View.Layout(screenWidth, screenHeight);
            var button = dialog.View.ButtonAt(raw.Position);
            if (button >= 0)
            {
                look.PlayClick();
            }

            var answer = button >= 0 ? button : dialog.View.Card.Contains(raw.Position) ? -1 : dialog.OutsideAnswer;
            if (answer >= 0)
            {
                _waiting.RemoveAt(0);
                dialog.Answer(answer);
            }
        }

        return true;
    }

    public void Tick(float delta) => Current?.Tick?.Invoke(delta);

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight, OverlayLook look) => Current?.View.Draw(sink, screenWidth, screenHeight, look);
}
