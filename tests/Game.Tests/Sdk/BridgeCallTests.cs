/*
 * Compares the text of recorded plugin calls with the exact name and arguments expected for a
 * client operation. Two tables map an operation's name to the client call, one for the ads Manager
 * and one for Extra, and the theories look the operation up, run it and read the recorder. The
 * opposite direction is covered by ProbeNotifier, which takes plugin events and writes down what
 * arrived. The expected strings are the contract with the Java side, so a change to one has to be
 * matched there.
 */
using CritterCurls.Engine.Rendering;
using Tarvik.Ads;
using Tarvik.Extra;

namespace CritterCurls.Game.Tests.Sdk;

/// <summary>Each client operation reaches the plugin with exactly its Java method name and argument order.</summary>
[Collection(TarvikCollection.Name)]
public sealed class BridgeCallTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so the test data carries a name and this table turns
    /// it into the call.
    /// </summary>
    private static readonly Dictionary<string, Action<Manager>> AdsOperations = new()
    {
        ["BannerShow"] = m => m.BannerShow(),
        ["BannerHide"] = m => m.BannerHide(),
        ["BannerSetGravity"] = m => m.BannerSetGravity(BannerGravity.TopRight),
        ["BannerSetBackground"] = m => m.BannerSetBackground(true),
        ["BannerSetBackgroundColor"] = m => m.BannerSetBackgroundColor(new Color(1f, 0.5f, 0f)),
        ["BannerGetHeight"] = m => m.BannerGetHeight(),
        ["InterstitialSetPeriodShow"] = m => m.InterstitialSetPeriodShow(30),
        ["InterstitialShow"] = m => m.InterstitialShow(null),
        ["RewardGetTimeToShowing"] = m => m.RewardGetTimeToShowing(),
        ["RewardShow"] = m => m.RewardShow(null, "k", "v"),
        ["RewardShowIgnore"] = m => m.RewardShowIgnore(null, "k", "v"),
        ["AppQuit"] = m => m.AppQuit(),
        ["ApplicationPause"] = m => m.Engine.Lifecycle.SetPaused(true),
    };

    /// <summary>
    /// The number after PopupsShow tells its overloads apart by their count of buttons; the plugin
    /// method has the same name for all three.
    /// </summary>
    private static readonly Dictionary<string, Action<Extra>> ExtrasOperations = new()
    {
        ["ShowRequestPermissionGAID"] = e => e.ShowRequestPermissionGAID(null),
        ["ShowRequestPermissionCamera"] = e => e.ShowRequestPermissionCamera(),
        ["ShowRequestPermissionMicrophone"] = e => e.ShowRequestPermissionMicrophone(),
        ["CheckPermissionCamera"] = e => e.CheckPermissionCamera(null),
        ["ToastShow"] = e => e.ToastShow(1, "hi"),
        ["PopupsShow 1"] = e => e.PopupsShow(null, "t", "m", "y"),
        ["PopupsShow 2"] = e => e.PopupsShow(null, "t", "m", "y", "n"),
        ["PopupsShow 3"] = e => e.PopupsShow(null, "t", "m", "y", "n", "l"),
        ["AppTryQuit"] = e => e.AppTryQuit(),
    };

    private readonly SdkFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The two reward operations share one plugin method and differ in its first argument, true
    /// meaning ignore. TopRight travels as the number 3 and a colour as its hex text.
    /// </summary>
    [Theory]
    [InlineData("BannerShow", "BannerShow()")]
    [InlineData("BannerHide", "BannerHide()")]
    [InlineData("BannerSetGravity", "BannerSetGravity(3)")]
    [InlineData("BannerSetBackground", "BannerSetBackground(true)")]
    [InlineData("BannerSetBackgroundColor", "BannerSetBackgroundColor(\"#FF7F00\")")]
    [InlineData("BannerGetHeight", "BannerGetHeight()")]
    [InlineData("InterstitialSetPeriodShow", "InterstitialSetPeriodShow(30)")]
    [InlineData("InterstitialShow", "InterstitialShow()")]
    [InlineData("RewardGetTimeToShowing", "RewardGetTimeToShowing()")]
    [InlineData("RewardShow", "RewardShow(false, \"k\", \"v\")")]
    [InlineData("RewardShowIgnore", "RewardShow(true, \"k\", \"v\")")]
    [InlineData("AppQuit", "AppQuit()")]
    [InlineData("ApplicationPause", "ApplicationPause(true)")]
    public void Ads_operations(string operation, string expected)
    {
        var manager = _fixture.StartAds();
        // Starting the ads has already recorded calls. Skipping them and comparing the whole
        // remainder proves that the operation makes one call and no other.
        var before = _fixture.Recorder.CallsOf(RecordingPlugin.Ads).Count;

        AdsOperations[operation](manager);

        Assert.Equal(new[] { expected }, _fixture.Recorder.CallsOf(RecordingPlugin.Ads).Skip(before));
    }

    [Fact]
    public void Ads_construction_and_configuration()
    {
        _fixture.StartAds();

        var calls = _fixture.Recorder.CallsOf(RecordingPlugin.Ads);
        // The recorder writes a plain object as "object" and a callback proxy with its Java
        // interface name, so the constructor can be compared as text.
        Assert.Equal(
            "<init>(object, proxy com.tarvikads.tarvikplugin.core.IPivoraSDK, false, \"critter-test-account\", \"\", \"com.crittercurls.salon\", 0, true, 0)",
            calls[0]);
        Assert.Equal("ScenarioInit(true, true, true)", calls[1]);
        Assert.Equal("SetNetworksParams(true, false, true, true, false, true, false)", calls[2]);
        // Network registrations come before these two calls, so they are looked for anywhere in
        // the list and not at a fixed position.
        Assert.Contains("CreateBannerXml(false, 1, true, \"#F9EDD6\")", calls);
        Assert.Contains("InterstitialSetPeriodShow(60)", calls);
        Assert.Equal(
            new[] { "getInstance()", "AddNotifier_BANNER(proxy com.tarvikads.tarvikplugin.core.INotifier)" },
            _fixture.Recorder.CallsOf(RecordingPlugin.Registry).Take(2));
    }

    /// <summary>
    /// The plugin sends plain ints, and a C# enum can hold a value it has no name for. Such a value
    /// prints as its number, so 99 and -4 stay visible, while -99 and 2 print as _ERROR and _HIGH.
    /// </summary>
    [Fact]
    public void Notifier_events_pass_the_plugins_ints_on_unchanged_even_outside_the_enumerations()
    {
        _fixture.StartAds();
        var probe = _fixture.Engine.CreateObject("probe").AddComponent<ProbeNotifier>();
        probe.AddNotifier(Enums.EAdUnitType._INTERSTITIAL);
        // Registering the probe makes it the notifier recorded for interstitials, so events sent
        // through this entry end up in Heard.
        var plugin = _fixture.Recorder.Notifiers["_INTERSTITIAL"];

        plugin.Call("OnLoaded", 99, -4);
        plugin.Call("OnFailedToLoad", (int)Enums.EAdNetworkType._ADMOB, 7, "no fill");
        plugin.Call("OnRewarded", -99, 2, true, "k", "v");
        _fixture.Step();

        Assert.Equal(new[] { "OnLoaded 99 -4", "OnFailedToLoad _ADMOB 7 no fill", "OnRewarded _ERROR _HIGH True k v" }, probe.Heard);
    }

    /// <summary>
    /// Callbacks stay on the client side: the null handed to PopupsShow or CheckPermissionCamera
    /// does not appear among the plugin's arguments. AppTryQuit goes out under another name,
    /// AppTryQuitShow.
    /// </summary>
    [Theory]
    [InlineData("ShowRequestPermissionGAID", "ShowRequestPermissionGAID(\"https://crittercurls.example/privacy\", 0)")]
    [InlineData("ShowRequestPermissionCamera", "ShowRequestPermissionCamera()")]
    [InlineData("ShowRequestPermissionMicrophone", "ShowRequestPermissionMicrophone()")]
    [InlineData("CheckPermissionCamera", "CheckPermissionCamera()")]
    [InlineData("ToastShow", "ToastShow(1, \"hi\")")]
    [InlineData("PopupsShow 1", "PopupsShow(\"t\", \"m\", \"y\")")]
    [InlineData("PopupsShow 2", "PopupsShow(\"t\", \"m\", \"y\", \"n\")")]
    [InlineData("PopupsShow 3", "PopupsShow(\"t\", \"m\", \"y\", \"n\", \"l\")")]
    [InlineData("AppTryQuit", "AppTryQuitShow(0)")]
    public void Extras_operations(string operation, string expected)
    {
        var extra = _fixture.Extra;

        ExtrasOperations[operation](extra);

        // The constructor call is part of the expected list, so creating the extras client may add
        // that one entry and nothing else.
        Assert.Equal(new[] { "<init>(object, proxy com.tarvik.extras.IOnSupport)", expected }, _fixture.Recorder.CallsOf(RecordingPlugin.Extras));
    }

    /// <summary>
    /// Stores events as text in order of arrival, so one comparison covers values, names and
    /// sequence.
    /// </summary>
    private sealed class ProbeNotifier : Notifier
    {
        public List<string> Heard { get; } = new();

        public override void OnLoaded(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice) =>
            Heard.Add($"OnLoaded {_adNetworkType} {_adUnitPrice}");

        public override void OnFailedToLoad(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice, string _messageError) =>
            Heard.Add($"OnFailedToLoad {_adNetworkType} {_adUnitPrice} {_messageError}");

        public override void OnRewarded(
            Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice, bool _isRewardedComplite, string _key, string _value) =>
            Heard.Add($"OnRewarded {_adNetworkType} {_adUnitPrice} {_isRewardedComplite} {_key} {_value}");
    }
}
