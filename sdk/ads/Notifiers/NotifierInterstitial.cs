namespace Tarvik.Ads;

/// <summary>Registers for the interstitial unit; its events are ignored.</summary>
public sealed class NotifierInterstitial : Notifier
{
    public static NotifierInterstitial? mc_this;

    public Enums.EAdUnitType me_adUnitType = Enums.EAdUnitType._INTERSTITIAL;

    protected override void OnAttached() => RegisterOnce(ref mc_this, me_adUnitType);
}
