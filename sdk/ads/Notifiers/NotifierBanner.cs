namespace Tarvik.Ads;

/// <summary>Registers for the banner unit; its events are ignored.</summary>
public sealed class NotifierBanner : Notifier
{
    public static NotifierBanner? mc_this;

    public Enums.EAdUnitType me_adUnitType = Enums.EAdUnitType._BANNER;

    protected override void OnAttached() => RegisterOnce(ref mc_this, me_adUnitType);
}
