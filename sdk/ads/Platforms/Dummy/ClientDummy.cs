
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads.Platforms.Dummy;

/// <summary>The client for running without any plugin: it fires nothing by itself and takes the test identifiers.</summary>
public sealed class ClientDummy : SilentClient
{
    /// <summary>Where a plugin object would be; there is none.</summary>
    public object? mc_tarvikSdk;

    public ClientDummy(
        GameEngine _engine,
        bool _isGaidUsing,
        string _tarvikAdsAccountId,
        string _tarvikAdsToken,
        string _packageName,
        int _contentRating,
        bool _isTesting,
        int _eStoreType)
        : base(_engine)
    {
    }

    public static void ClientNotifier(Notifier _notifierClient, Enums.EAdUnitType _adUnitType)
    {
    }

    public override AdUnitsData? GetAdUnitsData(SceneObject _objTarvikAdsManager) =>
        GameModule.FindComponent<AAdUnitsDummy>(_objTarvikAdsManager, GameModule.TypeName("Tarvik.Ads.Platforms.Dummy.AdUnitsDummy"))?.SetData();

    public override float BannerGetHeight() => 0.089f;
}
