using System.Runtime.InteropServices;

namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// MonoGame's own copy of SDL, found the way the runtime resolves native imports (the app's bundled library first),
/// so that calls reach the SDL the window runs on and not a second copy from the system.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = { "libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2" };

    /// <summary>A delegate for one of SDL's functions, or null where SDL or the function cannot be found.</summary>
    public static T? Function<T>(string name) where T : Delegate
    {
        foreach (var file in Names)
        {
            if (NativeLibrary.TryLoad(file, typeof(SdlLibrary).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, name, out var export))
            {
                return Marshal.GetDelegateForFunctionPointer<T>(export);
            }
        }

        return null;
    }

    /// <summary>Sets one of SDL's hints; one read when a window opens must be set before.</summary>
    public static void SetHint(string name, string value) => Function<SetHintFunction>("SDL_SetHint")?.Invoke(name, value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate bool SetHintFunction([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);
}
