namespace Tarvik.Ads.Platforms.Android;

/// <summary>The Android networks' identifiers: those of every platform and Huawei Ads.</summary>
public sealed class AdUnitsAndroid : AdUnitsData
{
    private AdUnitsDataShort m_huaweiAds = new();

    public override void SetDummyData(AdUnitsDataFull _admobAds, AdUnitsDataShort _facebookAds, AdUnitsDataFull _pivoraAds, AdUnitsDataShort? _huAds)
    {
        base.SetDummyData(_admobAds, _facebookAds, _pivoraAds, _huAds);
        m_huaweiAds = _huAds ?? new AdUnitsDataShort();
    }

    public override IAdUnitsData GetHuAds() => m_huaweiAds;
}
