/*
 * Holds one network's ad unit ids in public fields and hands them out through IAdUnitsData. Each
 * getter reads its field at the time of the call, so a later assignment shows at once, and an id
 * that was not set comes back empty.
 */
namespace Tarvik.Ads;

/// <summary>A network's nine ad unit ids, for networks without an app id.</summary>
public class AdUnitsDataShort : IAdUnitsData
{
    public string m_bannerLow = "";
    public string m_bannerMedium = "";
    public string m_bannerHigh = "";
    public string m_interstitialLow = "";
    public string m_interstitialMedium = "";
    public string m_interstitialHigh = "";
    public string m_rewardLow = "";
    public string m_rewardMedium = "";
    public string m_rewardHigh = "";

    /// <summary>
    /// Virtual so that AdUnitsDataFull can return its own id; callers read both kinds through the
    /// interface without a type check.
    /// </summary>
    public virtual string GetAppId() => "";

    public string GetBannerLow() => m_bannerLow;

    public string GetBannerMedium() => m_bannerMedium;

    public string GetBannerHigh() => m_bannerHigh;

    public string GetInterstitialLow() => m_interstitialLow;

    public string GetInterstitialMedium() => m_interstitialMedium;

    public string GetInterstitialHigh() => m_interstitialHigh;

    public string GetRewardLow() => m_rewardLow;

    public string GetRewardMedium() => m_rewardMedium;

    public string GetRewardHigh() => m_rewardHigh;
}
