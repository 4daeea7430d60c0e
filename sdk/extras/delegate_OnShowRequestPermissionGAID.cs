namespace Tarvik.Extra;

/// <summary>The advertising-id consent dialog was answered.</summary>
public delegate void delegate_OnShowRequestPermissionGAID();
