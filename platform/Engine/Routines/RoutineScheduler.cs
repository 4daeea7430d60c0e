/*
 * Keeps routines in one list in start order. Start appends a routine and runs its first step at
 * once; StepAll then advances those whose wait is over. Stopping a routine only changes its state,
 * so an ended entry stays listed until StepAll calls Compact, which drops it here and from its
 * owner.
 */
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Routines;

/// <summary>Steps the running timed routines once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _running = new();
    private bool _anyEnded;

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var routine in _running)
            {
                if (routine.State == RoutineState.Running)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal void Start(Routine routine)
    {
        // Added before its first step, so a routine started by that step lands behind it.
        _running.Add(routine);
        routine.Advance(_engine);
        _anyEnded |= routine.State != RoutineState.Running;
    }

    /// <summary>
    /// Advance can append to the list, so the loop uses an index and rereads Count; removal waits
    /// until the pass ends.
    /// </summary>
    internal void StepAll()
    {
        // routines started during this pass were stepped by their start and are skipped by IsReady
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            if (routine.State != RoutineState.Running)
            {
                _anyEnded = true;
                continue;
            }

            if (routine.IsReady(_engine))
            {
                routine.Advance(_engine);
                _anyEnded |= routine.State != RoutineState.Running;
            }
        }

        if (_anyEnded)
        {
            Compact();
        }
    }

    private void Compact()
    {
        _anyEnded = false;
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].State != RoutineState.Running)
            {
                // Must precede RemoveAll, while ended entries still lead to their owners.
                _running[i].Owner.ForgetFinishedRoutines();
            }
        }

        _running.RemoveAll(static r => r.State != RoutineState.Running);
    }
}
