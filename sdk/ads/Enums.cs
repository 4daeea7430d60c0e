namespace Tarvik.Ads;

/// <summary>Holder of the ad enumerations; their values cross the Java bridge as int, their names as method names.</summary>
public class Enums
{
    public enum EAdUnitType
    {
        _BANNER = 0,
        _INTERSTITIAL = 1,
        _REWARD = 2,
        _ERROR = -99,
    }

    public enum EAdNetworkType
    {
        _CROSS_PROMOTION = 0,
        _EXCHANGE = 1,
        _TARVIK_ADVERTISING = 2,
        _ADMOB = 3,
        _FACEBOOK = 4,
        _PIVORA_ADS = 5,
        _ERROR = -99,
    }

    public enum EAdUnitPrice
    {
        _LOW = 0,
        _MEDIUM = 1,
        _HIGH = 2,
    }
}
