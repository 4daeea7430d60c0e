using System.Runtime.InteropServices;

namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// Whether a window can really be shown. Without a display SDL falls back to its off-screen video driver, which
/// draws nowhere: that counts as no display, unless SDL_VIDEODRIVER asked for a driver by name.
/// </summary>
internal static class DisplayCheck
{
    private static readonly string[] HeadlessDrivers = { "offscreen", "dummy" };

    private static bool DriverChosenByUser => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    private static bool UsesX11OrWayland => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>True where the environment names no X11 or Wayland display at all.</summary>
    public static bool NoDisplayInEnvironment() =>
        UsesX11OrWayland && !DriverChosenByUser && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY");

    /// <summary>Without a Wayland display SDL should not try Wayland first (its library complains on stderr).</summary>
    public static void PreferX11WithoutWayland()
    {
        if (UsesX11OrWayland && !DriverChosenByUser && IsUnset("WAYLAND_DISPLAY"))
        {
            SdlLibrary.SetHint("SDL_VIDEODRIVER", "x11");
        }
    }

    /// <summary>True when SDL is up on a driver that shows nothing.</summary>
    public static bool OnHeadlessDriver()
    {
        if (DriverChosenByUser)
        {
            return false;
        }

        var driver = SdlLibrary.Function<GetDriver>("SDL_GetCurrentVideoDriver") is { } getDriver ? Marshal.PtrToStringAnsi(getDriver()) : null;
        return driver is not null && HeadlessDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase);
    }

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetDriver();
}
