namespace CritterCurls.PluginStandIn;

/// <summary>The plugin's ad formats, in the order of their unit codes.</summary>
internal enum AdUnit
{
    Banner = 0,
    Interstitial = 1,
    Reward = 2,
}
