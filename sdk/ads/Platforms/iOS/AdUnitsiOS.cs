namespace Tarvik.Ads.Platforms.iOS;

/// <summary>The iOS networks' identifiers (no Huawei entry).</summary>
public sealed class AdUnitsiOS : AdUnitsData
{
}
