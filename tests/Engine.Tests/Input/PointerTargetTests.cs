/*
 * Drives presses, moves and releases through an engine harness and checks which box collider's
 * object hears the pointer callbacks, and in what order. Each test builds its objects with Target,
 * which puts a collider and a recording probe on the same object, then plays the gesture and
 * compares the probe's list with the expected words. xUnit makes a new instance of the class for
 * each case, so no scene or recorded word carries over from one to the next.
 */
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Input;

public class PointerTargetTests
{
    private readonly EngineHarness _harness = new();

    private GameEngine Engine => _harness.Engine;

    [Fact]
    public void TheTopmostBoxGetsThePressEveryLaterHeldFrameADragAndTheReleaseWhereverThePointerIs()
    {
        // Both boxes cover the origin; the smaller z is nearer the viewer, so only Front may hear
        // anything.
        var back = Target("Back", z: 1f);
        var front = Target("Front", z: -1f);

        _harness.Press(0f, 0f);
        _harness.Step();
        _harness.Move(0.3f, 0.2f);
        _harness.Step(2);
        // (2, 2) is far outside the box, which reaches 0.25 from its centre, so the release gives
        // an up but no click. The second of the two steps shows that nothing follows the up.
        _harness.Move(2f, 2f);
        _harness.Release();
        _harness.Step(2);

        Assert.Equal(["down", "drag", "drag", "up"], front.Heard);
        Assert.Empty(back.Heard);
    }

    [Fact]
    public void AReleaseOverThePressedBoxIsAClickButAReleaseOverABoxPressedElsewhereIsNothing()
    {
        var button = Target("Button", x: 0f);
        var other = Target("Other", x: 1f);

        _harness.Tap(0f, 0f);
        // x = 3 hits neither box. The release at x = 1 is over Other, which never had the press
        // and so must stay silent.
        _harness.Press(3f, 0f);
        _harness.Step();
        _harness.Move(1f, 0f);
        _harness.Release();
        _harness.Step();

        Assert.Equal(["down", "up", "click"], button.Heard);
        Assert.Empty(other.Heard);
    }

    /// <summary>
    /// Each entry names a way to switch the front box off. The parent case follows
    /// Transform.Parent, so it works only on a target made under a holder.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> FrontSwitchedOff => new()
    {
        { "object inactive", o => o.SetActive(false) },
        { "parent inactive", o => o.Transform.Parent!.SceneObject.SetActive(false) },
        { "box disabled", o => o.GetComponent<BoxCollider>()!.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(FrontSwitchedOff))]
    public void ASwitchedOffFrontBoxLetsThePressThroughToTheOneBehind(string why, Action<SceneObject> switchOff)
    {
        var back = Target("Back", z: 1f);
        var holder = Engine.CreateObject("Holder");
        var front = Target("Front", z: -1f, parent: holder.Transform);
        switchOff(front.SceneObject);

        _harness.Tap(0f, 0f);

        Assert.Empty(front.Heard);
        Assert.True(back.Heard.SequenceEqual(["down", "up", "click"]), why);
    }

    [Fact]
    public void AButtonSquashedToNoDepthStillTakesPresses()
    {
        var button = Target("Button");
        // Depth becomes 0.1 x 0 = 0 while the face still reaches 0.5 / 2 x 0.9 = 0.225, so the tap
        // at 0.2 lies on it.
        button.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0f);

        _harness.Tap(0.2f, 0.2f);

        Assert.Equal(["down", "up", "click"], button.Heard);
    }

    // a box of 0.4 x 0.2 at (0.1, 0) on an object at (0.3, 0.5) turned a quarter and mirrored in x:
    // it covers world x 0.2 .. 0.4 and y 0.5 .. 0.9
    [Theory]
    [InlineData(0.3f, 0.7f, true)]
    [InlineData(0.38f, 0.88f, true)]
    [InlineData(0.3f, 0.3f, false)]
    [InlineData(0.5f, 0.7f, false)]
    public void ThePressHitsABoxWhereItsTurnedAndMirroredObjectShowsIt(float x, float y, bool hit)
    {
        var probe = Target("Decor");
        probe.Transform.LocalPosition = new Vector3(0.3f, 0.5f, 0f);
        probe.Transform.LocalAngle = 90f;
        probe.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var box = probe.SceneObject.GetComponent<BoxCollider>()!;
        // The mirror takes the centre from (-0.2, 0) to (0.2, 0), the quarter turn to (0, 0.2) and
        // the position to (0.3, 0.7). Without the mirror it would land on (0.3, 0.3), which is one
        // of the misses.
        box.Center = new Vector3(-0.2f, 0f, 0f);
        box.Size = new Vector3(0.4f, 0.2f, 1f);

        _harness.Tap(x, y);

        Assert.Equal(hit, probe.Heard.Count > 0);
    }

    // the screen shows world x from -0.5625 to 0.5625 and y from -1 to 1; the icon straddles its right edge
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.6f, 0f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(0.5f, 1.05f, false)]
    public void OnlyThePartOfATargetOnTheScreenTakesPresses(float x, float y, bool hit)
    {
        var icon = Target("Icon", x: 0.55f);
        // The box spans x -0.45 to 1.55 and y -1.25 to 1.25, so all four points lie inside it and
        // only the screen's edge can make a miss.
        icon.Transform.LocalScale = new Vector3(4f, 5f, 1f);

        _harness.Tap(x, y);

        Assert.Equal(hit, icon.Heard.Count > 0);
    }

    private PointerProbe Target(string name, float x = 0f, float z = 0f, Transform? parent = null)
    {
        var target = Engine.CreateObject(name, parent);
        target.Transform.LocalPosition = new Vector3(x, 0f, z);
        target.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.1f);
        return target.AddComponent<PointerProbe>();
    }

    /// <summary>
    /// Turns each callback into one word in the order of arrival; the list is not cleared between
    /// gestures.
    /// </summary>
    private sealed class PointerProbe : Component
    {
        public List<string> Heard { get; } = new();

        protected internal override void OnPointerDown() => Heard.Add("down");

        protected internal override void OnPointerDrag() => Heard.Add("drag");

        protected internal override void OnPointerUp() => Heard.Add("up");

        protected internal override void OnPointerUpAsButton() => Heard.Add("click");
    }
}
