namespace Tarvik.Ads;

/// <summary>The outcome of a rewarded ad: finished or not, with the reward's key and value.</summary>
public delegate void delegate_OnRewardedNotifier(bool _isFinish, string _key, string _value);
