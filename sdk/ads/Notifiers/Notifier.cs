using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;
using Tarvik.Ads.Platforms.Android;

namespace Tarvik.Ads;

/// <summary>Receives the plugin's events of one ad format; the base ignores them all.</summary>
public class Notifier : Component
{
    public virtual void OnLoaded(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice)
    {
    }

    public virtual void OnFailedToLoad(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice, string _messageError)
    {
    }

    public virtual void OnShowing(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice)
    {
    }

    public virtual void OnClicked(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice)
    {
    }

    public virtual void OnClosed(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice)
    {
    }

    public virtual void OnRewarded(
        Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice, bool _isRewardedComplite, string _key, string _value)
    {
    }

    /// <summary>Takes the class's empty singleton slot and registers with the plugin; a later notifier of the class does nothing.</summary>
    protected void RegisterOnce<T>(ref T? slot, Enums.EAdUnitType _adUnitType) where T : Notifier
    {
        if (slot.IsEmptySlot())
        {
            slot = (T)this;
            AddNotifier(_adUnitType);
        }
    }

    /// <summary>Registers this notifier with the plugin for the unit type.</summary>
    public void AddNotifier(Enums.EAdUnitType _adUnitType)
    {
        try
        {
            _ = new ClientNotifier(Engine, this, _adUnitType);
        }
        catch (JavaException e)
        {
            Engine.Log.Error($"Tarvik ads: notifier {_adUnitType} not registered: {e.Message}");
        }
    }
}
