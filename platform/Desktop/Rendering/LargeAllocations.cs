using System.Runtime.InteropServices;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Where the GL driver draws in software, every texture lives in the process's own C heap. By default the C library
/// raises the size from which a block gets pages of its own each time such a block is freed, so after the first atlas
/// page goes, later pages and pictures land in the shared heap, whose freed middle is never given back. Keeping the
/// threshold where it starts gives every large block its own pages, returned to the system as soon as it is freed.
/// </summary>
internal static class LargeAllocations
{
    private const int MmapThresholdOption = -3;

    /// <summary>The C library's own starting threshold.</summary>
    private const int ThresholdBytes = 128 * 1024;

    public static void ReturnToSystemWhenFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(MmapThresholdOption, ThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without the option manages its heap its own way
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int mallopt(int option, int value);
}
