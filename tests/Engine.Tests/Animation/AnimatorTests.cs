/*
 * Checks the animator on a small animal whose head and eye are moved by two states, a looping Idle
 * and a short Nod that returns to it. A trigger changes the current state at once, but the pose
 * follows only with the next Step, so the tests trigger, step and then read the head and eye. Time
 * advances in fixed frames of 1/8 s, which lets each expected value be worked out by counting
 * steps.
 */
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Tests.Particles;

namespace CritterCurls.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Three separate instances, since the tests tell sprites apart by reference and not by
    /// content.
    /// </summary>
    private static readonly Sprite Open = SizedTexture.Square();
    private static readonly Sprite Shut = SizedTexture.Square();
    private static readonly Sprite Wink = SizedTexture.Square();

    private sealed class Rig
    {
        public Rig(float crossfade = 0f)
        {
            // frames of 1/8 s add up exactly
            Harness = new EngineHarness(delta: 0.125f);
            // The tracks find their targets by path from the object that carries the animator:
            // "Head", then "Head/Eye".
            var animal = Harness.Engine.CreateObject("Zebra");
            Head = Harness.Engine.CreateObject("Head", animal.Transform).Transform;
            Eye = Harness.Engine.CreateObject("Eye", Head).AddComponent<SpriteRenderer>();
            Eye.Sprite = Open;
            // A rest angle other than zero, so that a return to rest cannot be mistaken for a
            // reset to 0.
            Head.LocalAngle = 10f;

            // A straight line of slope 1, so the head's height equals the time within the loop.
            Idle = new AnimatorState("Idle", 1f, loop: true,
                new TransformTrack("Head", AnimatedProperty.PositionY, new Curve(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f))));
            // Both angle keys are -20, so the nod has its full angle from the start and only a
            // crossfade can give values between. The sprite keys are listed out of time order on
            // purpose of the check below: Shut from 0, Wink from 0.25.
            Nod = new AnimatorState("Nod", 0.5f, loop: false,
                new TransformTrack("Head", AnimatedProperty.Angle, new Curve(new CurveKey(0f, -20f), new CurveKey(0.5f, -20f))),
                new SpriteTrack("Head/Eye", (0.25f, Wink), (0f, Shut)))
            {
                ExitState = Idle,
            };

            Animator = animal.AddComponent<Animator>();
            Animator.CrossfadeSeconds = crossfade;
            Animator.EntryState = Idle;
            Animator.AddTrigger("Idle_0", Idle);
            Animator.AddTrigger("Reaction_0", Nod);
        }

        public EngineHarness Harness { get; }

        public Transform Head { get; }

        public SpriteRenderer Eye { get; }

        public AnimatorState Idle { get; }

        public AnimatorState Nod { get; }

        public Animator Animator { get; }
    }

    [Fact]
    public void TheEntryStatePlaysAndLoops()
    {
        var rig = new Rig();

        // Six frames with the first at time 0 make 5 x 0.125 = 0.625.
        rig.Harness.Step(6); // 0.75 s into a one-second loop; the first frame enters at time 0

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(0.625f, rig.Head.LocalPosition.Y, 4);
        rig.Harness.Step(4);
        // Ten frames in all reach 9 x 0.125 = 1.125, which wraps round to 0.125.
        Assert.Equal(0.125f, rig.Head.LocalPosition.Y, 4);
    }

    [Fact]
    public void ATriggerSwitchesStateAndAStateThatEndsReturnsToItsExit()
    {
        var rig = new Rig();
        rig.Harness.Step(3);

        rig.Animator.SetTrigger("Reaction_0");
        Assert.Equal("Nod", rig.Animator.CurrentStateName);
        rig.Harness.Step();

        // Angles read back between 0 and 360, so -20 appears as 340.
        Assert.Equal(340f, rig.Head.LocalAngle, 3);
        Assert.Equal(0f, rig.Head.LocalPosition.Y, 4); // Idle's value goes back to rest while nodding
        rig.Harness.Step(2);
        Assert.Equal("Nod", rig.Animator.CurrentStateName);
        rig.Harness.Step(); // 0.5 s after the trigger
        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Equal(10f, rig.Head.LocalAngle, 3); // the nod's angle back at rest
    }

    [Fact]
    public void SpriteTracksSwapSpritesAtTheirKeysAndRestoreTheRestSprite()
    {
        var rig = new Rig();
        rig.Harness.Step();
        Assert.Same(Open, rig.Eye.Sprite);

        rig.Animator.SetTrigger("Reaction_0");
        var seen = new List<Sprite?>();
        for (var i = 0; i < 4; i++)
        {
            rig.Harness.Step();
            seen.Add(rig.Eye.Sprite);
        }

        // The four steps fall at 0.125, 0.25, 0.375 and 0.5 s: a key counts from its very time, so
        // Wink shows at 0.25, and at 0.5 the nod has ended and the rest sprite is back.
        Assert.Equal(new[] { Shut, Wink, Wink, Open }, seen);
    }

    [Fact]
    public void EnteringAStateCrossfadesTheShortWayRound()
    {
        var rig = new Rig(crossfade: 0.25f);
        rig.Harness.Step();

        rig.Animator.SetTrigger("Reaction_0");
        // One frame of 0.125 s is half of the 0.25 s fade: 10 - 30 / 2 = -5, read as 355. The long
        // way round would give 175.
        rig.Harness.Step();

        // half way from 10 to -20 degrees, not through 180
        Assert.Equal(355f, rig.Head.LocalAngle, 3);
        rig.Harness.Step();
        Assert.Equal(340f, rig.Head.LocalAngle, 3);
    }

    [Fact]
    public void AnUnknownTriggerWarnsOncePerNameAndChangesNothing()
    {
        var rig = new Rig();
        rig.Harness.Step();

        rig.Animator.SetTrigger("Dance");
        rig.Animator.SetTrigger("Dance");
        // Trigger names are case-sensitive: "Idle_0" exists, so this spelling is unknown and earns
        // a warning of its own.
        rig.Animator.SetTrigger("idle_0");

        Assert.Equal("Idle", rig.Animator.CurrentStateName);
        Assert.Collection(rig.Harness.Log.Warnings,
            w => Assert.Contains("'Dance'", w),
            w => Assert.Contains("'idle_0'", w));
    }

    [Fact]
    public void AMissingChildIsWarnedAboutOnceAndTheRestStillPlays()
    {
        var rig = new Rig();
        // The track with no target comes first, so the scale being applied proves that it does not
        // stop those after it. Easing from 2 to 2 is constant, which makes the expected scale
        // independent of time.
        var broken = new AnimatorState("Broken", 1f, loop: true,
            new TransformTrack("Tail", AnimatedProperty.Angle, Curve.Ease(0f, 90f)),
            new TransformTrack("Head", AnimatedProperty.ScaleX, Curve.Ease(2f, 2f)));
        rig.Animator.AddTrigger("Broken", broken);

        rig.Animator.SetTrigger("Broken");
        rig.Harness.Step(3);
        // Entering the state again must not repeat the warning.
        rig.Animator.SetTrigger("Broken");

        Assert.Contains("'Tail'", Assert.Single(rig.Harness.Log.Warnings));
        Assert.Equal(2f, rig.Head.LocalScale.X);
    }

    [Fact]
    public void ACopyAnimatesItsOwnChildren()
    {
        var rig = new Rig();
        // The copy has to look up Head below itself; if it kept the first animal's targets, the
        // nod would turn the wrong head.
        var copy = rig.Harness.Engine.Instantiate(rig.Animator.SceneObject);
        var copyAnimator = copy.GetComponent<Animator>()!;

        copyAnimator.SetTrigger("Reaction_0");
        rig.Harness.Step();

        Assert.Equal(("Idle", "Nod"), (rig.Animator.CurrentStateName, copyAnimator.CurrentStateName));
        Assert.Equal(340f, copy.Transform.Find("Head")!.LocalAngle, 3);
        Assert.Equal(10f, rig.Head.LocalAngle, 3);
    }
}
