/*
 * Runs the ads client against a recording plugin and checks both directions: which calls the
 * client makes, and how it reacts when the plugin calls back. SdkFixture supplies the engine, log
 * and recorder; StartAds brings the manager up, while tests that need the steps apart call
 * TarvikManager.Init and send OnGetGaid themselves. Configuration waits for that advertising id
 * report, so calls made at Init and calls made after the report are told apart. Plugin callbacks
 * go in through Recorder.AdsProxy and are followed by a Step before their effect is checked.
 */
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Services;
using Tarvik.Ads;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class AdsManagerTests : IDisposable
{
    private readonly SdkFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// A channel is multiplied by 255, cut to a whole number and reduced to its low byte: 0.5 gives
    /// 127, or 7F, and 1.2 gives 306, which wraps to 50, or 32. Alpha leaves no trace in the text.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "#FF7F00")]
    [InlineData(0f, 0f, 0f, 0f, "#000000")]
    [InlineData(1.2f, 0f, 0f, 1f, "#320000")]
    public void Colours_become_seven_characters_of_upper_case_hex(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, TPlatform.GetColorConversion(new Color(r, g, b, a)));

    /// <summary>
    /// A Google name counts from six characters up; "abcde" has five and gives way to the default
    /// package name. A store value outside the enumeration follows the Google rule, while Huawei
    /// and Apple use their own ids.
    /// </summary>
    [Theory]
    [InlineData(StoreType.GooglePlay, "abcde", "com.crittercurls.salon")]
    [InlineData(StoreType.GooglePlay, "abcdef", "abcdef")]
    [InlineData(StoreType.GooglePlay, "", "com.crittercurls.salon")]
    [InlineData(StoreType.Huawei, "abcdef", "huawei-id")]
    [InlineData(StoreType.Apple, "abcdef", "apple-id")]
    [InlineData((StoreType)7, "abcdef", "abcdef")]
    [InlineData((StoreType)7, "abcde", "com.crittercurls.salon")]
    public void The_plugin_is_told_the_package_name_of_the_store(StoreType store, string googleName, string expected)
    {
        var manager = _fixture.Engine.CreateObject("m").AddComponent<Manager>();
        manager.m_storeType = store;
        manager.m_GooglePlay_PackageName = googleName;
        manager.m_Huawei_AppID = "huawei-id";
        manager.m_Apple_AppID = "apple-id";

        Assert.Equal(expected, manager.PackageNameForPlugin());
    }

    [Fact]
    public void Init_twice_creates_one_kept_manager_and_starts_the_plugin_once()
    {
        Assert.True(TarvikManager.Init(_fixture.Engine));
        // The second Init answers false and leaves the first manager in place, so the root object,
        // the plugin constructor and the warning below are each found once.
        Assert.False(TarvikManager.Init(_fixture.Engine));

        Assert.Single(_fixture.Engine.Roots, r => r.Name == "_TarvikManager" && r.KeptAlive);
        Assert.Single(_fixture.Recorder.CallsOf(RecordingPlugin.Ads), c => c.StartsWith("<init>", StringComparison.Ordinal));
        Assert.Equal(GameScreen.NeverSleep, _fixture.Engine.Screen.SleepTimeout);
        Assert.Single(_fixture.Log.Warnings, w => w == "Create _TarvikManager ...");
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxDesktop, false)]
    [InlineData(RuntimePlatform.Android, true)]
    public void The_advertising_id_report_configures_the_plugin_in_order(RuntimePlatform platform, bool huaweiAds)
    {
        using var fixture = new SdkFixture(platform);
        TarvikManager.Init(fixture.Engine);
        // Up to the report the plugin has been constructed and nothing more; the rest of the
        // configuration hangs on OnGetGaid.
        Assert.Single(fixture.Recorder.CallsOf(RecordingPlugin.Ads));

        fixture.Recorder.AdsProxy!.Call("OnGetGaid");
        fixture.Step();

        // Notifiers are registered before the networks, and Start comes last, after the banner and
        // interstitial settings. The Huawei network is added on Android but not on the desktop.
        var expected = new List<string>
        {
            "<init>", "getInstance", "AddNotifier_BANNER", "getInstance", "AddNotifier_INTERSTITIAL", "getInstance", "AddNotifier_REWARD",
            "ScenarioInit", "SetNetworksParams", "AddNetworkAdmob", "AddNetworkFacebook", "AddNetworkPivoraAds",
        };
        if (huaweiAds)
        {
            expected.Add("AddNetworkHuAds");
        }

        expected.AddRange(new[] { "CreateBannerXml", "InterstitialSetPeriodShow", "Start" });
        // Calls to the extras plugin land in the same recorder and are left out, since they are
        // not part of this order.
        Assert.Equal(expected, fixture.Recorder.Calls.Where(c => c.Class != RecordingPlugin.Extras).Select(c => c.Method));
    }

    /// <summary>
    /// Testing picks ids made for the platform, such as test-android-admob, and otherwise the
    /// client's own data gives test-admob. A null Huawei prefix means that network must not be
    /// registered at all.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, true, "test-android-admob", "test-android-huawei")]
    [InlineData(RuntimePlatform.Android, false, "test-admob", "test-huawei")]
    [InlineData(RuntimePlatform.IPhone, true, "test-ios-admob", null)]
    public void The_ids_come_from_the_test_data_when_testing_and_from_the_clients_own_data_otherwise(
        RuntimePlatform platform, bool testing, string admob, string? huawei)
    {
        using var fixture = new SdkFixture(platform);
        TarvikManager.Init(fixture.Engine);
        // The flag has to be set before the report, because the ids are chosen while the report is
        // being handled.
        TarvikManager.getInstance()!.m_isTesting = testing;
        fixture.Recorder.AdsProxy!.Call("OnGetGaid");
        fixture.Step();

        var calls = fixture.Recorder.CallsOf(RecordingPlugin.Ads);
        Assert.Contains(NetworkCall("AddNetworkAdmob", admob + "-app", admob), calls);
        Assert.Equal(
            huawei is null ? Array.Empty<string>() : new[] { NetworkCall("AddNetworkHuAds", "", huawei) },
            calls.Where(c => c.StartsWith("AddNetworkHuAds", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_report_configures_again_but_registers_no_notifier_twice()
    {
        _fixture.StartAds();
        // StartAds has already brought one report, so this is the second: Start is counted twice,
        // but the notifiers stay at three, one each for banner, interstitial and reward.
        _fixture.Recorder.AdsProxy!.Call("OnGetGaid");
        _fixture.Step();

        Assert.Equal(2, _fixture.Recorder.CallsOf(RecordingPlugin.Ads).Count(c => c == "Start()"));
        Assert.Equal(3, _fixture.Recorder.CallsOf(RecordingPlugin.Registry).Count(c => c.StartsWith("AddNotifier", StringComparison.Ordinal)));
        Assert.Same(NotifierReward.getInstance(), NotifierReward.mc_this);
    }

    [Fact]
    public void The_banner_height_is_a_fraction_of_the_screen_and_its_callback_fires_once()
    {
        using var fixture = new SdkFixture(screenHeight: 1500);
        var heights = new List<float>();
        var manager = fixture.StartAds(heights.Add);

        fixture.Recorder.AdsProxy!.Call("OnBannerHeight", 150f);
        // 150 of 1500 pixels is 0.1. The second height would be 0.2, and its absence from the list
        // shows that the callback was used up by the first.
        fixture.Recorder.AdsProxy.Call("OnBannerHeight", 300f);
        fixture.Step();

        Assert.Equal(new[] { 0.1f }, heights);
        Assert.Equal(0.1f, manager.BannerGetHeight(), 5);
    }

    [Fact]
    public void The_interstitial_closed_slot_is_one_shot_and_replaced_by_each_request_even_by_null()
    {
        var manager = _fixture.StartAds();
        var closed = new List<string>();
        manager.InterstitialShow(() => closed.Add("first"));
        // The null request empties the slot, so the close event that follows must not reach the
        // first callback.
        manager.InterstitialShow(null);
        _fixture.Recorder.AdsProxy!.Call("OnInterstitialClosed");
        _fixture.Step();
        Assert.Empty(closed);

        Assert.True(manager.InterstitialShow(() => closed.Add("second")));
        _fixture.Recorder.AdsProxy.Call("OnInterstitialClosed");
        // The first close event clears the slot before this one arrives, so "second" is heard
        // once.
        _fixture.Recorder.AdsProxy.Call("OnInterstitialClosed");
        _fixture.Step();
        Assert.Equal(new[] { "second" }, closed);
    }

    [Fact]
    public void A_second_platform_start_fails_but_replaces_the_advertising_id_callback()
    {
        _fixture.StartAds();
        var reported = 0;
        // InitPlatform answers false because the platform is already running, yet it still takes
        // the new callback, which the next report then calls.
        var again = TPlatform.getInstance().InitPlatform(_fixture.Engine, true, () => reported++, null, "", "", "p", 0, true, 0);
        _fixture.Recorder.AdsProxy!.Call("OnGetGaid");
        _fixture.Step();

        Assert.False(again);
        Assert.Equal(1, reported);
    }

    [Fact]
    public void Without_a_reachable_plugin_the_ads_layer_logs_and_answers_quietly()
    {
        using var fixture = new SdkFixture(plugin: PluginKind.None);
        // Init still succeeds without a plugin. The failure shows in the log, and later calls
        // answer with false or zero instead of throwing.
        Assert.True(TarvikManager.Init(fixture.Engine));
        var manager = TarvikManager.getInstance()!;

        Assert.False(manager.InterstitialShow(null));
        Assert.Equal(0f, manager.BannerGetHeight());
        manager.BannerShow();
        Assert.Contains(fixture.Log.Entries, e => e is { Level: LogLevel.Error, Message: "InitPlatform = ERROR" });
    }

    [Fact]
    public void With_testing_on_the_dummy_ids_are_registered()
    {
        _fixture.StartAds();

        var admob = _fixture.Recorder.CallsOf(RecordingPlugin.Ads).Single(c => c.StartsWith("AddNetworkAdmob", StringComparison.Ordinal));
        Assert.StartsWith("AddNetworkAdmob(\"test-android-admob-app\", \"test-android-admob-banner-low\"", admob);
        Assert.StartsWith("AddNetworkFacebook(\"\", ", _fixture.Recorder.CallsOf(RecordingPlugin.Ads).Single(c => c.StartsWith("AddNetworkFacebook", StringComparison.Ordinal)));
    }

    /// <summary>The call registering a network: its app id, then banner, interstitial and reward ids, each low, medium, high.</summary>
    private static string NetworkCall(string method, string appId, string prefix)
    {
        // The price varies fastest, giving nine ids in the order banner-low, banner-medium,
        // banner-high, interstitial-low and so on. With the app id in front the call has ten
        // quoted arguments.
        var units = new[] { "banner", "interstitial", "reward" }.SelectMany(format => new[] { "low", "medium", "high" }.Select(price => $"{prefix}-{format}-{price}"));
        return method + "(" + string.Join(", ", units.Prepend(appId).Select(id => '"' + id + '"')) + ")";
    }
}
