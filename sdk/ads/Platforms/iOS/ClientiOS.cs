
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads.Platforms.iOS;

/// <summary>
/// The iOS client: no native calls; the iOS plugin answers through the static entry points, which reach the
/// instance made last.
/// </summary>
public sealed class ClientiOS : SilentClient
{
    public static ClientiOS? mc_tarvikSdk;

    public ClientiOS(
        GameEngine _engine,
        bool _isGaidUsing,
        string _tarvikAdsAccountId,
        string _tarvikAdsToken,
        string _packageName,
        int _contentRating,
        bool _isTesting,
        int _eStoreType)
        : base(_engine) => mc_tarvikSdk = this;

    public static void Native_OnGetGaid() => mc_tarvikSdk?.OnGetGaid();

    public static void Native_OnBannerHeight(float _height) => mc_tarvikSdk?.OnBannerHeight(_height);

    public static void Native_OnInterstitialClosed() => mc_tarvikSdk?.OnInterstitialClosed();

    public static void Native_OnRewarded(bool _isRewarded, string _key, string _value) => mc_tarvikSdk?.OnRewarded(_isRewarded, _key, _value);

    public static void Native_OnAppTryQuit(int _answer) => mc_tarvikSdk?.OnAppTryQuit(_answer);

    public override AdUnitsData? GetAdUnitsData(SceneObject _objTarvikAdsManager) =>
        GameModule.FindComponent<AdUnitsData>(_objTarvikAdsManager, GameModule.TypeName("Tarvik.Ads.Platforms.iOS.AdUnitsiOS"));

    /// <summary>Reward outcomes reach the game through the notifiers, not here.</summary>
    public void OnRewarded(bool _isRewarded, string _key, string _value)
    {
    }
}
