/*
 * Keeps one platform client and one set of ad unit data in static fields, while the callbacks live
 * on the single instance that getInstance hands out. InitPlatform has to succeed first;
 * SetAdUnitData then picks the unit ids and registers the networks with the client, and the show,
 * hide and query calls are passed straight on. Answers travel the other way: OnGetGaid,
 * OnBannerHeight and OnInterstitialClosed invoke the stored delegates. Reset drops the instance
 * and both statics together.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using Tarvik.Ads.Platforms.Android;

namespace Tarvik.Ads;

/// <summary>
/// Sits between the ads manager and the platform client: owns the client, the chosen ad unit data and the
/// callback slots the client fills back into, turns colours into the plugin's text form and registers the networks.
/// Until a client exists every forwarded operation does nothing and the queries answer 0 or false.
/// </summary>
public sealed class TPlatform : ITPlatform, IPlatformClientExtra
{
    private const string HexDigits = "0123456789ABCDEF";

    /// <summary>
    /// Reset swaps in a new instance, so ask getInstance each time: a kept reference still holds
    /// the old callbacks.
    /// </summary>
    private static TPlatform mc_this = new();

    public delegate_OnGetGaid? mDel_onGetGaid;
    public delegate_OnBannerHeight? mDel_onBannerHeight;
    public delegate_OnInterstitialClosed? mDel_onInterstitialClosed;

    public static AdUnitsData? m_adUnitsData;
    public static IPlatformClient? mi_platformClient;

    /// <summary>
    /// Null both when there is no client and when the client does not implement
    /// IPlatformClientExtra; the forwarding calls below then do nothing or give their default.
    /// </summary>
    private static IPlatformClientExtra? Client => mi_platformClient as IPlatformClientExtra;

    public static TPlatform getInstance() => mc_this;

    /// <summary>"#" and the red, green and blue bytes in upper-case hex; alpha is dropped.</summary>
    public static string GetColorConversion(Color _color) => "#" + toHEX(_color.R) + toHEX(_color.G) + toHEX(_color.B);

    /// <summary>Two hex digits of x × 255 truncated toward zero, keeping its low 8 bits.</summary>
    public static string toHEX(float x)
    {
        // 0.5 gives 127.5, cut to 127, which is 7F; 1 gives FF. Nothing is clamped: 2 gives 510,
        // whose low 8 bits are FE.
        var v = (int)(x * 255f);
        return new string(new[] { HexDigits[(v >> 4) & 0xF], HexDigits[v & 0xF] });
    }

    public bool InitPlatform(
        GameEngine _engine,
        bool _isGaidUsing,
        delegate_OnGetGaid? _onGetGaid,
        delegate_OnBannerHeight? _onBannerHeight,
        string _tarvikAdsAccountId,
        string _tarvikAdsToken,
        string _packageName,
        int _contentRating,
        bool _isTest,
        int _eStoreType)
    {
        // Both are stored before the client is built, so an answer raised during its construction
        // already finds them. A call that returns false because a client exists has still replaced
        // them.
        mDel_onGetGaid = _onGetGaid;
        mDel_onBannerHeight = _onBannerHeight;
        if (mi_platformClient is not null)
        {
            return false;
        }

        try
        {
            mi_platformClient = new ClientAndroid(
                _engine, _isGaidUsing, _tarvikAdsAccountId, _tarvikAdsToken, _packageName, _contentRating, _isTest, _eStoreType);
            return true;
        }
        catch (JavaException e)
        {
            // The constructor threw before the assignment, so the client field is still null and a
            // later InitPlatform can try again.
            _engine.Log.Error("Tarvik ads plugin not reachable: " + e.Message);
            return false;
        }
    }

    public void OnGetGaid() => mDel_onGetGaid?.Invoke();

    public void OnBannerHeight(float _height)
    {
        // Taken out of the slot before it runs, so it fires once and a new handler set from inside
        // the callback is not wiped afterwards.
        var callback = mDel_onBannerHeight;
        mDel_onBannerHeight = null;
        callback?.Invoke(_height);
    }

    public void OnInterstitialClosed()
    {
        var callback = mDel_onInterstitialClosed;
        mDel_onInterstitialClosed = null;
        callback?.Invoke();
    }

    public void SetNotifier(Transform _objTransformParent)
    {
        var holder = _objTransformParent.SceneObject.Engine.CreateObject("_TNotifier", _objTransformParent);
        holder.AddComponent<NotifierBanner>();
        holder.AddComponent<NotifierInterstitial>();
        holder.AddComponent<NotifierReward>();
    }

    public void SetAdUnitData(bool _isTesting, SceneObject _objTarvikAdsManager)
    {
        // Test data comes from the dummy component on the manager object, live data from the
        // client. Either can be missing, and the null then replaces data set earlier.
        m_adUnitsData = _isTesting
            ? GameModule.FindComponent<AAdUnitsDummy>(_objTarvikAdsManager, GameModule.TypeName("Tarvik.Ads.Platforms.Dummy.AdUnitsDummy"))?.SetData()
            : mi_platformClient?.GetAdUnitsData(_objTarvikAdsManager);

        var engine = _objTarvikAdsManager.Engine;
        // Test data alone is not enough: the networks are registered on the client, so one must
        // exist in both modes.
        if (m_adUnitsData is null || mi_platformClient is not { } client)
        {
            engine.Log.Error($"no ad unit data on '{_objTarvikAdsManager.Name}' (testing: {_isTesting}): networks not registered");
            return;
        }

        Register(client.AddNetworkAdmob, m_adUnitsData.GetAdmob());
        Register(client.AddNetworkFacebook, m_adUnitsData.GetFacebook());
        Register(client.AddNetworkPivoraAds, m_adUnitsData.GetPivoraGameId());
        // Optional, unlike the three above: it needs Android and a data set that returns units for
        // it.
        if (engine.App.Platform == RuntimePlatform.Android && m_adUnitsData.GetHuAds() is { } huAds)
        {
            Register(client.AddNetworkHuAds, huAds);
        }
    }

    public void CreateBannerXml(bool _startAwake, int _gravity, bool _isBackground, Color _color) =>
        mi_platformClient?.CreateBannerXml(_startAwake, _gravity, _isBackground, GetColorConversion(_color));

    public void BannerSetBackgroundColor(Color _color) => mi_platformClient?.BannerSetBackgroundColor(GetColorConversion(_color));

    public void RewardShow(bool _isShowIgnore, delegate_OnRewardedNotifier? _onRewarded, string _key, string _value)
    {
        // Filled in before the client is called, so an outcome that arrives during the call finds
        // this request's handler, key and value.
        if (!NotifierReward.getInstance().IsEmptySlot())
        {
            var reward = NotifierReward.getInstance()!;
            reward.mDel_onRewardedNotifier = _onRewarded;
            reward.m_key = _key;
            reward.m_value = _value;
        }

        mi_platformClient?.RewardShow(_isShowIgnore, _key, _value);
    }

    public void ScenarioInit(bool _bannerIsUse, bool _interstitialIsUse, bool _rewardIsUse) =>
        Client?.ScenarioInit(_bannerIsUse, _interstitialIsUse, _rewardIsUse);

    public void SetNetworksParams(
        bool _isAdmob, bool _isFacebook, bool _isPivoraAds, bool _isCrossPromotion, bool _isExchange, bool _isTarvikAdvertising, bool _isHuAds) =>
        Client?.SetNetworksParams(_isAdmob, _isFacebook, _isPivoraAds, _isCrossPromotion, _isExchange, _isTarvikAdvertising, _isHuAds);

    public void Start() => Client?.Start();

    public void ApplicationPause(bool _isPause) => Client?.ApplicationPause(_isPause);

    public void BannerShow() => Client?.BannerShow();

    public void BannerHide() => Client?.BannerHide();

    public void BannerSetGravity(BannerGravity _gravity) => Client?.BannerSetGravity(_gravity);

    public void BannerSetBackground(bool _isShow) => Client?.BannerSetBackground(_isShow);

    public float BannerGetHeight() => Client?.BannerGetHeight() ?? 0f;

    public void InterstitialSetPeriodShow(int _periodShow) => Client?.InterstitialSetPeriodShow(_periodShow);

    public bool InterstitialShow() => Client?.InterstitialShow() ?? false;

    public int RewardGetTimeToShowing() => Client?.RewardGetTimeToShowing() ?? 0;

    public void AppQuit() => Client?.AppQuit();

    /// <summary>Forgets the client, the data and the callbacks, as a new process starts.</summary>
    internal static void Reset()
    {
        // The new instance starts with empty callback slots; the two statics belong to the class
        // and are cleared separately.
        mc_this = new TPlatform();
        m_adUnitsData = null;
        mi_platformClient = null;
    }

    /// <summary>
    /// The ten arguments are all strings, so a swapped pair still compiles but registers the wrong
    /// ids. The order is app id, then banner, interstitial and reward, each from low to high.
    /// </summary>
    private static void Register(Action<string, string, string, string, string, string, string, string, string, string> add, IAdUnitsData units) =>
        add(
            units.GetAppId(),
            units.GetBannerLow(),
            units.GetBannerMedium(),
            units.GetBannerHigh(),
            units.GetInterstitialLow(),
            units.GetInterstitialMedium(),
            units.GetInterstitialHigh(),
            units.GetRewardLow(),
            units.GetRewardMedium(),
            units.GetRewardHigh());
}
