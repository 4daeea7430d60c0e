/*
 * Covers the clients that have no Java plugin behind them, on a fixture that reports an iPhone.
 * The dummy client is called directly, the iOS one through its static entry point as native code
 * would do it, and the test ad units are read from the created manager object.
 */
using CritterCurls.Engine.Services;
using Tarvik.Ads.Platforms.Dummy;
using Tarvik.Ads.Platforms.iOS;
using Tarvik.Ads;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class SilentClientTests : IDisposable
{
    private readonly SdkFixture _fixture = new(RuntimePlatform.IPhone);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_dummy_client_answers_fixed_values_and_logs_a_quit_answer()
    {
        var dummy = new ClientDummy(_fixture.Engine, true, "", "", "", 0, true, 0);

        // A fixed value, independent of the screen.
        Assert.Equal(0.089f, dummy.BannerGetHeight());
        Assert.False(dummy.InterstitialShow());
        dummy.OnAppTryQuit(2);
        Assert.Contains(_fixture.Log.Entries, e => e is { Level: LogLevel.Error, Message: ">> >> >> 2" });
    }

    [Fact]
    public void The_ios_entry_points_pass_the_banner_height_unchanged()
    {
        var heights = new List<float>();
        // The handler sits on the shared TPlatform instance, which is how the static entry point
        // can reach it.
        TPlatform.getInstance().mDel_onBannerHeight = heights.Add;
        _ = new ClientiOS(_fixture.Engine, true, "", "", "", 0, true, 0);

        ClientiOS.Native_OnBannerHeight(150f);

        Assert.Equal(new[] { 150f }, heights);
    }

    [Fact]
    public void Test_data_built_for_an_iphone_has_no_huawei_entry_and_empty_app_ids_stay_empty_text()
    {
        // Creates the root object that carries the AdUnitsDummy component looked up next.
        TarvikManager.Init(_fixture.Engine);
        var data = _fixture.Engine.Roots.Single(r => r.Name == "_TarvikManager").GetComponent<AdUnitsDummy>()!.SetData();

        // A missing network is null, while a network without an app id answers with empty text.
        Assert.Null(data.GetHuAds());
        Assert.Equal("", data.GetFacebook().GetAppId());
        Assert.Equal("test-ios-admob-app", data.GetAdmob().GetAppId());
    }
}
