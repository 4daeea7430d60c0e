using Tarvik.Ads;
using Tarvik.Extra;

namespace Tarvik.Preloader;

/// <summary>The SDK's process-wide state.</summary>
public static class TarvikProcess
{
    /// <summary>
    /// Forgets every SDK singleton and callback, as a new process would start: for hosts that run several engines
    /// one after another in one process (tests, in-process replays).
    /// </summary>
    public static void Reset()
    {
        TPlatform.Reset();
        TarvikManager.mc_this = null;
        TarvikExtra.mc_this = null;
        NotifierBanner.mc_this = null;
        NotifierInterstitial.mc_this = null;
        NotifierReward.mc_this = null;
        Ads.Platforms.iOS.ClientiOS.mc_tarvikSdk = null;
        Extra.Platforms.ClientiOS.mc_this = null;
        TarvikPreloader.mc_this = null;
        TarvikPreloader.m_isWaitPurchages = false;
        TarvikSupport.Reset();
    }
}
