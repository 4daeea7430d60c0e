namespace Tarvik.Extra;

/// <summary>The button a native dialog was answered with; the plugin sends these as int.</summary>
public enum PopUpButtonAnswer
{
    _YES = 0,
    _NO = 1,
    _LAITER = 2,
    _ESC = 3,
}
