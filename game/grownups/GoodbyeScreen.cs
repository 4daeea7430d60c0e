/*
 * Runs the bedtime overlay from the moment play time is used up until a grown-up grants more.
 * PlayTimeWatch calls Show, which stops the counting of play time, loads the pictures and starts
 * the music; from then on LateFrame advances one clock, and Draw derives the whole scene from it.
 * While shown, the overlay claims the pointer, and a press goes to the open choice dialog, to the
 * key or to a new twinkle. The key leads through ParentalGate to the dialog, and Grant turns the
 * chosen button into changed settings, hides the overlay and resumes counting.
 */
using System.Numerics;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// What the child sees when the day's play time is up: a sleepy sun going down behind the hills while the stars
/// come out, and a short lullaby. Nothing on it goes on with the game; only the grown-ups' key in the corner, behind
/// the parental gate, gives ten more minutes or lifts the limit for the day.
/// </summary>
public sealed class GoodbyeScreen : ScreenOverlay
{
    public const float SunsetSeconds = 6f;

    private const double TenMinutes = 600.0;
    private const float TwinkleSeconds = 0.7f;
    /// <summary>
    /// Positions are fractions of the screen's width and height, with y growing upward, so 0.95
    /// lies near the top.
    /// </summary>
    private static readonly Vector2[] Stars =
    [
        new(0.12f, 0.86f), new(0.3f, 0.93f), new(0.47f, 0.8f), new(0.68f, 0.9f), new(0.86f, 0.82f),
        new(0.2f, 0.72f), new(0.78f, 0.7f), new(0.58f, 0.95f), new(0.38f, 0.68f), new(0.93f, 0.94f),
    ];

    private Sprite? _sky;
    private Sprite? _sun;
    private Sprite? _hills;
    private Sprite? _star;
    private Sprite? _key;
    private IAudioVoice? _lullaby;
    private ModalDialog? _choice;
    private readonly Queue<(Vector2 At, float Born)> _twinkles = new();
    /// <summary>
    /// Seconds of frame time since Show, advanced only while shown; sunset progress and twinkle
    /// ages are both measured on it.
    /// </summary>
    private float _shownFor;

    public bool IsShown { get; private set; }

    /// <summary>Where the grown-ups' key lies on the screen.</summary>
    public ScreenRect KeyRect
    {
        get
        {
            // The smaller ratio to a 720 by 1280 layout keeps the key in proportion on any screen
            // shape. At 1080 by 1920 the unit is 1.5, so the key is 144 wide and starts at x 36, y
            // 1740, in the upper left corner.
            var unit = Math.Min(Engine.Screen.Width / 720f, Engine.Screen.Height / 1280f);
            var size = 96f * unit;
            return new ScreenRect(24f * unit, Engine.Screen.Height - 24f * unit - size, size, size);
        }
    }

    /// <summary>The grown-up's choice after the gate, while it shows.</summary>
    public ModalDialog? Choice => _choice;

    public override int SortingOrder => 2800;

    public override bool IsVisible => IsShown;

    public void Show()
    {
        // A repeated call must not restart the sunset or the lullaby.
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        _shownFor = 0f;
        // Turning counting off also makes GrownUps save play time not yet written.
        Engine.GetSystem<GrownUps>().Counting = false;
        _sky ??= Engine.Resources.Load<Sprite>("Bedtime/Sky");
        _sun ??= Engine.Resources.Load<Sprite>("Bedtime/Sun");
        _hills ??= Engine.Resources.Load<Sprite>("Bedtime/Hills");
        _star ??= Engine.Resources.Load<Sprite>("Bedtime/Star");
        _key ??= Engine.Resources.Load<Sprite>("UI/Buttons/GrownUps");
        if (Engine.Resources.Load<AudioClip>("Saund/Goodbye/Lullaby") is { } clip)
        {
            // A voice left from an earlier showing is released before its replacement is made.
            _lullaby?.Dispose();
            _lullaby = Engine.GetSystem<AudioSystem>().CreateVoice(clip, AudioChannel.Music);
            _lullaby.Play();
        }
    }

    public override bool ClaimPointer(PointerInput raw, GameEngine engine)
    {
        // the gate asked from here stands over this and answers first
        if (!IsShown || Engine.GetSystem<ParentalGate>().IsOpen)
        {
            return false;
        }

        if (raw.Pressed)
        {
            Press(raw.Position);
        }

        // Claimed even without a press, so holding or moving the pointer does not reach past this
        // screen.
        return true;
    }

