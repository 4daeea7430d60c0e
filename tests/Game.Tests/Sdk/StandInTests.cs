using System.Numerics;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using CritterCurls.Game.Tests.Overlays;
using CritterCurls.Overlays;
using CritterCurls.PluginStandIn;
using Tarvik.Ads;
using Tarvik.Extra;
using Tarvik.Preloader;

namespace CritterCurls.Game.Tests.Sdk;

/// <summary>The desktop stand-in keeps the plugin's contract and shows, in the window, what a phone would.</summary>
[Collection(TarvikCollection.Name)]
public sealed class StandInTests : IDisposable
{
    /// <summary>
    /// Separate from the fixture's resources folder, which is deleted with each fixture.
    /// </summary>
    private readonly string _settings = Directory.CreateTempSubdirectory("crittercurls-consent-").FullName;
    /// <summary>
    /// Not readonly, because Restart puts a new one in its place.
    /// </summary>
    private SdkFixture _fixture;

    public StandInTests() => _fixture = new SdkFixture(plugin: PluginKind.StandIn, consentFolder: _settings);

    /// <summary>
    /// Disposes whichever fixture is current and only then removes the consent folder it was given.
    /// </summary>
    public void Dispose()
    {
        _fixture.Dispose();
        Directory.Delete(_settings, recursive: true);
    }

    [Theory]
    [InlineData("Allow", true)]
    [InlineData("Don't allow", false)]
    public void A_grown_up_passes_the_gate_and_the_consent_answer_is_remembered_so_a_returning_player_is_not_asked_again(string button, bool allowed)
    {
        var answered = 0;
        _fixture.Extra.ShowRequestPermissionGAID(() => answered++);
        _fixture.Step();
        // The gate comes first: the consent dialog must not show until it has been passed.
        Assert.Null(_fixture.Screen.DialogTitle);
        TypeIntoGate(Gate.Question!.Answer);
        _fixture.Step();
        Assert.Equal("Ads in this game", _fixture.Screen.DialogTitle);
        Press(button == "Allow" ? 0 : 1);
        Assert.Equal((1, allowed), (answered, _fixture.Extra.IsGaidUsing()));

        // A new engine and fresh process state; only the consent folder carries over.
        Restart();
        _fixture.Extra.ShowRequestPermissionGAID(() => answered++);
        _fixture.Step();

        Assert.False(Gate.IsOpen);
        Assert.Null(_fixture.Screen.DialogTitle);
        // The handler ran a second time with the remembered answer, although neither gate nor
        // dialog appeared.
        Assert.Equal((2, allowed), (answered, _fixture.Extra.IsGaidUsing()));
    }

    [Theory]
    [InlineData("Not now")]
    [InlineData("a wrong answer")]
    public void A_child_who_cannot_pass_the_gate_allows_nothing_this_run_and_is_asked_again_next_start(string press)
    {
        var answered = 0;
        _fixture.Extra.ShowRequestPermissionGAID(() => answered++);
        _fixture.Step();
        if (press == "Not now")
        {
            _fixture.Tap(Gate.NotNowRect!.Value.Center);
        }
        else
        {
            // One more than the right answer is sure to be wrong.
            TypeIntoGate(Gate.Question!.Answer + 1);
        }

        _fixture.Step();

        // Failing the gate still calls the handler, so a caller waiting for it goes on, but with
        // the id not allowed.
        Assert.Equal((1, false), (answered, _fixture.Extra.IsGaidUsing()));
        Assert.Null(_fixture.Screen.DialogTitle);
        Restart();
        _fixture.Extra.ShowRequestPermissionGAID(null);
        _fixture.Step();
        // The gate opens again, which shows that the failure was not stored as a no.
        Assert.True(Gate.IsOpen);
    }

    [Theory]
    [InlineData("5")]
    [InlineData("-1")]
    [InlineData("yes")]
    [InlineData("")]
    public void A_remembered_answer_that_is_neither_yes_nor_no_counts_as_not_answered(string remembered)
    {
        File.WriteAllText(Path.Combine(_settings, ConsentMemory.FileName), remembered);
        Restart();
        _fixture.Extra.ShowRequestPermissionGAID(null);
        _fixture.Step();

        Assert.True(Gate.IsOpen);
        Assert.False(_fixture.Extra.IsGaidUsing());
    }

    [Fact]
    public void An_interstitial_is_a_test_card_closed_by_its_button_at_most_once_per_period()
    {
        _fixture.StartAds();
        var closed = 0;

        Assert.True(TarvikSupport.InterstitialShow(() => closed++));
        _fixture.Step();
        Assert.Equal("TEST AD", _fixture.Screen.DialogTitle);
        Press(0);
        _fixture.Step();
        Assert.Equal(1, closed);
        // Refused because the last one was shown only a moment ago, although it has been closed.
        Assert.False(TarvikSupport.InterstitialShow(null));

        // 600 frames of 0.1 s are 60 s, enough for the next interstitial to be allowed.
        _fixture.Step(600);
        Assert.True(TarvikSupport.InterstitialShow(null));
        // The refused request in between is not counted.
        Assert.Equal(2, _fixture.Screen.InterstitialsShown);
    }

