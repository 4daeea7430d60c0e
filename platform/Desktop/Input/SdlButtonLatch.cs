using System.Runtime.InteropServices;
using CritterCurls.Desktop.Hosting;

namespace CritterCurls.Desktop.Input;

/// <summary>
/// Watches SDL's event queue for the left button going down and up, so that a click that begins and ends between
/// two frames still reaches the game. Where SDL cannot be reached it latches nothing and polling alone is used.
/// </summary>
internal sealed class SdlButtonLatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const int ButtonOffset = 16;
    private const byte LeftButton = 1;

    private readonly EventFilter _watch;
    private readonly ChangeWatch? _remove;
    private bool _wentDown;
    private bool _wentUp;

    public SdlButtonLatch()
    {
        _watch = OnEvent;
        var add = SdlLibrary.Function<ChangeWatch>("SDL_AddEventWatch");
        _remove = SdlLibrary.Function<ChangeWatch>("SDL_DelEventWatch");
        if (add is null || _remove is null)
        {
            _remove = null;
            return;
        }

        add(_watch, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ChangeWatch(EventFilter filter, IntPtr userData);

    /// <summary>Whether the button went down and up since the last call.</summary>
    public (bool WentDown, bool WentUp) Take()
    {
        var taken = (_wentDown, _wentUp);
        _wentDown = false;
        _wentUp = false;
        return taken;
    }

    public void Dispose() => _remove?.Invoke(_watch, IntPtr.Zero);

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            if (type == MouseButtonDown)
            {
                _wentDown = true;
            }
            else
            {
                _wentUp = true;
            }
        }

        return 1;
    }
}
