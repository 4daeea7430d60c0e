using System.Collections;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Routines;

/// <summary>
/// One run of a timed routine: an iterator stepped once per frame by its owner's engine. Every start makes a new
/// handle; a handle never comes back to life once finished or stopped. Yield it from another routine to wait for it.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator? _steps;

    internal Routine(Component owner, string name, IEnumerator? steps)
    {
        Owner = owner;
        Name = name;
        _steps = steps;
    }

    public Component Owner { get; }

    public string Name { get; }

    public RoutineState State { get; private set; }

    internal double ResumeAt { get; set; }

    internal Routine? WaitingFor { get; set; }

    internal long SteppedFrame { get; set; }

    internal static Routine NotStarted(Component owner, string name) =>
        new(owner, name, null) { State = RoutineState.Stopped };

    public void Stop()
    {
        if (State == RoutineState.Running)
        {
            State = RoutineState.Stopped;
        }
    }

    /// <summary>Runs the iterator to its next wait and records what it waits for.</summary>
    internal void Advance(GameEngine engine)
    {
        SteppedFrame = engine.Time.FrameCount;
        bool more;
        try
        {
            more = _steps!.MoveNext();
        }
        catch (Exception e)
        {
            State = RoutineState.Stopped;
            engine.Log.Error($"routine '{Name}' of {Owner.GetType().Name} on '{Owner.SceneObject.Name}' failed: {e.Message}");
            return;
        }

        // the step itself may have stopped this routine (or destroyed its object)
        if (State != RoutineState.Running)
        {
            return;
        }

        if (!more)
        {
            State = RoutineState.Finished;
            return;
        }

        WaitingFor = null;
        ResumeAt = 0;
        switch (_steps.Current)
        {
            case WaitSeconds wait:
                ResumeAt = engine.Time.Time + wait.Seconds;
                break;
            case Routine other:
                WaitingFor = other;
                break;
        }
    }

    internal bool IsReady(GameEngine engine)
    {
        if (SteppedFrame == engine.Time.FrameCount)
        {
            return false;
        }

        if (WaitingFor is not null)
        {
            return WaitingFor.State != RoutineState.Running;
        }

        // a small tolerance so that waits that add up in floats resume on the frame they were meant for
        return engine.Time.Time + 1e-6 >= ResumeAt;
    }
}
