namespace Tarvik.Ads;

/// <summary>The ad operations every client and the platform singleton offer, forwarded unchanged.</summary>
public interface IPlatformClientExtra
{
    void OnGetGaid();

    void ScenarioInit(bool _bannerIsUse, bool _interstitialIsUse, bool _rewardIsUse);

    void SetNetworksParams(
        bool _isAdmob, bool _isFacebook, bool _isPivoraAds, bool _isCrossPromotion, bool _isExchange, bool _isTarvikAdvertising, bool _isHuAds);

    void Start();

    void ApplicationPause(bool _isPause);

    void BannerShow();

    void BannerHide();

    void BannerSetGravity(BannerGravity _gravity);

    void BannerSetBackground(bool _isShow);

    /// <summary>The banner height as a fraction of the screen height.</summary>
    float BannerGetHeight();

    void InterstitialSetPeriodShow(int _periodShow);

    bool InterstitialShow();

    int RewardGetTimeToShowing();

    void AppQuit();
}
