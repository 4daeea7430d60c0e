namespace Tarvik.Ads;

/// <summary>One network's identifiers: an app id (empty where the network has none) and nine ad unit ids.</summary>
public interface IAdUnitsData
{
    string GetAppId();

    string GetBannerLow();

    string GetBannerMedium();

    string GetBannerHigh();

    string GetInterstitialLow();

    string GetInterstitialMedium();

    string GetInterstitialHigh();

    string GetRewardLow();

    string GetRewardMedium();

    string GetRewardHigh();
}
