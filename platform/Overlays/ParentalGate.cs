using System.Globalization;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Overlays;

/// <summary>
/// Lets only a grown-up through: a multiplication a young child cannot answer (<see cref="GateQuestion"/>), a new
/// one each time, with large answer buttons and a way out. The right answer passes; a wrong one or "Not now"
/// turns back. It guards links out of the game and the ads question. On a desktop only web addresses are opened;
/// store addresses ("market:", "itms-apps:") are logged as not openable there. The gate sits over everything and
/// takes the pointer.
/// </summary>
public sealed class ParentalGate : EngineSystem, IRenderable, IPointerClaimant
{
    public const string NotNow = "Not now";

    private ModalDialog? _dialog;
    private GateQuestion? _question;
    private Action? _passed;
    private Action? _turnedBack;

    public bool IsOpen => _dialog is not null;

    /// <summary>The question shown now, or null.</summary>
    public GateQuestion? Question => _question;

    public float SortDepth => 0f;

    public int SortingOrder => 3000;

    public long Serial => 0;

    public bool IsVisible => IsOpen;

    public bool IsScreenSpace => true;

    /// <summary>
    /// Asks a new question for <paramref name="purpose"/> (shown under it). The right answer calls
    /// <paramref name="passed"/>; a wrong answer or "Not now" calls <paramref name="turnedBack"/>. A gate already
    /// shown is turned back first. <paramref name="backdrop"/> stands behind the dimmed question instead of the game.
    /// </summary>
    public void Ask(string purpose, Action passed, Action? turnedBack = null, Sprite? backdrop = null)
    {
        Close(pass: false);
        _question = GateQuestion.Ask(Engine.Random);
        var buttons = _question.Choices.Select(c => new DialogButton(c.ToString(CultureInfo.InvariantCulture), OverlayPaint.Calm, Large: true))
            .Append(new DialogButton(NotNow, OverlayPaint.Sunny))
            .ToArray();
        _dialog = new ModalDialog(_question.Text, $"For grown-ups: {purpose}", buttons) { Rows = [2, 2, 1], Backdrop = backdrop };
        _passed = passed;
        _turnedBack = turnedBack;
    }

    /// <summary>
    /// Opens <paramref name="address"/> once a grown-up has passed the gate. An address the device cannot open is
    /// only logged, and false tells the caller so.
    /// </summary>
    public bool RequestOpen(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            Engine.Log.Warning($"not an address, nothing opened: '{address}'");
            return false;
        }

        var web = uri.Scheme is "http" or "https";
        var phone = Engine.App.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;
        if (!web && !phone)
        {
            Engine.Log.Warning($"'{uri.Scheme}:' addresses open only on a phone, not on a desktop: {address}");
            return false;
        }

        Ask($"answer to leave the game and open {(web ? uri.Host : "the app store")}.", () => Engine.App.OpenUrl(address));
        return true;
    }

    /// <summary>Where button <paramref name="index"/> lies now: the choices in their order, then "Not now".</summary>
    public ScreenRect? ButtonRect(int index)
    {
        if (_dialog is null || index < 0 || index >= _dialog.Buttons.Count)
        {
            return null;
        }

        _dialog.Layout(Engine.Screen.Width, Engine.Screen.Height);
        return _dialog.ButtonRect(index);
    }

    public bool ClaimPointer(PointerInput raw, GameEngine engine)
    {
        if (_dialog is null || _question is null)
        {
            return false;
        }

        if (raw.Pressed)
        {
            _dialog.Layout(engine.Screen.Width, engine.Screen.Height);
            var button = _dialog.ButtonAt(raw.Position);
            if (button >= 0)
            {
                Engine.GetSystem<OverlayLook>().PlayClick();
                Close(pass: button < _question.Choices.Count && _question.Choices[button] == _question.Answer);
            }
        }

        return true;
    }

    public void Draw(IDrawSink sink) => _dialog?.Draw(sink, Engine.Screen.Width, Engine.Screen.Height, Engine.GetSystem<OverlayLook>());

    protected override void OnAttached()
    {
        Engine.GetSystem<RenderList>().Add(this);
        Engine.PointerGate.Add(this);
    }

    private void Close(bool pass)
    {
        var then = pass ? _passed : _turnedBack;
        _dialog = null;
        _question = null;
        _passed = null;
        _turnedBack = null;
        then?.Invoke();
    }
}
