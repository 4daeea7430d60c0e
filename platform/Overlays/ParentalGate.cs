using System.Globalization;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.Overlays;

/// <summary>
/// Lets only a grown-up through: a multiplication a young child cannot answer (<see cref="GateQuestion"/>), a new
/// one each time, answered on a <see cref="NumberPad"/>: two digits, then the tick. The right answer passes; a
/// wrong one or "Not now" turns back, and after three wrong answers in a row the gate rests for a minute of game
/// time (<see cref="GateRest"/>), saying so instead of asking. It guards links out of the game and the ads
/// question. On a desktop only web addresses are opened; store addresses ("market:", "itms-apps:") are logged as
/// not openable there. The gate sits over everything and takes the pointer; a press beside its keys does nothing.
/// </summary>
public sealed class ParentalGate : ScreenOverlay
{
    /// <summary>The way out of the gate, in the grown-ups' language.</summary>
    public static string NotNow => GrownUpTexts.NotNow;

    /// <summary>The title of the gate while it rests after three wrong answers.</summary>
    public static string RestTitle => GrownUpTexts.RestTitle;

    /// <summary>How long a pressed key shows pressed in, in seconds.</summary>
    private const double LitSeconds = 0.15;

    private readonly GateRest _rest = new();
    private ModalDialog? _dialog;
    private NumberPad? _pad;
    private GateQuestion? _question;
    private Action? _passed;
    private Action? _turnedBack;
    private PadKey? _lit;
    private double _litUntil;

    public bool IsOpen => _dialog is not null;

    /// <summary>The question shown now, or null (closed, or resting).</summary>
    public GateQuestion? Question => _question;

    /// <summary>True while the gate rests after three wrong answers, whether or not it is shown.</summary>
    public bool IsResting => _rest.IsResting(Engine.Time.Time);

    /// <summary>The title shown now: the question, or the notice that the gate rests; null when closed.</summary>
    public string? Title => _dialog?.Title;

    /// <summary>The digits typed on the pad so far.</summary>
    public string Typed => _pad?.Typed ?? "";

    /// <summary>How many questions the gate has asked, and how many of them were answered right.</summary>
    public int QuestionsAsked { get; private set; }

    public int Passes { get; private set; }

    public override int SortingOrder => 3000;

    public override bool IsVisible => IsOpen;

    /// <summary>
    /// Asks a new question for <paramref name="purpose"/> (shown under it). The right answer calls
    /// <paramref name="passed"/>; a wrong answer or "Not now" calls <paramref name="turnedBack"/>, as does closing
    /// the notice shown instead while the gate rests. A gate already shown is turned back first.
    /// <paramref name="backdrop"/> stands behind the dimmed question instead of the game.
    /// </summary>
    public void Ask(string purpose, Action passed, Action? turnedBack = null, Sprite? backdrop = null)
    {
        Close(pass: false);
        _passed = passed;
        _turnedBack = turnedBack;
        if (IsResting)
        {
            ShowRest(backdrop);
            return;
        }

        _question = GateQuestion.Ask(Engine.Random);
        _pad = new NumberPad();
        _dialog = new ModalDialog(_question.Text, string.Format(GrownUpTexts.Culture, GrownUpTexts.GatePurpose, purpose), new DialogButton(NotNow, OverlayPaint.Sunny))
        {
            Backdrop = backdrop,
            BodyHeight = NumberPad.Height,
        };
        QuestionsAsked++;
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

        Ask(string.Format(GrownUpTexts.Culture, GrownUpTexts.PurposeOpen, web ? uri.Host : GrownUpTexts.TheAppStore), () => Engine.App.OpenUrl(address));
        return true;
    }

    /// <summary>Where a key of the number pad lies now, or null when no question is shown.</summary>
    public ScreenRect? KeyRect(PadKey key)
    {
        if (!LaidOut())
        {
            return null;
        }

        return _pad?.KeyRect(key);
    }

    /// <summary>Where "Not now" (or, while resting, the notice's "OK") lies now, or null when the gate is closed.</summary>
    public ScreenRect? NotNowRect => LaidOut() ? _dialog!.ButtonRect(0) : null;

    public override bool ClaimPointer(PointerInput raw, GameEngine engine)
    {
        if (!LaidOut())
        {
            return false;
        }

        if (raw.Pressed)
        {
            if (_dialog!.ButtonAt(raw.Position) == 0)
            {
                Engine.GetSystem<OverlayLook>().PlayClick();
                Close(pass: false);
            }
            else if (_pad?.KeyAt(raw.Position) is { } key)
            {
                Engine.GetSystem<OverlayLook>().PlayClick();
                (_lit, _litUntil) = (key, Engine.Time.Time + LitSeconds);
                Press(key);
            }
        }

        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        if (!LaidOut())
        {
            return;
        }

        var look = Engine.GetSystem<OverlayLook>();
        _dialog!.Draw(sink, Engine.Screen.Width, Engine.Screen.Height, look);
        _pad?.Draw(sink, look, Engine.Time.Time < _litUntil ? _lit : null);
    }

    protected override void LateFrame()
    {
        if (_dialog is not null && _question is null)
        {
            _dialog.Message = RestMessage();
        }
    }

    private void Press(PadKey key)
    {
        if (key != PadKey.Tick)
        {
            _pad!.Press(key);
            return;
        }

        // the tick answers whatever is typed: fewer than two digits is a wrong answer too
        if (_pad!.Typed.Length == NumberPad.Places && int.Parse(_pad.Typed, CultureInfo.InvariantCulture) == _question!.Answer)
        {
            _rest.Right();
            Passes++;
            Close(pass: true);
        }
        else if (_rest.Wrong(Engine.Time.Time))
        {
            ShowRest(_dialog!.Backdrop);
        }
        else
        {
            Close(pass: false);
        }
    }

    /// <summary>Shows that the gate rests, in place of a question; closing it turns back.</summary>
    private void ShowRest(Sprite? backdrop)
    {
        _question = null;
        _pad = null;
        _dialog = new ModalDialog(RestTitle, RestMessage(), new DialogButton(GrownUpTexts.OK, OverlayPaint.Sunny)) { Backdrop = backdrop };
    }

    private string RestMessage()
    {
        var left = (int)Math.Ceiling(_rest.SecondsLeft(Engine.Time.Time));
        return left > 0 ? string.Format(GrownUpTexts.Culture, GrownUpTexts.RestWait, left / 60, left % 60) : GrownUpTexts.RestOver;
    }

    /// <summary>Lays the dialog and its pad out for the screen now; false when the gate is closed.</summary>
    private bool LaidOut()
    {
        if (_dialog is null)
        {
            return false;
        }

        var unit = ModalDialog.Unit(Engine.Screen.Width, Engine.Screen.Height);
        _dialog.Layout(Engine.Screen.Width, Engine.Screen.Height);
        _pad?.Layout(_dialog.Body, unit);
        return true;
    }

    private void Close(bool pass)
    {
        var then = pass ? _passed : _turnedBack;
        _dialog = null;
        _pad = null;
        _question = null;
        _passed = null;
        _turnedBack = null;
        _lit = null;
        then?.Invoke();
    }
}
