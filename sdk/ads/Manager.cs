using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using Tarvik.Extra;

namespace Tarvik.Ads;

/// <summary>
/// The ads manager's settings and operations. It starts the plugin through <see cref="TPlatform"/>, configures it
/// once the plugin reports the advertising-id step, and then forwards every ad operation. While the application
/// is paused (the window lost the focus or was minimised) the plugin is told so.
/// </summary>
public class Manager : Component
{
    private const int MinimumPackageNameLength = 6;

    public StoreType m_storeType;
    public string m_GooglePlay_PackageName = "";
    public string m_Huawei_AppID = "";
    public string m_Apple_AppID = "";
    public SecretText m_tarvikAdsAccountId = SecretText.Empty;
    public SecretText m_tarvikAdsToken = SecretText.Empty;
    public bool m_isTesting;
    public ContentRating m_contentRating;
    public bool m_isAdmob;
    public bool m_isFacebook;
    public bool m_isPivoraAds;
    public bool m_isTarvikAdvertising;
    public bool m_isCrossPromotion;
    public bool m_isExchange;
    public bool m_isHuAds;
    public bool m_bannerIsUse;
    public bool m_bannerStartAwake;
    public bool m_bannerIsBackgraund;
    public Color m_bannerBackgraungColor;
    public BannerGravity m_bannerGravity = BannerGravity.Bottom;
    public bool m_interstitialIsUse;
    public int m_interstitialPeriodShow;
    public bool m_rewardIsUse;

    public StoreType s_storeType => m_storeType;

    public string s_huawei_AppID => m_Huawei_AppID;

    /// <summary>The package name the plugin is told: the store's app id, or the Google Play name when it is long enough.</summary>
    public string PackageNameForPlugin() => m_storeType switch
    {
        StoreType.Huawei => m_Huawei_AppID,
        StoreType.Apple => m_Apple_AppID,
        _ => m_GooglePlay_PackageName is { Length: >= MinimumPackageNameLength } ? m_GooglePlay_PackageName : Engine.App.PackageId,
    };

    public void InitLocal(delegate_OnBannerHeight? _onBannerHeight)
    {
        var isGaidUsing = TarvikExtra.getInstance()?.IsGaidUsing() ?? false;
        var started = TPlatform.getInstance().InitPlatform(
            Engine,
            isGaidUsing,
            OnGetGaid,
            _onBannerHeight,
            m_tarvikAdsAccountId.Reveal(),
            m_tarvikAdsToken.Reveal(),
            PackageNameForPlugin(),
            (int)m_contentRating,
            m_isTesting,
            (int)m_storeType);
        if (!started)
        {
            Engine.Log.Error("InitPlatform = ERROR");
        }
    }

    /// <summary>The plugin's advertising-id step is done: configure it, in this order, and start it.</summary>
    public void OnGetGaid()
    {
        var platform = TPlatform.getInstance();
        platform.SetNotifier(Transform);
        platform.ScenarioInit(m_bannerIsUse, m_interstitialIsUse, m_rewardIsUse);
        platform.SetNetworksParams(m_isAdmob, m_isFacebook, m_isPivoraAds, m_isCrossPromotion, m_isExchange, m_isTarvikAdvertising, m_isHuAds);
        platform.SetAdUnitData(m_isTesting, SceneObject);
        platform.CreateBannerXml(m_bannerStartAwake, (int)m_bannerGravity, m_bannerIsBackgraund, m_bannerBackgraungColor);
        InterstitialSetPeriodShow(m_interstitialPeriodShow);
        platform.Start();
    }

    public void BannerShow() => TPlatform.getInstance().BannerShow();

    public void BannerHide() => TPlatform.getInstance().BannerHide();

    public void BannerSetGravity(BannerGravity _gravity) => TPlatform.getInstance().BannerSetGravity(_gravity);

    public void BannerSetBackground(bool _isShow) => TPlatform.getInstance().BannerSetBackground(_isShow);

    public void BannerSetBackgroundColor(Color _color) => TPlatform.getInstance().BannerSetBackgroundColor(_color);

    public float BannerGetHeight() => TPlatform.getInstance().BannerGetHeight();

    public void InterstitialSetPeriodShow(int _periodShow) => TPlatform.getInstance().InterstitialSetPeriodShow(_periodShow);

    /// <summary>Puts the callback (null too) into the interstitial-closed slot, then asks for an interstitial.</summary>
    public bool InterstitialShow(delegate_OnInterstitialClosed? _onInterstitialClosed)
    {
        var platform = TPlatform.getInstance();
        platform.mDel_onInterstitialClosed = _onInterstitialClosed;
        var shown = platform.InterstitialShow();
        if (!shown)
        {
            // a refused interstitial never closes: its handler must not fire on a later, unrelated close
            platform.mDel_onInterstitialClosed = null;
        }

        return shown;
    }

    public int RewardGetTimeToShowing() => TPlatform.getInstance().RewardGetTimeToShowing();

    public void RewardShow(delegate_OnRewardedNotifier? _onRewarded, string _key, string _value) =>
        TPlatform.getInstance().RewardShow(false, _onRewarded, _key, _value);

    public void RewardShowIgnore(delegate_OnRewardedNotifier? _onRewarded, string _key, string _value) =>
        TPlatform.getInstance().RewardShow(true, _onRewarded, _key, _value);

    public void AppQuit() => TPlatform.getInstance().AppQuit();

    protected override void OnAttached() => Engine.Lifecycle.PauseChanged += OnApplicationPause;

    protected override void OnDestroyed() => Engine.Lifecycle.PauseChanged -= OnApplicationPause;

    private void OnApplicationPause(bool _isPause) => TPlatform.getInstance().ApplicationPause(_isPause);
}
