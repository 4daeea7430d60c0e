
/*
 * Provides the shared behaviour of clients that have no native object to call. Requests from the
 * game end in empty methods or fixed answers, while reports coming in through the On methods still
 * go to the TPlatform singleton. Subclasses must supply the ad identifiers and may replace the
 * banner height. Because the operations do nothing, none of them leads to a later report by
 * itself.
 */
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace Tarvik.Ads.Platforms;

/// <summary>
/// A client that makes no native calls: every plugin operation does nothing, the queries answer fixed values,
/// and the plugin's callbacks reach <see cref="TPlatform"/> as the Android client's do (heights unchanged).
/// </summary>
public abstract class SilentClient : IPlatformClient, IPlatformClientExtra
{
    /// <summary>
    /// Used only to report the answer given to OnAppTryQuit.
    /// </summary>
    private readonly ILog _log;

    protected SilentClient(GameEngine engine) => _log = engine.Log;

    /// <summary>
    /// Left to subclasses because each looks for a different component; null means that none was
    /// found.
    /// </summary>
    public abstract AdUnitsData? GetAdUnitsData(SceneObject _objTarvikAdsManager);

    public void OnGetGaid() => TPlatform.getInstance().OnGetGaid();

    /// <summary>
    /// No division by the screen height happens here, so the caller must already pass the height in
    /// the unit TPlatform expects, a fraction of the screen.
    /// </summary>
    public void OnBannerHeight(float _height) => TPlatform.getInstance().OnBannerHeight(_height);

    public void OnInterstitialClosed() => TPlatform.getInstance().OnInterstitialClosed();

    public void AppTryQuit(int _systemLanguage)
    {
    }

    /// <summary>
    /// The answer is only logged, at error level; it does not quit the application.
    /// </summary>
    public void OnAppTryQuit(int _answer) => _log.Error(">> >> >> " + _answer);

    /// <summary>
    /// Overridable so that a client can reserve room for a banner: ClientDummy answers 0.089, about
    /// 96 pixels on a screen 1080 high.
    /// </summary>
    public virtual float BannerGetHeight() => 0f;

    /// <summary>
    /// False tells the caller that nothing was shown, the same answer the Android client gives when
    /// its call fails.
    /// </summary>
    public bool InterstitialShow() => false;

    public int RewardGetTimeToShowing() => 0;

    public void ScenarioInit(bool _bannerIsUse, bool _interstitialIsUse, bool _rewardIsUse)
    {
    }

    public void SetNetworksParams(
        bool _isAdmob, bool _isFacebook, bool _isPivoraAds, bool _isCrossPromotion, bool _isExchange, bool _isTarvikAdvertising, bool _isHuAds)
    {
    }

    public void AddNetworkAdmob(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh)
    {
    }

    public void AddNetworkFacebook(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh)
    {
    }

    public void AddNetworkPivoraAds(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh)
    {
    }

    public void AddNetworkHuAds(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh)
    {
    }

    public void CreateBannerXml(bool _startAwake, int _gravity, bool _isBackground, string _color)
    {
    }

    public void Start()
    {
    }

    public void ApplicationPause(bool _isPause)
    {
    }

    public void BannerShow()
    {
    }

    public void BannerHide()
    {
    }

    public void BannerSetGravity(BannerGravity _gravity)
    {
    }

    public void BannerSetBackground(bool _isShow)
    {
    }

    public void BannerSetBackgroundColor(string _color)
    {
    }

    public void InterstitialSetPeriodShow(int _periodShow)
    {
    }

    /// <summary>
    /// The key and value are dropped and no reward event is raised, so a caller waiting for an
    /// outcome gets none from this call.
    /// </summary>
    public void RewardShow(bool _isShowIgnore, string _key, string _value)
    {
    }

    public void AppQuit()
    {
    }
}
