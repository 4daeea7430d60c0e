namespace Tarvik.Ads;

/// <summary>The banner's height as a fraction of the screen height.</summary>
public delegate void delegate_OnBannerHeight(float _bannerHeight);
