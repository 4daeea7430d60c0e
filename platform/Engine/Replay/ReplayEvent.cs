using System.Numerics;

namespace CritterCurls.Engine.Replay;

/// <summary>
/// One "at T ..." line of a replay script: its time in game seconds, the action, the world point of a press or
/// move, the file of a shot or inspection, and the script line it came from.
/// </summary>
public readonly record struct ReplayEvent(double Time, ReplayAction Action, Vector2 World, string File, int Line)
{
    public bool IsPointer => Action is ReplayAction.Press or ReplayAction.Move or ReplayAction.Release;
}
