namespace CritterCurls.Engine.Services;

/// <summary>The kind of device the program runs on.</summary>
public enum RuntimePlatform
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Android,
    IPhone,
    Editor,
}