    [Fact]
    public void A_refused_interstitials_handler_does_not_fire_when_the_shown_one_closes()
    {
        _fixture.StartAds();
        var closed = new List<string>();
        Assert.True(TarvikSupport.InterstitialShow(null));
        _fixture.Step();

        // Refused while the first is still open. Were its handler kept, closing the first would
        // add "refused" to the list.
        Assert.False(TarvikSupport.InterstitialShow(() => closed.Add("refused")));
        Press(0);
        _fixture.Step();

        Assert.Empty(closed);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void The_banner_reports_its_height_and_takes_a_strip_of_the_window_so_every_game_press_reaches_the_game(int gravity, bool onTop)
    {
        var heights = new List<float>();
        _fixture.StartAds(heights.Add);
        // Set before the banner is shown, so the strip appears on the row's side.
        TarvikManager.getInstance()!.BannerSetGravity((BannerGravity)gravity);
        TarvikSupport.BannerShow();
        _fixture.Step();

        var strip = _fixture.Screen;
        Assert.True(strip.BannerVisible);
        // The height is reported once and as a share of the screen: 100 / 1280 = 0.078125.
        Assert.Equal(new[] { 100f / 1280f }, heights);
        Assert.Equal(onTop, strip.StripOnTop);
        // The strip keeps that share in a window of another height: 960 * 100 / 1280 = 75.
        Assert.Equal(75, strip.StripHeight(960));
        var seen = new List<float>();
        _fixture.Engine.CreateObject("probe").AddComponent<PressProbe>().Seen = () => seen.Add(_fixture.Engine.Pointer.Position.Y);
        // Two taps at the very top and bottom of the 1280-high game screen, where a banner laid
        // over the game would swallow one. The probe must see both.
        _fixture.Tap(new Vector2(360f, 2f));
        _fixture.Tap(new Vector2(360f, 1278f));
        Assert.Equal(2, seen.Count);

        // Presses go to the strip itself, here 540 by 75, and just one of the two may hit the
        // banner. With gravities 0 and 1 the second, at x = 600, lies beyond the strip's width;
        // with gravity 5 the two places are 500 and 100.
        strip.PressStrip(new Vector2(gravity == 5 ? 500f : 100f, 30f), 540, 75);
        strip.PressStrip(new Vector2(gravity == 5 ? 100f : 600f, 30f), 540, 75);
        Assert.Single(_fixture.Log.Entries, e => e.Message == "test banner tapped");
    }

    [Fact]
    public void With_ads_off_the_stand_in_shows_neither_banner_nor_interstitial()
    {
        // Ads are switched off before the manager exists, so the choice has to hold through its
        // creation.
        TarvikSupport.OnDisableAds(true);
        _fixture.StartAds();

        TarvikSupport.BannerShow();
        TarvikSupport.InterstitialShow(null);
        _fixture.Step(5);

        Assert.False(_fixture.Screen.BannerVisible);
        Assert.Equal(0, _fixture.Screen.InterstitialsShown);
    }

    [Theory]
    [InlineData(0, "_YES")]
    [InlineData(2, "_LAITER")]
    [InlineData(-1, "_ESC")]
    public void A_pop_up_answers_with_the_pressed_button_or_escape_for_a_tap_outside(int button, string answer)
    {
        var answers = new List<PopUpButtonAnswer>();
        _fixture.Extra.PopupsShow(answers.Add, "Title", "Message", "Yes", "No", "Later");
        _fixture.Step();
        if (button < 0)
        {
            // A point near the corner, outside the dialog. It answers _ESC, while buttons 0 and 2
            // answer _YES and _LAITER.
            _fixture.Tap(new Vector2(5f, 5f));
        }
        else
        {
            Press(button);
        }

        _fixture.Step();
        Assert.Equal(new[] { Enum.Parse<PopUpButtonAnswer>(answer) }, answers);
    }

    [Theory]
    [InlineData(1f, "False k v")]
    [InlineData(6f, "True k v")]
    public void A_rewarded_test_ad_rewards_only_when_watched_to_its_end(float seconds, string outcome)
    {
        _fixture.StartAds();
        var outcomes = new List<string>();
        TarvikSupport.RewardShow((done, key, value) => outcomes.Add($"{done} {key} {value}"), "k", "v");
        // Turns seconds into frames: 1 s gives 10 and 6 s gives 60. Closing after 10 frames
        // reports False, after 60 True; key and value come back in both cases.
        _fixture.Step((int)(seconds / SdkFixture.Delta));
        Press(0);
        _fixture.Step();

        Assert.Equal(new[] { outcome }, outcomes);
    }

    [Fact]
    public void Toasts_go_away_by_themselves_and_rate_on_a_desktop_says_kindly_that_there_is_no_store()
    {
        _fixture.StartAds();
        _fixture.Extra.ToastShow(0, "Saved!");
        _fixture.Step();
        Assert.Equal(new[] { "Saved!" }, _fixture.Screen.Toasts);
        // Another 2.5 s, by which time the toast must have gone without a tap.
        _fixture.Step(25);
        Assert.Empty(_fixture.Screen.Toasts);

        _fixture.Extra.RateApp();
        _fixture.Step();

        Assert.Equal(new[] { Extra.NoStoreToast }, _fixture.Screen.Toasts);
        // With no store to open there is nothing to protect, so the toast appears without the
        // gate.
        Assert.False(Gate.IsOpen);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_quit_dialog_offers_keep_playing_first_and_larger_and_quits_only_on_quit(int button, bool quits)
    {
        _fixture.StartAds();
        _fixture.Extra.AppTryQuit();
        _fixture.Step();
        Assert.Equal("Leave the game?", _fixture.Screen.DialogTitle);
        var (keep, quit) = (_fixture.Screen.DialogButton(0)!.Value, _fixture.Screen.DialogButton(1)!.Value);
        // A larger Top counts as higher on the screen, so button 0, which keeps playing, stands
        // above button 1, which quits.
        Assert.True(keep.Top > quit.Top && keep.Height > quit.Height);

        Press(button);
        _fixture.Step();

        Assert.Equal(quits, _fixture.App.QuitRequested);
        Assert.Null(_fixture.Screen.DialogTitle);
    }

    [Theory]
    [InlineData("the quit dialog")]
    [InlineData("a pop-up")]
    [InlineData("the parental gate")]
    public void Every_dialog_button_answers_with_the_games_click(string dialog)
    {
        var clicks = new List<string>();
        // The fixture copies only the SDK's JSON files, so the sound has to be put into its
        // resources folder before it can be played.
        File.Copy(Path.Combine(ResourceLocator.Find(new MemoryLog()), "Saund", "UI", "ButtonClick.wav"), Path.Combine(_fixture.Engine.Resources.Root, "ButtonClick.wav"));
        _fixture.Engine.GetSystem<OverlayLook>().Use("Card", "Button", "ButtonClick", "Backdrop");
        // Counts each voice the game asks for instead of playing it.
        _fixture.Engine.GetSystem<AudioSystem>().UseBackend(new ClickCounter(clicks));
        switch (dialog)
        {
            case "the quit dialog":
                _fixture.Extra.AppTryQuit();
                break;
            case "a pop-up":
                _fixture.Extra.PopupsShow(null, "t", "m", "Yes", "No");
                break;
            default:
                Gate.Ask("a test", () => { });
                break;
        }

        _fixture.Step();
        // Opening a dialog must make no sound; the click belongs to the press.
        Assert.Empty(clicks);
        if (Gate.IsOpen)
        {
            _fixture.Tap(Gate.NotNowRect!.Value.Center);
        }
        else
        {
            Press(0);
        }

        Assert.Equal(new[] { "ButtonClick" }, clicks);
    }

    /// <summary>
    /// Looked up on each use, because Restart replaces the engine and the gate with it.
    /// </summary>
    private ParentalGate Gate => _fixture.Engine.GetSystem<ParentalGate>();

    /// <summary>
    /// Taps the keys for the number one after the other. The gate must be open, since the key areas
    /// are read from it before each tap.
    /// </summary>
    private void TypeIntoGate(int answer)
    {
        foreach (var key in GateTyping.Keys(answer))
        {
            _fixture.Tap(Gate.KeyRect(key)!.Value.Center);
        }
    }

    /// <summary>
    /// The old fixture is disposed first. Its disposal resets the process-wide SDK state and would
    /// otherwise wipe out what the new one had set up.
    /// </summary>
    private void Restart()
    {
        _fixture.Dispose();
        _fixture = new SdkFixture(plugin: PluginKind.StandIn, consentFolder: _settings);
    }

    /// <summary>
    /// Taps the middle of a dialog button, which takes two frames, press and release. The dialog
    /// must already be showing, so step once after asking for it; without the button this throws.
    /// </summary>
    private void Press(int button) => _fixture.Tap(_fixture.Screen.DialogButton(button)!.Value.Center);

    private sealed class ClickCounter(List<string> played) : IAudioBackend
    {
        public IAudioVoice CreateVoice(AudioClip clip, GameTime time)
        {
            // A voice is requested when a clip is to be played, so noting its name here counts
            // plays. The silent voice gives the audio system something valid to work with.
            played.Add(clip.Name);
            return new SilentAudioVoice(clip, time);
        }

        public void Dispose()
        {
        }
    }

    private sealed class PressProbe : Component
    {
        public Action? Seen { get; set; }

        protected override void Update()
        {
            // Asked once a frame, so a tap, down for one frame and up in the next, is seen once.
            if (Engine.Pointer.Pressed)
            {
                Seen?.Invoke();
            }
        }
    }
}
