namespace Tarvik.Extra;

/// <summary>A pop-up was answered.</summary>
public delegate void delegate_OnPopups(PopUpButtonAnswer _popUpButtonAnswer);
