

namespace Tarvik.Ads;

/// <summary>
/// Turns the reward unit's events into the game's reward callback: the first of rewarded and closed decides the
/// outcome and clears the callback; every event resets the stored key and value.
/// </summary>
public sealed class NotifierReward : Notifier
{
    public static NotifierReward? mc_this;

    public Enums.EAdUnitType me_adUnitType = Enums.EAdUnitType._REWARD;
    public delegate_OnRewardedNotifier? mDel_onRewardedNotifier;
    public string m_key = "";
    public string m_value = "";

    public static NotifierReward? getInstance() => mc_this;

    public void SetOnRewarded(delegate_OnRewardedNotifier? _onRewarded, string _key, string _value)
    {
        mDel_onRewardedNotifier = _onRewarded;
        m_key = _key;
        m_value = _value;
    }

    public void Callback(bool _isOK, string _rewardKey, string _rewardValue)
    {
        var callback = mDel_onRewardedNotifier;
        mDel_onRewardedNotifier = null;
        m_key = "";
        m_value = "";
        callback?.Invoke(_isOK, _rewardKey, _rewardValue);
    }

    public override void OnRewarded(
        Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice, bool _isRewardedComplite, string _key, string _value) =>
        Callback(_isRewardedComplite, _key, _value);

    public override void OnClosed(Enums.EAdNetworkType _adNetworkType, Enums.EAdUnitPrice _adUnitPrice) => Callback(false, m_key, m_value);

    protected override void OnAttached() => RegisterOnce(ref mc_this, me_adUnitType);
}
