
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed class DesktopOptions
{
    /// <summary>Room left on the monitor for the window's frame and the desktop's panels.</summary>
    private const int MonitorMarginX = 32;
    private const int MonitorMarginY = 64;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Critter Curls";

    public bool Fullscreen { get; init; }

    /// <summary>
    /// Shrinks the window, keeping its shape, when the monitor is smaller; without it the exact size is kept, each
    /// side cut only to the monitor's.
    /// </summary>
    public bool FitToMonitor { get; init; } = true;

    /// <summary>
    /// The atlas group a picture (by its resource path) is packed into; <see cref="Engine.AtlasGroup.Shared"/> by default.
    /// </summary>
    public Func<string, AtlasGroup>? AtlasGroup { get; init; }

    /// <summary>Paints every frame painted in part once more whole, and logs a warning for each that differs (slow: tests only).</summary>
    public bool CheckRepaint { get; init; }

    /// <summary>The TrueType fonts of on-screen text, in the order they are tried: the first whole one draws it.</summary>
    public IReadOnlyList<string> FontFiles { get; init; } =
        [.. new[] { "Comfortaa-Bold.ttf", "Comfortaa-Regular.ttf" }.Select(name => Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", name))];

    /// <summary>
    /// The game screen's orientation, as known before the window is up: that of the game viewport fitted into the
    /// window asked for, which keeps its shape in a window or on a monitor of any other.
    /// </summary>
    public ScreenOrientation ExpectedOrientation
    {
        get
        {
            var viewport = ViewportLayout.Fit(Width, Height);
            return viewport.Width > viewport.Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        }
    }

    /// <summary>The window size to open on a monitor of the given size.</summary>
    public (int Width, int Height) SizeOn(int monitorWidth, int monitorHeight)
    {
        var width = Math.Max(1, Width);
        var height = Math.Max(1, Height);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (width, height);
        }

        if (!FitToMonitor)
        {
            return (Math.Min(width, monitorWidth), Math.Min(height, monitorHeight));
        }

        var room = Math.Min(
            Math.Max(1, monitorWidth - MonitorMarginX) / (double)width,
            Math.Max(1, monitorHeight - MonitorMarginY) / (double)height);
        return room >= 1.0
            ? (width, height)
            : (Math.Max(1, (int)Math.Round(width * room)), Math.Max(1, (int)Math.Round(height * room)));
    }
}
