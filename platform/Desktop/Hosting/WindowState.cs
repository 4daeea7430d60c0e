using System.Runtime.InteropServices;

namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// What SDL says of the game's window: whether it is minimised or maximised, and the refresh rate of its display;
/// and it asks the window manager to maximise it.
/// </summary>
internal sealed class WindowState
{
    private const uint MinimizedFlag = 0x40;
    private const uint HiddenFlag = 0x08;
    private const uint MaximizedFlag = 0x80;

    private readonly IntPtr _window;
    private readonly GetWindowFlags? _flags = SdlLibrary.Function<GetWindowFlags>("SDL_GetWindowFlags");
    private readonly GetWindowDisplayIndex? _displayIndex = SdlLibrary.Function<GetWindowDisplayIndex>("SDL_GetWindowDisplayIndex");
    private readonly GetCurrentDisplayMode? _displayMode = SdlLibrary.Function<GetCurrentDisplayMode>("SDL_GetCurrentDisplayMode");
    private readonly MaximizeWindow? _maximize = SdlLibrary.Function<MaximizeWindow>("SDL_MaximizeWindow");

    public WindowState(IntPtr window) => _window = window;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void MaximizeWindow(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    /// <summary>True while the window is minimised or hidden; false where SDL cannot say.</summary>
    public bool IsMinimised => _flags is not null && (_flags(_window) & (MinimizedFlag | HiddenFlag)) != 0;

    /// <summary>True while the window manager keeps the window maximised; false where SDL cannot say.</summary>
    public bool IsMaximised => _flags is not null && (_flags(_window) & MaximizedFlag) != 0;

    public void Maximise() => _maximize?.Invoke(_window);

    /// <summary>The refresh rate of the window's display in hertz, 0 where SDL does not know it.</summary>
    public int RefreshHz()
    {
        if (_displayIndex is null || _displayMode is null)
        {
            return 0;
        }

        var display = Math.Max(0, _displayIndex(_window));
        return _displayMode(display, out var mode) == 0 ? mode.RefreshRate : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }
}
