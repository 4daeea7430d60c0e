
/*
 * Bridges one C# notifier to the plugin's events for one ad unit type. Constructing it is the
 * whole registration: it fetches the Java registry's instance and passes itself in as the
 * listener. Afterwards the plugin calls the On methods, which turn its integers into enums and
 * call the notifier. Bridge exceptions are left to the creator, and Notifier.AddNotifier logs
 * them.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads.Platforms.Android;

/// <summary>
/// Registers one notifier with the plugin's notifier registry and forwards the plugin's ad events to it. The
/// plugin holds it; the SDK keeps no reference after registering.
/// </summary>
public sealed class ClientNotifier : JavaProxy, IOnNotifier
{
    public JavaObject mc_notifierSDK;
    public Notifier mc_notifierClient;

    public ClientNotifier(GameEngine _engine, Notifier _notifierClient, Enums.EAdUnitType _adUnitType)
        : base(Utils.IOnNotifier)
    {
        // Set before registration, since an event may arrive as soon as the plugin has the proxy.
        mc_notifierClient = _notifierClient;
        mc_notifierSDK = _engine.Java.FindClass(Utils.NotifierAdUnitType).CallStatic<JavaObject>("getInstance");
        // The enum member's name completes the Java method name: _BANNER gives
        // "AddNotifier_BANNER". Renaming a member changes the method called.
        mc_notifierSDK.Call("AddNotifier" + _adUnitType, this);
    }

    /// <summary>
    /// The casts do not check the range, so a number without a named member reaches the notifier
    /// unchanged.
    /// </summary>
    public void OnLoaded(int _adNetworkType, int _adUnitPrice) =>
        mc_notifierClient.OnLoaded((Enums.EAdNetworkType)_adNetworkType, (Enums.EAdUnitPrice)_adUnitPrice);

    public void OnFailedToLoad(int _adNetworkType, int _adUnitPrice, string _messageError) =>
        mc_notifierClient.OnFailedToLoad((Enums.EAdNetworkType)_adNetworkType, (Enums.EAdUnitPrice)_adUnitPrice, _messageError);

    public void OnShowing(int _adNetworkType, int _adUnitPrice) =>
        mc_notifierClient.OnShowing((Enums.EAdNetworkType)_adNetworkType, (Enums.EAdUnitPrice)_adUnitPrice);

    public void OnClicked(int _adNetworkType, int _adUnitPrice) =>
        mc_notifierClient.OnClicked((Enums.EAdNetworkType)_adNetworkType, (Enums.EAdUnitPrice)_adUnitPrice);

    public void OnClosed(int _adNetworkType, int _adUnitPrice) =>
        mc_notifierClient.OnClosed((Enums.EAdNetworkType)_adNetworkType, (Enums.EAdUnitPrice)_adUnitPrice);

    public void OnRewarded(int _adNetworkType, int _adUnitPrice, bool _isRewardedComplite, string _key, string _value) =>
        mc_notifierClient.OnRewarded((Enums.EAdNetworkType)_adNetworkType, (Enums.EAdUnitPrice)_adUnitPrice, _isRewardedComplite, _key, _value);
}
