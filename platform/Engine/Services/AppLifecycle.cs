namespace CritterCurls.Engine.Services;

/// <summary>Whether the application is paused: its window lost the focus or was minimised (on a phone: sent away).</summary>
public sealed class AppLifecycle
{
    public bool IsPaused { get; private set; }

    /// <summary>Raised on the main thread with the new state each time it changes.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Called by the backend when the window loses or regains the focus or is minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
