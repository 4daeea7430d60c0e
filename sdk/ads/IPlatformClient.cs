
/*
 * Defines the calls that carry network ids, banner looks and reward requests to the plugin, and
 * the events that come back from it. Values cross as plain strings, numbers and flags, so richer
 * types such as Color must be converted before they get here.
 */
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>A platform client: the side of the plugin that takes network ids, texts and the plugin's callbacks.</summary>
public interface IPlatformClient
{
    AdUnitsData? GetAdUnitsData(SceneObject _objTarvikAdsManager);

    void OnBannerHeight(float _height);

    void OnInterstitialClosed();

    /// <summary>
    /// All ten parameters are strings, so swapped ids still compile; keep the app id first, then
    /// low, medium, high for each format.
    /// </summary>
    void AddNetworkAdmob(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh);

    void AddNetworkFacebook(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh);

    void AddNetworkPivoraAds(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh);

    void AddNetworkHuAds(string _appId, string _bannerLow, string _bannerMedium, string _bannerHigh, string _interstitialLow,
        string _interstitialMedium, string _interstitialHigh, string _rewardLow, string _rewardMedium, string _rewardHigh);

    /// <summary>
    /// Gravity is the number of a BannerGravity value, for example 1 for Bottom.
    /// </summary>
    void CreateBannerXml(bool _startAwake, int _gravity, bool _isBackground, string _color);

    void BannerSetBackgroundColor(string _color);

    void RewardShow(bool _isShowIgnore, string _key, string _value);
}
