/*
 * Checks how routines started on a component advance, wait and end as harness.Step runs frames.
 * Counter supplies the enumerators and writes a label into Steps whenever one gets further, so the
 * order of labels shows when each resume took place. A routine runs to its first yield inside
 * StartRoutine and then goes on once per frame, unless a wait holds it back. The other tests cover
 * what ends one early: a stop by name, a deactivated object or parent, and destruction.
 */
using System.Collections;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Counter : Component
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// Adds its label before yielding, so the first one appears at the start. After the last
        /// label one more resume is needed to leave the loop: Count("a", 3) writes a0, a1 and a2,
        /// and ends on the third frame after its start.
        /// </summary>
        public IEnumerator Count(string label, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Steps.Add(label + i);
                yield return null;
            }
        }

        public IEnumerator WaitThen(float seconds, string label)
        {
            yield return new WaitSeconds(seconds);
            Steps.Add(label);
        }

        /// <summary>
        /// Yields the routine itself, which makes the scheduler hold this one until the other has
        /// ended.
        /// </summary>
        public IEnumerator AwaitOther(Routine other, string label)
        {
            yield return other;
            Steps.Add(label);
        }
    }

    private static (EngineHarness Harness, Counter Counter) Make(string name = "Owner", Transform? parent = null)
    {
        var harness = new EngineHarness();
        var counter = harness.Engine.CreateObject(name, parent).AddComponent<Counter>();
        return (harness, counter);
    }

    [Fact]
    public void FirstStepRunsAtOnceAndTheRestOnePerFrame()
    {
        var (harness, counter) = Make();
        var routine = counter.StartRoutine("Count", counter.Count("a", 3));

        Assert.Equal(new[] { "a0" }, counter.Steps);
        harness.Step();
        Assert.Equal(new[] { "a0", "a1" }, counter.Steps);
        // Of these two frames the first writes a2 and the second only runs off the end, which
        // turns the state to Finished.
        harness.Step(2);
        Assert.Equal(new[] { "a0", "a1", "a2" }, counter.Steps);
        Assert.Equal(RoutineState.Finished, routine.State);
    }

    [Fact]
    public void StopByNameStopsOnlyThatName()
    {
        var (harness, counter) = Make();
        var a = counter.StartRoutine("A", counter.Count("a", 10));
        var b = counter.StartRoutine("B", counter.Count("b", 10));

        // Stopped before any frame has run, so A keeps only the a0 from its start while B goes on
        // to b1.
        counter.StopRoutine("A");
        harness.Step();

        Assert.Equal(RoutineState.Stopped, a.State);
        Assert.Equal(RoutineState.Running, b.State);
        Assert.Equal(new[] { "a0", "b0", "b1" }, counter.Steps);
        Assert.True(counter.IsRoutineRunning("B"));
        Assert.False(counter.IsRoutineRunning("A"));
    }

    [Fact]
    public void DeactivatingAnObjectStopsItsSubtreeRoutinesOnly()
    {
        var harness = new EngineHarness();
        var parent = harness.Engine.CreateObject("Parent");
        var child = harness.Engine.CreateObject("Child", parent.Transform).AddComponent<Counter>();
        var other = harness.Engine.CreateObject("Other").AddComponent<Counter>();
        var inChild = child.StartRoutine("Count", child.Count("c", 10));
        var inOther = other.StartRoutine("Count", other.Count("o", 10));

        // Only the parent is switched off; the child's routine must stop because its object is no
        // longer active in the tree.
        parent.SetActive(false);
        harness.Step();

        Assert.Equal(RoutineState.Stopped, inChild.State);
        Assert.Equal(RoutineState.Running, inOther.State);
        // One step from the start and one from the frame, so the unrelated object missed nothing.
        Assert.Equal(2, other.Steps.Count);
    }

    [Fact]
    public void StartingOnAnInactiveObjectDoesNothingAndWarns()
    {
        var (harness, counter) = Make("Sleeper");
        counter.SceneObject.SetActive(false);

        // The caller still gets a routine object, already Stopped, and not even the first step has
        // run.
        var routine = counter.StartRoutine("Count", counter.Count("x", 3));

        Assert.Equal(RoutineState.Stopped, routine.State);
        Assert.Empty(counter.Steps);
        Assert.Contains(harness.Log.Warnings, w => w.Contains("Sleeper") && w.Contains("Count"));
    }

    [Fact]
    public void StartingOnADestroyedComponentThrows()
    {
        var (harness, counter) = Make();
        harness.Engine.Destroy(counter.SceneObject);

        // Unlike an inactive object, which only warns, a destroyed one is treated as an error by
        // the caller.
        Assert.Throws<InvalidOperationException>(() => counter.StartRoutine("Count", counter.Count("x", 1)));
    }

    /// <summary>
    /// The cases fit frames of 1/60 second: 29 frames make about 0.483 s, short of 0.5, and 30 make
    /// 0.5 exactly. A wait of 0 is over by the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, false)]
    [InlineData(0.5f, 30, true)]
    [InlineData(0f, 1, true)]
    public void WaitSecondsResumesOnTheFrameTheTimeIsReached(float seconds, int frames, bool done)
    {
        var (harness, counter) = Make();
        counter.StartRoutine("Wait", counter.WaitThen(seconds, "done"));

        harness.Step(frames);

        Assert.Equal(done, counter.Steps.Contains("done"));
    }

    [Fact]
    public void WaitingForAnotherRoutineResumesAfterItEnds()
    {
        var (harness, counter) = Make();
        var first = counter.StartRoutine("First", counter.Count("f", 3));
        counter.StartRoutine("Second", counter.AwaitOther(first, "after"));

        // After two frames f1 and f2 are written, but First is still suspended at its last yield.
        // The third frame ends it and resumes Second within that same frame.
        harness.Step(2);
        Assert.DoesNotContain("after", counter.Steps);
        harness.Step();
        Assert.Equal("after", counter.Steps[^1]);
        Assert.Equal(new[] { "f0", "f1", "f2", "after" }, counter.Steps);
    }

    [Fact]
    public void DestroyingTheObjectStopsEverything()
    {
        var (harness, counter) = Make();
        var routine = counter.StartRoutine("Count", counter.Count("a", 5));

        harness.Engine.Destroy(counter.SceneObject);
        harness.Step(3);

        Assert.Equal(RoutineState.Stopped, routine.State);
        // Only a0 from the start is there; the three frames after the destruction added nothing.
        Assert.Single(counter.Steps);
        Assert.Equal(0, harness.Engine.Routines.RunningCount);
    }
}
