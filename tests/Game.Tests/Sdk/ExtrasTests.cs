/*
 * Checks the extras object by playing the native side's part: a test asks something through the
 * fixture's Extra, calls the answer back on the Java proxy the recording plugin kept, steps the
 * engine and then reads handlers, log and recorded calls. Making the extras is what fills in that
 * proxy, so an answer can be sent only after Extra or StartAds has been used. Other tests read
 * store addresses and what a desktop does with them. Fixture creation and disposal both reset the
 * SDK's process state, which keeps one test's pending handlers out of the next.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Services;
using CritterCurls.Overlays;
using Tarvik.Ads;
using Tarvik.Extra;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class ExtrasTests : IDisposable
{
    private readonly SdkFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Null until the extras have been constructed, so touch Extra or StartAds first; otherwise the
    /// call on it throws.
    /// </summary>
    private JavaProxyRef Plugin => _fixture.Recorder.ExtrasProxy!;

    [Theory]
    [InlineData(PopUpButtonAnswer._YES, true)]
    [InlineData(PopUpButtonAnswer._NO, false)]
    [InlineData(PopUpButtonAnswer._LAITER, false)]
    [InlineData(PopUpButtonAnswer._ESC, false)]
    public void Only_a_yes_to_the_consent_dialog_allows_the_advertising_id(PopUpButtonAnswer answer, bool allowed)
    {
        var answered = 0;
        Assert.True(_fixture.Extra.ShowRequestPermissionGAID(() => answered++));
        // The answer travels as the enum's integer. It is sent twice to show that the handler is
        // used up by the first: answered stays at 1.
        Plugin.Call("OnShowRequestPermissionGAID", (int)answer);
        Plugin.Call("OnShowRequestPermissionGAID", (int)answer);
        // The step precedes the asserts so that an answer held for the next frame has been
        // delivered.
        _fixture.Step();

        Assert.Equal(allowed, _fixture.Extra.IsGaidUsing());
        Assert.Equal(1, answered);
    }

    [Fact]
    public void The_consent_dialog_is_asked_once_per_process()
    {
        var second = 0;
        // No handler is given here, yet the next request is still refused, so it is the asking
        // that counts and not a waiting handler.
        _fixture.Extra.ShowRequestPermissionGAID(null);

        Assert.False(_fixture.Extra.ShowRequestPermissionGAID(() => second++));
        Plugin.Call("OnShowRequestPermissionGAID", 0);
        _fixture.Step();
        // The refused request's handler was not kept: the answer to the first request leaves
        // second at 0.
        Assert.Equal(0, second);
        Assert.Single(_fixture.Recorder.CallsOf(RecordingPlugin.Extras), c => c.StartsWith("ShowRequestPermissionGAID", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pop_up_asked_while_another_waits_is_dropped_and_the_answer_reaches_the_first_once()
    {
        var answers = new List<string>();
        _fixture.Extra.PopupsShow(a => answers.Add("first " + a), "t", "m", "y");
        // The first pop-up still waits, so this call is dropped before it reaches the plugin, and
        // its handler with it.
        _fixture.Extra.PopupsShow(a => answers.Add("second " + a), "t", "m", "y", "n");
        Plugin.Call("OnPopupsAnswer", 1);
        // Answer 1 already went to the first handler as _NO. This one finds nobody waiting, and
        // the third pop-up may then be asked, so the plugin sees two PopupsShow calls out of
        // three.
        Plugin.Call("OnPopupsAnswer", 0);
        _fixture.Step();
        _fixture.Extra.PopupsShow(a => answers.Add("third " + a), "t", "m", "y");

        Assert.Equal(new[] { "first _NO" }, answers);
        Assert.Equal(2, _fixture.Recorder.CallsOf(RecordingPlugin.Extras).Count(c => c.StartsWith("PopupsShow", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pop_up_without_a_handler_leaves_nothing_pending()
    {
        _fixture.Extra.PopupsShow(null, "t", "m", "y");
        // If the first call had marked a pop-up as waiting despite its null handler, this one
        // would be dropped and the count below would be 1.
        _fixture.Extra.PopupsShow(null, "t", "m", "y");

        Assert.Equal(2, _fixture.Recorder.CallsOf(RecordingPlugin.Extras).Count(c => c.StartsWith("PopupsShow", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_camera_answer_reaches_its_handler_exactly_once()
    {
        var answers = new List<PopUpButtonAnswer>();
        _fixture.Extra.CheckPermissionCamera(answers.Add);
        Plugin.Call("OnCheckPermissionCamera", 0);
        // The handler went with the first answer, 0 for _YES, so this one must add nothing to the
        // list.
        Plugin.Call("OnCheckPermissionCamera", 1);
        _fixture.Step();

        Assert.Equal(new[] { PopUpButtonAnswer._YES }, answers);
    }

    [Theory]
    [InlineData(PopUpButtonAnswer._YES, true)]
    [InlineData(PopUpButtonAnswer._NO, false)]
    [InlineData(PopUpButtonAnswer._ESC, false)]
    public void The_quit_answer_ends_the_app_only_on_yes(PopUpButtonAnswer answer, bool quits)
    {
        // The ads plugin has to exist, because a yes is also passed on to it as AppQuit().
        _fixture.StartAds();
        _fixture.Extra.AppTryQuit();
        Plugin.Call("OnAppTryQuit", (int)answer);
        _fixture.Step();

        Assert.Equal(quits, _fixture.App.QuitRequested);
        Assert.Equal(quits, _fixture.Recorder.CallsOf(RecordingPlugin.Ads).Contains("AppQuit()"));
        // An answer other than yes leaves the app running and writes this entry at error level
        // instead.
        Assert.Equal(!quits, _fixture.Log.Entries.Any(e => e is { Level: LogLevel.Error, Message: "pressed the button Continue" }));
    }

    [Fact]
    public void A_quit_dialog_the_plugin_refuses_tells_the_ads_plugin_the_app_quits()
    {
        _fixture.StartAds();
        // The recorder throws for a refused method before recording it, so the dialog never
        // appears and no answer will come.
        _fixture.Recorder.Refused.Add("AppTryQuitShow");

        _fixture.Extra.AppTryQuit();

        Assert.Contains("AppQuit()", _fixture.Recorder.CallsOf(RecordingPlugin.Ads));
        // Only the ads plugin is told; the app itself has not been asked to quit.
        Assert.False(_fixture.App.QuitRequested);
    }

    /// <summary>
    /// On Android the Apple store type gives the same addresses as Google Play, and only Huawei
    /// changes the rate address. The iOS client has no address for more games and answers with
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("android", StoreType.GooglePlay, "market://details?id=com.crittercurls.salon", "https://crittercurls.example/game/com.crittercurls.salon", "market://search?q=pub:Critter Curls Studio")]
    [InlineData("android", StoreType.Apple, "market://details?id=com.crittercurls.salon", "https://crittercurls.example/game/com.crittercurls.salon", "market://search?q=pub:Critter Curls Studio")]
    [InlineData("android", StoreType.Huawei, "https://appgallery.huawei.com/marketshare/app/C000000000", "https://crittercurls.example/game/com.crittercurls.salon", "market://search?q=pub:Critter Curls Studio")]
    [InlineData("ios", StoreType.GooglePlay, "itms-apps://apps.apple.com/app/id0000000000", "https://crittercurls.example/ios/0000000000", "")]
    public void Store_addresses_per_client_and_store_type(string client, StoreType store, string rate, string site, string moreGames)
    {
        var extra = _fixture.Extra;
        // The store type lives on the ads manager, so the manager must exist and carry the row's
        // value before the addresses are read.
        _fixture.StartAds().m_storeType = store;
        // The client is built directly, which lets both platforms' rows run on the fixture's
        // desktop engine.
        IClient built = client == "ios" ? new Tarvik.Extra.Platforms.ClientiOS() : new Tarvik.Extra.Platforms.ClientAndroid(_fixture.Engine);

        Assert.Equal(
            (rate, site, moreGames),
            (built.GetUrlRate(), built.GetUrlSite(extra.m_urlYourSite), built.GetUrlMoreGames(extra.m_developerName)));
    }

    [Fact]
    public void On_a_desktop_a_store_address_is_logged_and_a_web_address_waits_behind_the_parental_gate()
    {
        // A store address has nowhere to go on a desktop: it ends as a warning and the gate stays
        // shut.
        _fixture.Extra.RateApp();
        Assert.False(_fixture.Engine.GetSystem<ParentalGate>().IsOpen);
        Assert.Contains(_fixture.Log.Warnings, w => w.Contains("market:", StringComparison.Ordinal));

        _fixture.Extra.OpenSite();
        Assert.True(_fixture.Engine.GetSystem<ParentalGate>().IsOpen);
        // The gate is open but unanswered, so neither the store address nor the site has been
        // opened.
        Assert.Empty(_fixture.App.OpenedUrls);
    }
}
