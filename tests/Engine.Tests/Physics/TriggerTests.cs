/*
 * Checks when trigger callbacks fire between an EdgeCollider2D and box or circle colliders, and in
 * what order. A test builds its scene with the helpers at the end of the class, shapes the edge,
 * advances the shared harness and compares the lines a TriggerProbe has heard. An unbroken contact
 * reads as one enter, then one stay for each further step, then one exit. The lists tell colliders
 * apart by tag alone, so a tag must be set before the step that should report it.
 */
using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// A frame as long as the fixed step keeps the heard lists exact; with another length a Step
    /// could run several physics steps or none, and the number of stay lines would change. xUnit
    /// makes a new instance for each test case, so no scene or log carries over.
    /// </summary>
    private readonly EngineHarness _harness = new() { Delta = GameTime.FixedDeltaTime };

    private GameEngine Engine => _harness.Engine;

    /// <summary>
    /// The box spans x -0.05 to 0.05 and the circle 0.25 to 0.35, so steps of 0.03 land in each
    /// three times: one enter and two stays. The exits come on the next step, at 0.065 and 0.365.
    /// </summary>
    [Fact]
    public void AnEdgeSweptAcrossABoxAndACircleEntersStaysAndLeavesEachOnceAndBothSidesSeeTheOthersTag()
    {
        var (edge, comb) = Edge("Comb");
        var box = Box("Hair", new Vector2(0f, 0f), new Vector2(0.1f, 0.1f));
        var bubble = Engine.CreateObject("Buble");
        bubble.Tag = "Buble";
        bubble.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        bubble.AddComponent<CircleCollider2D>().Radius = 0.05f;

        // one fixed step a frame; the segment touches the box at x -0.025, 0.005, 0.035 and the circle at 0.275 .. 0.335
        for (var x = -0.205f; x < 0.5f; x += 0.03f)
        {
            edge.SetPoints([new Vector2(x, -0.1f), new Vector2(x, 0.1f)]);
            _harness.Step();
        }

        Assert.Equal(
            ["enter Hair", "stay Hair", "stay Hair", "exit Hair", "enter Buble", "stay Buble", "stay Buble", "exit Buble"],
            comb.Heard);
        Assert.Equal(["enter Comb", "stay Comb", "stay Comb", "exit Comb"], box.Heard);
    }

    [Fact]
    public void AChainCrossingABoxWithSeveralEdgesEntersOnceAndLeavesOnlyWhenItsLastEdgeHasGone()
    {
        var (edge, comb) = Edge("Comb");
        Box("Hair", Vector2.Zero, new Vector2(0.1f, 0.1f));

        // All three segments keep within y -0.02 to 0.02 and cross the box, yet they must count as
        // one contact.
        edge.SetPoints([new(-0.2f, 0.02f), new(0.2f, 0.02f), new(-0.2f, 0f), new(0.2f, -0.02f)]);
        _harness.Step();
        // Only the first segment still crosses; the second climbs at x 0.2, outside the box. One
        // crossing is enough for a stay.
        edge.SetPoints([new(-0.2f, 0.02f), new(0.2f, 0.02f), new(0.2f, 0.3f)]);
        _harness.Step();
        // At y 0.3 nothing touches. The second of the two steps shows that the exit isn't
        // repeated.
        edge.SetPoints([new(-0.2f, 0.3f), new(0.2f, 0.3f)]);
        _harness.Step(2);

        Assert.Equal(["enter Hair", "stay Hair", "exit Hair"], comb.Heard);
    }

    [Fact]
    public void ReplacingTheChainWithFewerPointsLeavesNoContactWhereTheDroppedPointsWere()
    {
        var (edge, comb) = Edge("Comb");
        Box("Left", new Vector2(-0.3f, 0f), new Vector2(0.1f, 0.1f));
        Box("Right", new Vector2(0.3f, 0f), new Vector2(0.1f, 0.1f));

        edge.SetPoints([new(-0.4f, 0f), new(-0.25f, 0f), new(-0.1f, 0f), new(0.1f, 0f), new(0.25f, 0f), new(0.4f, 0f)]);
        _harness.Step();
        // These two points reach only Left, which spans x -0.35 to -0.25. If the old tail still
        // counted, the last line would be a stay for Right, not an exit.
        edge.SetPoints([new(-0.4f, 0f), new(-0.25f, 0f)]);
        _harness.Step();

        Assert.Equal(["enter Left", "enter Right", "stay Left", "exit Right"], comb.Heard);
    }

    [Fact]
    public void AChainGrownPastItsRoomKeepsItsContactWithoutLeavingAndEntering()
    {
        var (edge, comb) = Edge("Comb");
        Box("Hair", Vector2.Zero, new Vector2(0.1f, 0.1f));

        edge.SetPoints([new(-0.2f, 0f), new(0.2f, 0f)]);
        _harness.Step();
        // 31 points from x -0.3 to 0.3, zigzagging between y 0 and 0.01, so the chain grows from 1
        // segment to 30 while still crossing the box. Making room for them must not show up as an
        // exit and a new enter.
        var trail = Enumerable.Range(0, 31).Select(i => new Vector2(-0.3f + i * 0.02f, 0.01f * (i % 2))).ToList();
        edge.Points = trail;
        _harness.Step();

        Assert.Equal(["enter Hair", "stay Hair"], comb.Heard);
        Assert.Equal(trail, edge.Points);
    }

    [Fact]
    public void AChainWithRoomReservedWhileSwitchedOffGetsItsShapeBeforePlayAndKeepsItsPointsAndShapeAsItGrows()
    {
        var (edge, comb) = Edge("Comb");
        Box("Hair", Vector2.Zero, new Vector2(0.1f, 0.1f));
        edge.SetPoints([new(-0.2f, 0f), new(0.2f, 0f)]);
        // Switched off before the first step, so the comb hears nothing until the loop below.
        edge.Enabled = false;

        edge.Reserve(31);
        _harness.Step();
        // Taken while the collider is still off. Assert.Same compares against this very object, so
        // replacing the fixture during growth fails the test.
        var shape = edge.PhysicsFixture;
        Assert.Equal([new Vector2(-0.2f, 0f), new Vector2(0.2f, 0f)], edge.Points);

        edge.Enabled = true;
        // Counts 2 to 31 make 30 steps: one enter and 29 stays. The points jump between x -0.2 and
        // 0.2 with y at most 0.03, so every segment crosses the box.
        for (var count = 2; count <= 31; count++)
        {
            edge.SetPoints(Enumerable.Range(0, count).Select(i => new Vector2(i % 2 == 0 ? -0.2f : 0.2f, 0.001f * i)).ToArray());
            _harness.Step();
        }

        Assert.Same(shape, edge.PhysicsFixture);
        Assert.Equal(["enter Hair", .. Enumerable.Repeat("stay Hair", 29)], comb.Heard);
    }

    /// <summary>
    /// Each row pairs a way to switch the lock off with the way back; null marks destruction, which
    /// has none. The parent row needs a lock that has a parent, which the test supplies as Holder.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, Action<SceneObject>?> SwitchesOff => new()
    {
        { "collider disabled", o => o.GetComponent<BoxCollider2D>()!.Enabled = false, o => o.GetComponent<BoxCollider2D>()!.Enabled = true },
        { "object deactivated", o => o.SetActive(false), o => o.SetActive(true) },
        { "parent deactivated", o => o.Transform.Parent!.SceneObject.SetActive(false), o => o.Transform.Parent!.SceneObject.SetActive(true) },
        { "object destroyed", o => o.Engine.Destroy(o), null },
    };

    [Theory]
    [MemberData(nameof(SwitchesOff))]
    public void ASwitchedOffColliderLeavesOnceThenIsSilentAndEntersAgainWhenBack(
        string why, Action<SceneObject> switchOff, Action<SceneObject>? switchOn)
    {
        var (edge, comb) = Edge("Comb");
        edge.SetPoints([new(-0.2f, 0f), new(0.2f, 0f)]);
        var holder = Engine.CreateObject("Holder");
        var lockProbe = Box("Hair", Vector2.Zero, new Vector2(0.1f, 0.1f), holder.Transform);
        var lockObject = lockProbe.SceneObject;
        _harness.Step(2);

        // The three steps after this must add a single exit, not one per step.
        switchOff(lockObject);
        _harness.Step(3);

        Assert.Equal(["enter Hair", "stay Hair", "exit Hair"], comb.Heard);
        if (switchOn is null)
        {
            return;
        }

        Assert.Equal(["enter Comb", "stay Comb", "exit Comb"], lockProbe.Heard);
        switchOn(lockObject);
        _harness.Step();
        // A new enter, rather than a stay, shows that the earlier contact was really closed.
        Assert.True(comb.Heard[^1] == "enter Hair", why);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderLeftHiddenForStepsTouchesWhereItIsOnceShownAndLeavesTheWorldIfDestroyedMeanwhile(bool destroyed)
    {
        var (edge, comb) = Edge("Comb");
        edge.SetPoints([new(-0.2f, 0f), new(0.2f, 0f)]);
        var lockObject = Box("Hair", new Vector2(0f, 1f), new Vector2(0.1f, 0.1f)).SceneObject;
        // Hidden before any step has run, which is why PhysicsBody is still null after the five
        // steps that follow.
        lockObject.SetActive(false);
        _harness.Step(3);

        // moved under the comb while hidden
        lockObject.Transform.LocalPosition = Vector3.Zero;
        _harness.Step(2);
        Assert.Empty(comb.Heard);
        // a collider never shown costs the physics world nothing
        Assert.Null(lockObject.GetComponent<BoxCollider2D>()!.PhysicsBody);
        if (destroyed)
        {
            Engine.Destroy(lockObject);
        }

        // On a destroyed object this must bring nothing back: no enter, and nothing found at the
        // origin.
        lockObject.SetActive(true);
        _harness.Step();

        Assert.Equal(destroyed ? [] : ["enter Hair"], comb.Heard);
        // The comb's edge also runs through the origin, but the answer expected is the box or
        // null, never the edge.
        Assert.Equal(destroyed ? null : lockObject, Engine.GetSystem<PhysicsWorld2D>().OverlapPoint(Vector2.Zero)?.SceneObject);
    }

    [Fact]
    public void PairsTouchingInTheSameStepAreServedInTheOrderTheirCollidersWereMade()
    {
        var (edge, comb) = Edge("Comb");
        Box("A", new Vector2(-0.2f, 0f), new Vector2(0.1f, 0.1f));
        Box("B", new Vector2(0.2f, 0f), new Vector2(0.1f, 0.1f));
        // C lies between A and B, so the order along the edge would be A, C, B; the expected list
        // follows creation instead.
        Box("C", new Vector2(0f, 0f), new Vector2(0.1f, 0.1f));

        edge.SetPoints([new(-0.3f, 0f), new(0.3f, 0f)]);
        _harness.Step();

        Assert.Equal(["enter A", "enter B", "enter C"], comb.Heard);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOtherSideStillHearsOfTheContact()
    {
        var (edge, comb) = Edge("Comb");
        var box = Box("Hair", Vector2.Zero, new Vector2(0.1f, 0.1f));
        // The box now has two listeners, and this one throws. The probe beside it and the comb
        // must still get their enter.
        box.SceneObject.AddComponent<FailingProbe>();

        edge.SetPoints([new(-0.2f, 0f), new(0.2f, 0f)]);
        _harness.Step();

        Assert.Equal(["enter Hair"], comb.Heard);
        Assert.Equal(["enter Comb"], box.Heard);
        Assert.Contains(_harness.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("FailingProbe.OnTriggerEnter on 'Hair'"));
    }

    [Fact]
    public void ACopiedColliderIsAColliderOfItsOwnWhereItsCopyIs()
    {
        var (edge, comb) = Edge("Comb");
        var original = Box("Hair", new Vector2(-0.5f, 0f), new Vector2(0.1f, 0.1f));
        var copy = Engine.Instantiate(original.SceneObject);
        copy.Tag = "Copy";
        copy.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);

        // The edge covers only the copy's place, a full unit from the original. A line in the
        // original's list would mean that the two share a collider or a probe.
        edge.SetPoints([new(0.4f, 0f), new(0.6f, 0f)]);
        _harness.Step();

        Assert.Equal(["enter Copy"], comb.Heard);
        Assert.Empty(original.Heard);
    }

    [Fact]
    public void AnEdgeWithFewerThanTwoPointsTouchesNothing()
    {
        var (edge, comb) = Edge("Comb");
        Box("Hair", Vector2.Zero, new Vector2(0.1f, 0.1f));

        // A single point in the middle of the box makes no segment, so there is nothing that could
        // touch.
        edge.SetPoints([Vector2.Zero]);
        _harness.Step(2);

        Assert.Empty(comb.Heard);
    }

    /// <summary>
    /// Seam covers x 0.79 to 0.81, across the joint of segments 7 and 8, and must still be reported
    /// once per step. End starts in segment 18, the last of 19.
    /// </summary>
    [Fact]
    public void ALongTrailFindsWhatItsLaterSegmentsTouchWhereverItMovesAndWhatTwoNeighbouringSegmentsShareOnce()
    {
        var (edge, comb) = Edge("Comb");
        // locks that listen to nothing: only the trail looks for them; segment k runs from x 0.1k to 0.1(k + 1)
        Lock("Seam", new Vector2(0.8f, 0f));
        var end = Lock("End", new Vector2(1.85f, 0f));
        var trail = new Vector2[20];
        for (var i = 0; i < trail.Length; i++)
        {
            trail[i] = new Vector2(i * 0.1f, 0f);
        }

        edge.SetPoints(trail);
        _harness.Step(2);
        // Goes from segment 18 to segment 13 between two steps. It touches the same collider
        // before and after, so this is a stay.
        end.LocalPosition = new Vector3(1.35f, 0f, 0f);
        _harness.Step();
        // The lock now spans y 0.02 to 0.04, clear of the trail at y 0, so End leaves while Seam
        // stays.
        end.LocalPosition = new Vector3(1.35f, 0.03f, 0f);
        _harness.Step();

        Assert.Equal(
            ["enter Seam", "enter End", "stay Seam", "stay End", "stay Seam", "stay End", "stay Seam", "exit End"],
            comb.Heard);
    }

    /// <summary>
    /// Returns the transform, not a probe, as the test moves the lock and reads only the trail's
    /// list.
    /// </summary>
    private Transform Lock(string tag, Vector2 at)
    {
        var hair = Engine.CreateObject(tag);
        hair.Tag = tag;
        hair.Transform.LocalPosition = new Vector3(at, 0f);
        hair.AddComponent<BoxCollider2D>().Size = new Vector2(0.02f, 0.02f);
        return hair.Transform;
    }

    /// <summary>
    /// Sets no points; a test must do so before it can expect a contact.
    /// </summary>
    private (EdgeCollider2D Edge, TriggerProbe Probe) Edge(string tag)
    {
        var tool = Engine.CreateObject(tag);
        tool.Tag = tag;
        return (tool.AddComponent<EdgeCollider2D>(), tool.AddComponent<TriggerProbe>());
    }

    /// <summary>
    /// The position is local to the parent, so it equals the world position only while that parent
    /// sits at the origin, as Holder does.
    /// </summary>
    private TriggerProbe Box(string tag, Vector2 at, Vector2 size, Transform? parent = null)
    {
        var box = Engine.CreateObject(tag, parent);
        box.Tag = tag;
        box.Transform.LocalPosition = new Vector3(at, 0f);
        box.AddComponent<BoxCollider2D>().Size = size;
        return box.AddComponent<TriggerProbe>();
    }

    /// <summary>
    /// The class name is part of the log text the test looks for, so renaming it means changing
    /// that string too.
    /// </summary>
    private sealed class FailingProbe : Component
    {
        protected internal override void OnTriggerEnter(Collider2D other) => throw new InvalidOperationException("broken");
    }
}
