namespace Tarvik.Ads.Platforms.iOS;

/// <summary>The iOS side of the notifier registry: the iOS plugin registers no notifiers.</summary>
public sealed class NotifierAdUnitType
{
}
