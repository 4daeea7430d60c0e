namespace CritterCurls.App;

/// <summary>Whether a window could open at all: on Linux there must be an X or Wayland display to talk to.</summary>
public static class DisplayCheck
{
    public static bool IsMissing() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
