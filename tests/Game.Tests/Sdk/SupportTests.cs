/*
 * Checks what the TarvikSupport facade does with ads switched off and on, judged by the calls that
 * reach a recording ads plugin. The constructor starts ads on a new SdkFixture and Dispose tears
 * it down, and xUnit builds a new instance for each test, so no test inherits another's switch.
 * Tests look at the number of recorded calls or at the end of the list, which keeps them
 * independent of calls recorded while ads were starting.
 */
using Tarvik.Preloader;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class SupportTests : IDisposable
{
    private readonly SdkFixture _fixture = new();

    public SupportTests() => _fixture.StartAds();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Evaluated at each use, so a count saved earlier can be set against the list as it stands
    /// later.
    /// </summary>
    private List<string> AdsCalls => _fixture.Recorder.CallsOf(RecordingPlugin.Ads);

    [Fact]
    public void With_ads_off_an_interstitial_answers_at_once_and_asks_the_plugin_nothing()
    {
        TarvikSupport.OnDisableAds(true);
        var before = AdsCalls.Count;
        var closed = 0;

        // A refused interstitial still runs its close callback, and does so before returning, so a
        // caller that resumes play in the callback isn't left waiting. A null callback is
        // accepted.
        Assert.False(TarvikSupport.InterstitialShow(null));
        Assert.False(TarvikSupport.InterstitialShow(() => closed++));
        Assert.Equal(1, closed);
        Assert.False(TarvikSupport.BannerShow());
        Assert.Equal(before, AdsCalls.Count);
    }

    [Fact]
    public void With_ads_off_a_reward_fails_with_the_callers_key_but_the_ignoring_reward_still_asks()
    {
        TarvikSupport.OnDisableAdsPreloader(true);
        var outcomes = new List<string>();

        TarvikSupport.RewardShow((done, key, value) => outcomes.Add($"{done} {key} {value}"), "coins", "5");
        TarvikSupport.RewardShowIgnore(null, "coins", "5");

        Assert.Equal(new[] { "False coins 5" }, outcomes);
        Assert.Equal("RewardShow(true, \"coins\", \"5\")", AdsCalls[^1]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Switching_ads_off_hides_the_banner_and_its_background_and_switching_on_touches_nothing(bool off, bool hides)
    {
        // Counted before the switch, so only calls caused by the switch itself are compared, in
        // order.
        var before = AdsCalls.Count;
        TarvikSupport.OnDisableAds(off);

        Assert.Equal(hides ? new[] { "BannerHide()", "BannerSetBackground(false)" } : Array.Empty<string>(), AdsCalls.Skip(before));
        Assert.Equal(off, TarvikSupport.m_isDisableAds);
    }

    [Fact]
    public void A_waiting_ads_off_handler_is_called_once_and_the_logo_stops_holding()
    {
        var heard = new List<bool>();
        TarvikSupport.DisableAds(heard.Add);
        TarvikPreloader.m_isWaitPurchages = true;

        // Two answers follow one registration: the first, false, reaches the handler and the
        // second, true, doesn't, so the list holds a single false.
        TarvikSupport.OnDisableAdsPreloader(false);
        TarvikSupport.OnDisableAds(true);

        Assert.Equal(new[] { false }, heard);
        Assert.False(TarvikPreloader.GetOK());
    }

    [Fact]
    public void With_ads_on_the_facade_reaches_the_plugin()
    {
        Assert.True(TarvikSupport.BannerShow());
        Assert.True(TarvikSupport.InterstitialShow(null));
        Assert.Equal(new[] { "BannerShow()", "InterstitialShow()" }, AdsCalls.TakeLast(2));
    }
}
