
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>One set of networks' identifiers, set on the stored ads-manager object.</summary>
public class AdUnitsData : Component
{
    protected AdUnitsDataFull m_admobAds = new();
    protected AdUnitsDataShort m_facebookAds = new();
    protected AdUnitsDataFull m_pivoraAds = new();

    /// <summary>Takes the first three entries; a set without a Huawei entry ignores the fourth.</summary>
    public virtual void SetDummyData(AdUnitsDataFull _admobAds, AdUnitsDataShort _facebookAds, AdUnitsDataFull _pivoraAds, AdUnitsDataShort? _huAds)
    {
        m_admobAds = _admobAds;
        m_facebookAds = _facebookAds;
        m_pivoraAds = _pivoraAds;
    }

    public IAdUnitsData GetAdmob() => m_admobAds;

    public IAdUnitsData GetFacebook() => m_facebookAds;

    public IAdUnitsData GetPivoraGameId() => m_pivoraAds;

    public virtual IAdUnitsData? GetHuAds() => null;
}