    public override void Draw(IDrawSink sink)
    {
        var (width, height) = (Engine.Screen.Width, Engine.Screen.Height);
        var dusk = Math.Clamp(_shownFor / SunsetSeconds, 0f, 1f);
        var night = Color.FromBytes(0x2E, 0x2A, 0x5C);
        GuiPaint.Rect(sink, new ScreenRect(0f, 0f, width, height), night);
        if (_sky is not null)
        {
            GuiPaint.Cover(sink, _sky, width, height);
        }

        // the evening deepens as the sun goes down
        GuiPaint.Rect(sink, new ScreenRect(0f, 0f, width, height), night.WithAlpha(0.45f * dusk));
        var unit = Math.Min(width / 720f, height / 1280f);
        foreach (var star in Stars)
        {
            // Stars stay invisible until dusk passes 0.25 (1.5 seconds in) and are fully bright
            // from 0.875 (5.25 seconds).
            Picture(sink, _star, new Vector2(star.X * width, star.Y * height), 44f * unit, Color.White.WithAlpha(Math.Clamp(dusk * 1.6f - 0.4f, 0f, 1f)));
        }

        // the sun eases down until only its sleepy top shows over the hills
        var eased = dusk * dusk * (3f - 2f * dusk);
        // The centre sinks from 0.62 to 0.20 of the height, slowly at both ends; halfway through,
        // at dusk 0.5, it is at 0.41. The hills must be drawn after it to hide its lower part.
        Picture(sink, _sun, new Vector2(width * 0.5f, height * (0.62f - 0.42f * eased)), 360f * unit, Color.White);
        if (_hills is not null)
        {
            var size = new Vector2(width, width * _hills.Rect.Height / _hills.Rect.Width);
            sink.DrawScreenTexture(_hills.Texture, _hills.Rect, Vector2.Zero, size, Color.White);
        }

        // a child's tap is answered by a star that twinkles where it fell
        foreach (var (at, born) in _twinkles)
        {
            // Age runs from 0 to 1 over the twinkle's life, while the star grows from 30 to 80
            // units and fades out.
            var age = (_shownFor - born) / TwinkleSeconds;
            Picture(sink, _star, at, (30f + 50f * age) * unit, Color.White.WithAlpha(1f - age));
        }

        var key = KeyRect;
        Picture(sink, _key, key.Center, key.Width, Color.White.WithAlpha(0.8f));
        _choice?.Draw(sink, width, height, Engine.GetSystem<OverlayLook>());
    }

    protected override void LateFrame()
    {
        if (IsShown)
        {
            _shownFor += Engine.Time.DeltaTime;
        }

        while (_twinkles.TryPeek(out var twinkle) && _shownFor - twinkle.Born > TwinkleSeconds)
        {
            _twinkles.Dequeue();
        }
    }

    private void Press(Vector3 at)
    {
        if (_choice is not null)
        {
            // The dialog is laid out for the current screen size before the hit test. A press that
            // misses its buttons leaves it open, and nothing beneath it reacts.
            _choice.Layout(Engine.Screen.Width, Engine.Screen.Height);
            var button = _choice.ButtonAt(at);
            if (button >= 0)
            {
                Engine.GetSystem<OverlayLook>().PlayClick();
                _choice = null;
                Grant(button);
            }

            return;
        }

        if (!KeyRect.Contains(at))
        {
            _twinkles.Enqueue((new Vector2(at.X, at.Y), _shownFor));
            return;
        }

        Engine.GetSystem<OverlayLook>().PlayClick();
        // The dialog appears only when the gate runs this callback. The order of its buttons is
        // what Grant relies on: 0 adds time, 1 lifts the limit, 2 changes nothing.
        Engine.GetSystem<ParentalGate>().Ask(GrownUpTexts.PurposePlayOn, () => _choice = new ModalDialog(
            GrownUpTexts.PlayOnTitle,
            "",
            new DialogButton(GrownUpTexts.TenMore, OverlayPaint.Friendly),
            new DialogButton(GrownUpTexts.NoLimitToday, OverlayPaint.Calm),
            new DialogButton(GrownUpTexts.NotNow, OverlayPaint.Sunny)));
    }

    private void Grant(int button)
    {
        // "Not now" leaves the goodbye screen up with counting still off.
        if (button > 1)
        {
            return;
        }

        var grownUps = Engine.GetSystem<GrownUps>();
        // Play can run past the limit while a stroke and the goodbye wave finish, so that overrun
        // is added to the ten minutes. With a 30 minute limit, no extra and 1830 seconds played,
        // the extra becomes 600 + 30 = 630, and SecondsLeft is 1800 + 630 - 1830 = 600.
        grownUps.Change(s => button == 0 ? s with { ExtraSeconds = s.ExtraSeconds + TenMinutes + Math.Max(0, s.PlayedSeconds - s.DailyMinutes * 60 - s.ExtraSeconds) } : s with { NoLimitToday = true });
        IsShown = false;
        _lullaby?.Stop();
        grownUps.Counting = true;
    }

    private static void Picture(IDrawSink sink, Sprite? picture, Vector2 centre, float width, Color tint)
    {
        if (picture is null)
        {
            return;
        }

        // Height follows from the sprite's own proportions, so callers give only a width.
        var size = new Vector2(width, width * picture.Rect.Height / picture.Rect.Width);
        sink.DrawScreenTexture(picture.Texture, picture.Rect, centre - size * 0.5f, size, tint);
    }
}
