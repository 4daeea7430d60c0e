
/*
 * Carries ad requests from the game to the Java plugin and the plugin's reports back to the game.
 * The constructor creates the Java ads object and gives it this proxy; later operations go through
 * Send when no answer is wanted and through Ask when one is. Both turn a JavaException into a log
 * line, so a caller gets no sign of a refused call beyond, from Ask, the fallback value. Reports
 * travel the other way, through the On methods to the TPlatform singleton. Java methods are found
 * by text, so a misspelt name shows up only at run time.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads.Platforms.Android;

/// <summary>
/// The Android client: builds the plugin's ads object through the Java bridge, turns every ad operation into a
/// Java call by method name, and is the proxy on which the plugin reports the advertising-id step, the banner
/// height and a closed interstitial. A call the bridge refuses is logged, never thrown to the game.
/// </summary>
public sealed class ClientAndroid : JavaProxy, IPlatformClient, IPlatformClientExtra
{
    private readonly GameEngine _engine;

    /// <summary>
    /// Target of the calls made by Send and Ask; it is assigned once the Java constructor has
    /// returned.
    /// </summary>
    public JavaObject mc_tarvikSdk;

    /// <summary>
    /// Unlike the later calls, nothing here catches a JavaException: if the activity lookup or the
    /// construction throws, the exception reaches whoever creates the client.
    /// </summary>
    public ClientAndroid(
        GameEngine _engine,
        bool _isGaidUsing,
        string _tarvikAdsAccountId,
        string _tarvikAdsToken,
        string _packageName,
        int _contentRating,
        bool _isTesting,
        int _eStoreType)
        : base(Utils.IOnPivoraSDK)
    {
        // The parameter hides the field of the same name, so "this." is needed to set the field.
        // It is set before the proxy is handed to Java because OnBannerHeight reads the screen
        // size through it.
        this._engine = _engine;
        var activity = _engine.Java.FindClass(Utils.PivoraPlayer).GetStatic<JavaObject>(Utils.CurrentActivity);
        // Arguments are matched by position with the Java constructor, so their order and types
        // are part of the contract with the plugin.
        mc_tarvikSdk = _engine.Java.NewObject(
            Utils.TarvikSDK, activity, this, _isGaidUsing, _tarvikAdsAccountId, _tarvikAdsToken, _packageName, _contentRating, _isTesting, _eStoreType);
    }

    /// <summary>
    /// The component is looked up by its type name as text, so renaming or moving AdUnitsAndroid
    /// needs the same change in this string.
    /// </summary>
    public AdUnitsData? GetAdUnitsData(SceneObject _objTarvikAdsManager) =>
        GameModule.FindComponent<AdUnitsData>(_objTarvikAdsManager, GameModule.TypeName("Tarvik.Ads.Platforms.Android.AdUnitsAndroid"));

    /// <summary>A banner height in screen pixels as a fraction of the screen height.</summary>
    public float GetScreenBannerHeight(float _height) => _height / (float)_engine.Screen.Height;

    public void OnGetGaid() => TPlatform.getInstance().OnGetGaid();

    /// <summary>
    /// The plugin reports pixels while TPlatform is given a fraction: 192 pixels on a screen 1920
    /// high arrive as 0.1.
    /// </summary>
    public void OnBannerHeight(float _height) => TPlatform.getInstance().OnBannerHeight(GetScreenBannerHeight(_height));

    public void OnInterstitialClosed() => TPlatform.getInstance().OnInterstitialClosed();

    public void ScenarioInit(bool _bannerIsUse, bool _interstitialIsUse, bool _rewardIsUse) =>
        Send("ScenarioInit", _bannerIsUse, _interstitialIsUse, _rewardIsUse);

    /// <summary>
    /// Seven flags of the same type are passed on by position, so two swapped ones would still
    /// compile and switch the wrong networks.
    /// </summary>
    public void SetNetworksParams(
        bool _isAdmob, bool _isFacebook, bool _isPivoraAds, bool _isCrossPromotion, bool _isExchange, bool _isTarvikAdvertising, bool _isHuAds) =>
        Send("SetNetworksParams", _isAdmob, _isFacebook, _isPivoraAds, _isCrossPromotion, _isExchange, _isTarvikAdvertising, _isHuAds);

    /// <summary>
    /// The identifiers go to Java in declaration order: the application, then low, medium and high
    /// for banner, interstitial and reward. All are strings, so the compiler cannot catch a mix-up.
    /// </summary>
    public void AddNetworkAdmob(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh) =>
        Send("AddNetworkAdmob", _appId, _bannerLow, _bannerMedium, _bannerHigh, _interstitialLow, _interstitialMedium, _interstitialHigh, _rewardLow, _rewardMedium, _rewardHigh);

    public void AddNetworkFacebook(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh) =>
        Send("AddNetworkFacebook", _appId, _bannerLow, _bannerMedium, _bannerHigh, _interstitialLow, _interstitialMedium, _interstitialHigh, _rewardLow, _rewardMedium, _rewardHigh);

    public void AddNetworkPivoraAds(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh) =>
        Send("AddNetworkPivoraAds", _appId, _bannerLow, _bannerMedium, _bannerHigh, _interstitialLow, _interstitialMedium, _interstitialHigh, _rewardLow, _rewardMedium, _rewardHigh);

    public void AddNetworkHuAds(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh) =>
        Send("AddNetworkHuAds", _appId, _bannerLow, _bannerMedium, _bannerHigh, _interstitialLow, _interstitialMedium, _interstitialHigh, _rewardLow, _rewardMedium, _rewardHigh);

    public void CreateBannerXml(bool _startAwake, int _gravity, bool _isBackground, string _color) =>
        Send("CreateBannerXml", _startAwake, _gravity, _isBackground, _color);

    public void Start() => Send("Start");

    public void ApplicationPause(bool _isPause) => Send("ApplicationPause", _isPause);

    public void BannerShow() => Send("BannerShow");

    public void BannerHide() => Send("BannerHide");

    /// <summary>
    /// The cast makes the bridge receive a plain int, as CreateBannerXml does for its gravity,
    /// instead of a C# enum value.
    /// </summary>
    public void BannerSetGravity(BannerGravity _gravity) => Send("BannerSetGravity", (int)_gravity);

    public void BannerSetBackground(bool _isShow) => Send("BannerSetBackground", _isShow);

    public void BannerSetBackgroundColor(string _color) => Send("BannerSetBackgroundColor", _color);

    /// <summary>
    /// A failed call yields the fallback 0, which stays 0 after the division, so failure looks the
    /// same as a banner without height.
    /// </summary>
    public float BannerGetHeight() => GetScreenBannerHeight(Ask("BannerGetHeight", 0f));

    public void InterstitialSetPeriodShow(int _periodShow) => Send("InterstitialSetPeriodShow", _periodShow);

    public bool InterstitialShow() => Ask("InterstitialShow", false);

    /// <summary>
    /// Zero is also the answer when the call fails, so it does not prove that the plugin reported
    /// no waiting time.
    /// </summary>
    public int RewardGetTimeToShowing() => Ask("RewardGetTimeToShowing", 0);

    public void RewardShow(bool _isShowIgnore, string _key, string _value) => Send("RewardShow", _isShowIgnore, _key, _value);

    public void AppQuit() => Send("AppQuit");

    /// <summary>
    /// Logs the method's name but not its arguments, which keeps identifiers and reward keys out of
    /// this part of the message.
    /// </summary>
    private void Send(string method, params object?[] args)
    {
        try
        {
            mc_tarvikSdk.Call(method, args);
        }
        catch (JavaException e)
        {
            _engine.Log.Error($"Tarvik ads: {method} failed: {e.Message}");
        }
    }

    /// <summary>
    /// The fallback's type also fixes T, and with it the return type requested from Java: 0f asks
    /// for a float, 0 for an int and false for a bool. Changing a literal therefore changes the
    /// call itself.
    /// </summary>
    private T Ask<T>(string method, T fallback)
    {
        try
        {
            return mc_tarvikSdk.Call<T>(method);
        }
        catch (JavaException e)
        {
            _engine.Log.Error($"Tarvik ads: {method} failed: {e.Message}");
            return fallback;
        }
    }
}
