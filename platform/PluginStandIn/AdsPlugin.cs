
/*
 * Emulates an ads SDK behind the engine's Java bridge: calls arrive by name in Call, and events go
 * back through the constructor's proxy and the per-unit notifiers. Start opens the way for ads; a
 * banner asked for earlier is remembered and shown then. Full-screen ads are dialogs on the stack
 * shared with the extras plugin, so they queue behind its questions, and their closing events come
 * from the dialog's answer callback. The banner is only state here, drawn and tapped through the
 * overlay that owns this object. Notifiers should be registered before Start, because an event for
 * a unit without one is dropped.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays.Texts;
using CritterCurls.Overlays;

namespace CritterCurls.PluginStandIn;

/// <summary>
/// "TarvikSDK": the ads object. It reports the advertising-id step after construction, keeps the configuration it
/// is given, and once started shows a test banner, test interstitials (at most one per period) and test rewarded
/// ads, reporting through the ads proxy and the notifiers a frame or more later. It never reads or shows the
/// account id or token, and nothing reaches the network.
/// </summary>
internal sealed class AdsPlugin : NativeClass, IJavaNativeObject
{
    public const string ClassName = "com.tarvikads.tarvikplugin.TarvikSDK";
    public const float RewardSeconds = 5f;

    // the stand-in serves every ad from the maker's own network at the high price tier
    private const int Network = 2;
    private const int Price = 2;

    private readonly GameEngine _engine;
    private readonly DialogStack _dialogs;
    private readonly NotifierRegistry _notifiers;
    /// <summary>
    /// Null until Construct runs, hence the null-conditional calls on it.
    /// </summary>
    private JavaProxyRef? _proxy;
    /// <summary>
    /// Which ad units are enabled, indexed by AdUnit value: banner, interstitial, reward. The order
    /// must match the enum.
    /// </summary>
    private bool[] _scenario = { true, true, true };
    private bool _started;
    /// <summary>
    /// A banner request that could not be met yet; Start honours it and BannerHide withdraws it.
    /// </summary>
    private bool _showWhenStarted;
    private bool _startAwake;
    private int _periodSeconds;
    /// <summary>
    /// Engine time when the last interstitial was queued, or null before the first one.
    /// </summary>
    private double? _lastInterstitial;

    public AdsPlugin(GameEngine engine, DialogStack dialogs, NotifierRegistry notifiers)
        : base(ClassName)
    {
        _engine = engine;
        _dialogs = dialogs;
        _notifiers = notifiers;
    }

    public BannerView Banner { get; } = new();

    public int InterstitialsShown { get; private set; }

    public int NetworksAdded { get; private set; }

    /// <summary>
    /// The registered class object serves as its own instance, so constructing again replaces the
    /// proxy but keeps the banner, scenario and started state.
    /// </summary>
    public override IJavaNativeObject Construct(JavaArgs args)
    {
        args.ExpectCount(9);
        _proxy = args.Proxy(1);
        _proxy.Call("OnGetGaid");
        return this;
    }

    public object? Call(string method, JavaArgs args)
    {
        switch (method)
        {
            case "ScenarioInit":
                args.ExpectCount(3);
                _scenario = new[] { args.Bool(0), args.Bool(1), args.Bool(2) };
                return null;
            case "SetNetworksParams":
                args.ExpectCount(7);
                return null;
            case "AddNetworkAdmob" or "AddNetworkFacebook" or "AddNetworkPivoraAds" or "AddNetworkHuAds":
                args.ExpectCount(10);
                NetworksAdded++;
                return null;
            case "CreateBannerXml":
                args.ExpectCount(4);
                _startAwake = args.Bool(0);
                Banner.Gravity = args.Int(1);
                Banner.Background = args.Bool(2);
                Banner.SetColor(args.Text(3));
                return null;
            case "Start":
                Start();
                return null;
            case "ApplicationPause":
                args.ExpectCount(1);
                _engine.Log.Info(args.Bool(0) ? "test ads paused" : "test ads resumed");
                return null;
            case "BannerShow":
                ShowBanner();
                return null;
            case "BannerHide":
                _showWhenStarted = false;
                Banner.Visible = false;
                return null;
            case "BannerSetBackground":
                Banner.Background = args.Bool(0);
                return null;
            case "BannerSetGravity":
                Banner.Gravity = args.Int(0);
                return null;
            case "BannerSetBackgroundColor":
                Banner.SetColor(args.Text(0));
                return null;
            case "BannerGetHeight":
                // The 0f makes the whole conditional a float, so the boxed result has one type
                // whether or not the banner is visible.
                return Banner.Visible ? Banner.HeightPixels(_engine.Screen.Height) : 0f;
            case "InterstitialSetPeriodShow":
                // A negative period becomes 0, which leaves interstitials without a time limit.
                _periodSeconds = Math.Max(0, args.Int(0));
                return null;
            case "InterstitialShow":
                return ShowInterstitial();
            case "RewardGetTimeToShowing":
                return 0;
            case "RewardShow":
                args.ExpectCount(3);
                ShowReward(args.Text(1) ?? "", args.Text(2) ?? "");
                return null;
            case "AppQuit":
                _engine.Log.Info("test ads: the app quits");
                return null;
            default:
                throw Missing(method);
        }
    }

    /// <summary>A tap on the test banner: reported to the banner's notifier; nothing opens.</summary>
    public void BannerTapped()
    {
        _engine.Log.Info("test banner tapped");
        _notifiers.Notify(AdUnit.Banner, "OnClicked", Network, Price);
    }

    /// <summary>
    /// Looks at the whole queue, not just the dialog on screen, so an ad still waiting behind a
    /// question also blocks another. The stack removes a dialog before calling its answer, so an ad
    /// no longer counts by the time its closing events are sent.
    /// </summary>
    private bool FullScreenAdShown => _dialogs.Any(static d => d.View.FullScreen);

    private void Start()
    {
        _started = true;
        for (var unit = AdUnit.Banner; unit <= AdUnit.Reward; unit++)
        {
            if (_scenario[(int)unit])
            {
                _notifiers.Notify(unit, "OnLoaded", Network, Price);
            }
        }

        if (_startAwake || _showWhenStarted)
        {
            ShowBanner();
        }
    }

    private void ShowBanner()
    {
        // An early request is kept rather than refused, since Start calls this method again.
        if (!_started || !_scenario[(int)AdUnit.Banner])
        {
            _showWhenStarted = true;
            return;
        }

        // Height and showing are reported only on the change from hidden to visible; repeated
        // requests stay silent.
        if (!Banner.Visible)
        {
            Banner.Visible = true;
            _engine.Log.Info("test banner shown");
            _proxy?.Call("OnBannerHeight", (float)Banner.HeightPixels(_engine.Screen.Height));
            _notifiers.Notify(AdUnit.Banner, "OnShowing", Network, Price);
        }
    }

    private bool ShowInterstitial()
    {
        var now = _engine.Time.Time;
        // Before the first interstitial the subtraction gives null, and comparing null is false,
        // so the period does not block it. With a period of 30 and the last one at 100, a call at
        // 129 is refused and one at 130 passes.
        if (!_started || !_scenario[(int)AdUnit.Interstitial] || FullScreenAdShown || now - _lastInterstitial < _periodSeconds)
        {
            return false;
        }

        _lastInterstitial = now;
        InterstitialsShown++;
        _engine.Log.Info("test interstitial shown");
        _notifiers.Notify(AdUnit.Interstitial, "OnShowing", Network, Price);
        var card = new ModalDialog(GrownUpTexts.TestAd, GrownUpTexts.TestAdMessage, new DialogButton(GrownUpTexts.Close, OverlayPaint.Friendly, Large: true))
        {
            FullScreen = true,
            CardColor = Color.FromBytes(0xE4, 0xF3, 0xFC),
        };
        // The single Close button is the only way out: the outside answer stays at its default of
        // -1, so a tap beside the card does nothing.
        _dialogs.Show(new StandInDialog(card, _ =>
        {
            _notifiers.Notify(AdUnit.Interstitial, "OnClosed", Network, Price);
            _proxy?.Call("OnInterstitialClosed");
        }));
        return true;
    }

    private void ShowReward(string key, string value)
    {
        // Unlike an interstitial, which returns false, a refused reward ad is reported through its
        // notifier, as RewardShow returns nothing.
        if (!_started || !_scenario[(int)AdUnit.Reward] || FullScreenAdShown)
        {
            _notifiers.Notify(AdUnit.Reward, "OnFailedToLoad", Network, Price, "no test reward ad ready");
            return;
        }

        _notifiers.Notify(AdUnit.Reward, "OnShowing", Network, Price);
        // Shared by both lambdas below: Tick counts it down and the answer reads what is left.
        var left = RewardSeconds;
        var card = new ModalDialog(GrownUpTexts.TestRewardedAd, RewardMessage(left), new DialogButton(GrownUpTexts.Close, OverlayPaint.Friendly, Large: true))
        {
            FullScreen = true,
            CardColor = Color.FromBytes(0xE8, 0xF7, 0xE2),
        };
        _dialogs.Show(new StandInDialog(card, _ =>
        {
            // Closing early gives no reward, only OnClosed. When earned, OnRewarded comes before
            // OnClosed.
            if (left <= 0f)
            {
                _notifiers.Notify(AdUnit.Reward, "OnRewarded", Network, Price, true, key, value);
            }

            _notifiers.Notify(AdUnit.Reward, "OnClosed", Network, Price);
        })
        {
            // The stack ticks only the dialog on screen, so the countdown stands still while this
            // ad waits in the queue.
            Tick = delta =>
            {
                left -= delta;
                card.Message = RewardMessage(left);
            },
        });
    }

    /// <summary>
    /// Rounds up, so 4.2 seconds left reads as 5 and 0.1 as 1. The earned text appears exactly when
    /// left reaches 0 or less, the same test that grants the reward on closing; keep the two in
    /// step.
    /// </summary>
    private static string RewardMessage(float left) => left > 0f
        ? string.Format(GrownUpTexts.Culture, GrownUpTexts.RewardWait, MathF.Ceiling(left))
        : GrownUpTexts.RewardEarned;
}
