
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>What the ads manager asks of the platform singleton beyond plain forwarding.</summary>
public interface ITPlatform
{
    /// <summary>Starts the plugin's client in <paramref name="_engine"/>; false when a client already exists.</summary>
    bool InitPlatform(
        GameEngine _engine,
        bool _isGaidUsing,
        delegate_OnGetGaid? _onGetGaid,
        delegate_OnBannerHeight? _onBannerHeight,
        string _tarvikAdsAccountId,
        string _tarvikAdsToken,
        string _packageName,
        int _contentRating,
        bool _isTest,
        int _eStoreType);

    void SetNotifier(Transform _objTransformParent);

    void SetAdUnitData(bool _isTesting, SceneObject _objTarvikAdsManager);

    void CreateBannerXml(bool _startAwake, int _gravity, bool _isBackground, Color _color);

    void BannerSetBackgroundColor(Color _color);

    void RewardShow(bool _isShowIgnore, delegate_OnRewardedNotifier? _onRewarded, string _key, string _value);
}
