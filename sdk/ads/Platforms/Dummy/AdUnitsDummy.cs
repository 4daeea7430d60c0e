/*
 * Supplies test ad identifiers by filling a platform-specific set from the records held in its
 * fields, choosing the set by the engine's current platform.
 */
using CritterCurls.Engine.Services;
using Tarvik.Ads.Platforms.Android;

namespace Tarvik.Ads.Platforms.Dummy;

/// <summary>Test identifiers for both platforms; each <see cref="SetData"/> builds a new set that shares these records.</summary>
public sealed class AdUnitsDummy : AAdUnitsDummy
{
    public AdUnitsDataFull m_androidAdmob = new();
    public AdUnitsDataShort m_androidFacebook = new();
    public AdUnitsDataFull m_androidPivoraAds = new();
    public AdUnitsDataShort m_androidHuaweiAds = new();
    public AdUnitsDataFull m_iOSAdmob = new();
    public AdUnitsDataShort m_iOSFacebook = new();
    public AdUnitsDataFull m_iOSPivoraAds = new();

    /// <summary>
    /// Changing a record after this call also shows in sets already returned.
    /// </summary>
    public override AdUnitsData SetData()
    {
        if (Engine.App.Platform == RuntimePlatform.IPhone)
        {
            var ios = new AdUnitsData();
            // Null because there is no Huawei record for iOS.
            ios.SetDummyData(m_iOSAdmob, m_iOSFacebook, m_iOSPivoraAds, null);
            return ios;
        }

        // Platforms other than IPhone, desktop included, end up here with the Android set.
        var android = new AdUnitsAndroid();
        android.SetDummyData(m_androidAdmob, m_androidFacebook, m_androidPivoraAds, m_androidHuaweiAds);
        return android;
    }
}
