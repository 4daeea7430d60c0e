namespace CritterCurls.Engine.Replay;

/// <summary>A replay script that cannot be played; the message names the file, the line and what is wrong.</summary>
public sealed class ReplayScriptException : Exception
{
    public ReplayScriptException(string message)
        : base(message)
    {
    }
}
