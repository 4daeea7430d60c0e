namespace Tarvik.Ads;

/// <summary>The plugin finished its advertising-id step.</summary>
public delegate void delegate_OnGetGaid();
