namespace CritterCurls.Engine.Replay;

/// <summary>What a timed line of a replay script does.</summary>
public enum ReplayAction
{
    Press,
    Move,
    Release,
    Shot,
    Inspect,
    Quit,
}
