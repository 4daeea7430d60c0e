using System.Runtime.InteropServices;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Puts rectangles of the back buffer on the screen without a swap (GLX's copy of a sub-buffer), where the CPU draws
/// every pixel: a software rasteriser under X. The back buffer is left as it was, so only the rectangles copied
/// into it since need to be right. Elsewhere (a GPU, Windows, Wayland) there is none, and frames are swapped whole.
/// </summary>
internal sealed class SubBufferPresenter
{
    private const string Library = "libGL.so.1";
    private const uint Renderer = 0x1F01;
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int ImageData = 16;
    private const int ImageBytesPerLine = 44;
    private const int ImageBitsPerPixel = 48;
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private static readonly string[] SoftwareRenderers = { "llvmpipe", "softpipe", "swrast", "Software Rasterizer" };

    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly CopySubBuffer _copy;
    private readonly GetImage? _getImage;
    private readonly DestroyImage? _destroyImage;
    private readonly GetGeometry? _getGeometry;
    private readonly SetErrorHandler? _setErrorHandler;

    private SubBufferPresenter(IntPtr display, IntPtr drawable, CopySubBuffer copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
        if (NativeLibrary.TryLoad(X11, out var x11))
        {
            _getImage = Function<GetImage>(x11, "XGetImage");
            _destroyImage = Function<DestroyImage>(x11, "XDestroyImage");
            _getGeometry = Function<GetGeometry>(x11, "XGetGeometry");
            _setErrorHandler = Function<SetErrorHandler>(x11, "XSetErrorHandler");
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrent();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr QueryExtensionsString(IntPtr display, int screen);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetString(uint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, IntPtr drawable, int x, int y, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DestroyImage(IntPtr image);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetErrorHandler(IntPtr handler);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr error);

    private static readonly ErrorHandler IgnoreError = static (_, _) => 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    /// <summary>The presenter for the window whose GL context is current, or null where there is none to use.</summary>
    public static SubBufferPresenter? ForCurrentWindow()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || !NativeLibrary.TryLoad(Library, out var gl))
        {
            return null;
        }

        var display = Function<GetCurrent>(gl, "glXGetCurrentDisplay")?.Invoke() ?? IntPtr.Zero;
        var drawable = Function<GetCurrent>(gl, "glXGetCurrentDrawable")?.Invoke() ?? IntPtr.Zero;
        if (display == IntPtr.Zero || drawable == IntPtr.Zero)
        {
            return null;
        }

        var extensions = Function<QueryExtensionsString>(gl, "glXQueryExtensionsString")?.Invoke(display, 0);
        var renderer = Function<GetString>(gl, "glGetString")?.Invoke(Renderer);
        var address = Function<GetProcAddress>(gl, "glXGetProcAddressARB")?.Invoke("glXCopySubBufferMESA") ?? IntPtr.Zero;
        var software = renderer is { } name && Marshal.PtrToStringAnsi(name) is { } text && SoftwareRenderers.Any(text.Contains);
        var offered = extensions is { } list && (Marshal.PtrToStringAnsi(list) ?? "").Split(' ').Contains(Extension);
        return software && offered && address != IntPtr.Zero
            ? new SubBufferPresenter(display, drawable, Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(address))
            : null;
    }

    /// <summary>Puts <paramref name="areas"/> of a back buffer <paramref name="height"/> pixels high (y down) on the screen.</summary>
    public void Present(RepaintAreas areas, int height)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            // GL counts rows from the bottom
            _copy(_display, _drawable, area.X, height - area.Bottom, area.Width, area.Height);
        }
    }

    /// <summary>
    /// Reads what the X server shows of the window, <paramref name="width"/> x <paramref name="height"/> pixels, as
    /// colours packed as the device packs them (red in the low byte, alpha left 0), top row first; false where it
    /// cannot be read, or the window is not of that size. For checks: each read is a round trip to the server.
    /// </summary>
    public bool ReadScreen(uint[] pixels, int width, int height)
    {
        if (_getImage is null || _destroyImage is null || _getGeometry is null || _setErrorHandler is null)
        {
            return false;
        }

        // while the window is being resized it may not have the picture's size yet
        if (_getGeometry(_display, _drawable, out _, out _, out _, out var shownWidth, out var shownHeight, out _, out _) == 0
            || shownWidth != width || shownHeight != height)
        {
            return false;
        }

        // a window reaching past the screen's edge cannot be read: an X error, which would end the program
        var handler = _setErrorHandler(Marshal.GetFunctionPointerForDelegate(IgnoreError));
        var image = _getImage(_display, _drawable, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        _setErrorHandler(handler);
        if (image == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            if (Marshal.ReadInt32(image, ImageBitsPerPixel) != 32)
            {
                return false;
            }

            var data = Marshal.ReadIntPtr(image, ImageData);
            var stride = Marshal.ReadInt32(image, ImageBytesPerLine);
            var row = new int[width];
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy(data + y * stride, row, 0, width);
                for (var x = 0; x < width; x++)
                {
                    // the server's 0x00RRGGBB as the device's 0xAABBGGRR
                    var rgb = (uint)row[x];
                    pixels[y * width + x] = (rgb >> 16 & 0xff) | (rgb & 0xff00) | (rgb & 0xff) << 16;
                }
            }

            return true;
        }
        finally
        {
            _destroyImage(image);
        }
    }

    private static T? Function<T>(IntPtr library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var export) ? Marshal.GetDelegateForFunctionPointer<T>(export) : null;
}
