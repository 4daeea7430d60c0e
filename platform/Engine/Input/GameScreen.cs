namespace CritterCurls.Engine.Input;

/// <summary>The game's screen: the viewport the game draws into, in pixels, and the sleep timeout.</summary>
public sealed class GameScreen
{
    /// <summary>Reference portrait size of the game's screen.</summary>
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    /// <summary>Screen sleep timeout value meaning "never sleep".</summary>
    public const int NeverSleep = -1;

    public int Width { get; private set; } = ReferenceWidth;

    public int Height { get; private set; } = ReferenceHeight;

    public ScreenOrientation Orientation => Width > Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Seconds without input before the display may sleep, or <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>
    /// Raised after the screen took a new size (not when it is set to the size it has), on the thread that set it;
    /// edge anchors and layouts measured from the screen listen to it.
    /// </summary>
    public event Action? SizeChanged;

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        SizeChanged?.Invoke();
    }
}
