namespace CritterCurls.Engine.Hosting;

/// <summary>Set once something asked the program to end; the frame drivers stop at the next frame.</summary>
public sealed class QuitSignal
{
    public bool IsRequested { get; private set; }

    public void Request() => IsRequested = true;
}
