namespace Tarvik.Extra;

/// <summary>The camera permission check was answered.</summary>
public delegate void delegate_OnCheckPermissionCamera(PopUpButtonAnswer _popUpButtonAnswer);
