namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// What leaving full screen gives back to the window manager: the window's own size (the last one it had while
/// not maximised; a maximised size is the screen's, which un-maximising must not return to) and whether it was
/// maximised when full screen began.
/// </summary>
internal sealed class WindowedShape
{
    public WindowedShape(int width, int height) => Size = (width, height);

    public (int Width, int Height) Size { get; private set; }

    public bool Maximised { get; private set; }

    /// <summary>The window, not in full screen, took a new client size.</summary>
    public void Resized(int width, int height, bool maximised)
    {
        if (!maximised && width > 0 && height > 0)
        {
            Size = (width, height);
        }
    }

    public void EnteringFullScreen(bool maximised) => Maximised = maximised;
}
