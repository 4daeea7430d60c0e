using System.Runtime.InteropServices;

namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// Counts SDL's window events (shown, exposed, moved, resized, restored, focus): after any of them the window's
/// picture is presented again, since the system may have dropped what was on the screen.
/// </summary>
internal static class WindowEvents
{
    private const uint WindowEvent = 0x200;

    // kept alive for as long as SDL may call it
    private static readonly EventFilter Watch = OnEvent;
    private static int s_count;
    private static bool s_watching;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(IntPtr filter, IntPtr userData);

    /// <summary>How many window events SDL has given so far; 0 for ever where SDL cannot be watched.</summary>
    public static int Count => Volatile.Read(ref s_count);

    /// <summary>Starts counting; once a process is enough.</summary>
    public static void StartWatching()
    {
        if (s_watching || SdlLibrary.Function<AddEventWatch>("SDL_AddEventWatch") is not { } add)
        {
            return;
        }

        s_watching = true;
        add(Marshal.GetFunctionPointerForDelegate(Watch), IntPtr.Zero);
    }

    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == WindowEvent)
        {
            Interlocked.Increment(ref s_count);
        }

        return 1;
    }
}
