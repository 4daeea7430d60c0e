namespace CritterCurls.Engine.Routines;

/// <summary>Where a timed routine is in its life.</summary>
public enum RoutineState
{
    Running,
    Finished,
    Stopped,
}
