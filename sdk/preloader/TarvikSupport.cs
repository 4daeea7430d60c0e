using Tarvik.Ads;

namespace Tarvik.Preloader;

/// <summary>
/// The game's only door to ads, with a process-wide ads-off state in front of the ads manager: with ads off (or no
/// manager) the game's callbacks still come back at once. Outside callers switch ads off or on here.
/// </summary>
public static class TarvikSupport
{
    public delegate void delegate_OnDisableAds(bool _isDisableAds);

    public static string m_sharePictureText = "Look that i drew!";
    public static delegate_OnDisableAds? mDel_onDisableAds;
    public static bool m_isDisableAds;

    public static bool BannerShow()
    {
        if (m_isDisableAds || TarvikManager.getInstance() is not { } manager)
        {
            return false;
        }

        manager.BannerShow();
        return true;
    }

    public static bool InterstitialShow(delegate_OnInterstitialClosed? _onInterstitialClosed)
    {
        if (m_isDisableAds || TarvikManager.getInstance() is not { } manager)
        {
            _onInterstitialClosed?.Invoke();
            return false;
        }

        return manager.InterstitialShow(_onInterstitialClosed);
    }

    public static void RewardShow(delegate_OnRewardedNotifier? _onRewarded, string _key, string _value)
    {
        if (m_isDisableAds || TarvikManager.getInstance() is not { } manager)
        {
            _onRewarded?.Invoke(false, _key, _value);
            return;
        }

        manager.RewardShow(_onRewarded, _key, _value);
    }

    public static void RewardShowIgnore(delegate_OnRewardedNotifier? _onRewarded, string _key, string _value) =>
        TarvikManager.getInstance()?.RewardShowIgnore(_onRewarded, _key, _value);

    public static void DisableAds(delegate_OnDisableAds? _onDisableAds) => mDel_onDisableAds = _onDisableAds;

    public static void OnDisableAds(bool _isDisableAds)
    {
        if (_isDisableAds && TarvikManager.getInstance() is { } manager)
        {
            manager.BannerHide();
            manager.BannerSetBackground(false);
        }

        OnDisableAdsPreloader(_isDisableAds);
    }

    public static void OnDisableAdsPreloader(bool _isDisableAds)
    {
        m_isDisableAds = _isDisableAds;
        var callback = mDel_onDisableAds;
        mDel_onDisableAds = null;
        callback?.Invoke(_isDisableAds);
        TarvikPreloader.m_isWaitPurchages = false;
    }

    /// <summary>Back to the values at start.</summary>
    internal static void Reset()
    {
        m_sharePictureText = "Look that i drew!";
        mDel_onDisableAds = null;
        m_isDisableAds = false;
    }
}
