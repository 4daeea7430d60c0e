namespace Tarvik.Ads;

/// <summary>The interstitial asked for was closed.</summary>
public delegate void delegate_OnInterstitialClosed();
