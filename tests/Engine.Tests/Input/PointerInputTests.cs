/*
 * Checks what the game's pointer reports from the device states it is stepped with, and how screen
 * points map to the world. A PointerSnapshot tells whether the pointer is down at the end of a
 * frame and whether it went down or up within it; the engine turns that into at most one change a
 * frame. Points outside the screen are clamped for the game, while the gate's Raw pointer keeps
 * them as they came. The camera tests rely on a view that reaches from -1 to 1 in height.
 */
using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Input;

public class PointerInputTests
{
    [Fact]
    public void PressHoldReleaseFollowTheFrames()
    {
        var harness = new EngineHarness();
        var pointer = harness.Engine.Pointer;
        var seen = new List<(bool Pressed, bool Held, bool Released)>();

        harness.Press(0f, 0f);
        harness.Step();
        // The same pointer object is updated by each step, so its flags are copied out before the
        // next one.
        seen.Add((pointer.Pressed, pointer.Held, pointer.Released));
        harness.Step();
        seen.Add((pointer.Pressed, pointer.Held, pointer.Released));
        harness.Release();
        harness.Step();
        seen.Add((pointer.Pressed, pointer.Held, pointer.Released));
        harness.Step();
        seen.Add((pointer.Pressed, pointer.Held, pointer.Released));

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    private static PointerSnapshot Up(float x, float y) => new(false, new Vector2(x, y));

    private static PointerSnapshot Down(float x, float y) => new(true, new Vector2(x, y));

    /// <summary>
    /// Up at the end of the frame, so without the two flags the tap would leave no trace.
    /// </summary>
    private static PointerSnapshot TapIn(float x, float y) => new(false, new Vector2(x, y), WentDown: true, WentUp: true);

    /// <summary>
    /// Down at the end as before, so the flags are all that tells this from a steady hold.
    /// </summary>
    private static PointerSnapshot ReleasedAndPressedAgain(float x, float y) => new(true, new Vector2(x, y), WentDown: true, WentUp: true);

    // what the game sees each frame: pressed, held, released and the screen point; the screen is 720 x 1280
    public static TheoryData<string, PointerSnapshot[], string[]> Sequences => new()
    {
        { "a tap within a frame", [TapIn(10, 20), Up(300, 300), Up(300, 300)], ["PH 10,20", "R 10,20", "- 300,300"] },
        { "two taps on two frames in a row", [TapIn(10, 20), TapIn(50, 60), Up(50, 60), Up(50, 60)], ["PH 10,20", "R 10,20", "PH 50,60", "R 50,60"] },
        { "released and pressed again within a frame", [Down(10, 20), ReleasedAndPressedAgain(50, 60), Down(50, 60)], ["PH 10,20", "R 50,60", "PH 50,60"] },
        { "a press in the band left of the screen", [Down(-5, 100), Down(100, 100), Up(100, 100), Up(100, 100)], ["- 0,100", "- 100,100", "- 100,100", "- 100,100"] },
        { "a tap above the screen", [TapIn(100, 1300), Up(100, 100), Up(100, 100)], ["- 100,1280", "- 100,1280", "- 100,100"] },
        { "a drag from the screen into the band", [Down(100, 100), Down(800, 1400), Up(800, 1400)], ["PH 100,100", "H 720,1280", "R 720,1280"] },
    };

    /// <summary>
    /// A tap within one frame is spread over two: the press at 10,20 first, then the release still
    /// at 10,20 although the device has moved to 300,300, which shows a frame later. A second tap
    /// arriving during that release waits for the frame after. A press that starts beside the
    /// screen is ignored even once it moves inside, but one that started inside goes on when
    /// dragged out, with its point held at the edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void TheGameSeesOneChangeAFrameAndOnlyPointsOnItsScreen(string why, PointerSnapshot[] frames, string[] expected)
    {
        var engine = new EngineHarness().Engine;
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            engine.Step(1f / 60f, frame);
            var pointer = engine.Pointer;
            // "PH" is the first frame of a press, "H" a later one, "R" the release and "-" a frame
            // with none of them.
            var flags = (pointer.Pressed ? "P" : "") + (pointer.Held ? "H" : "") + (pointer.Released ? "R" : "");
            seen.Add($"{(flags.Length == 0 ? "-" : flags)} {pointer.Position.X:0},{pointer.Position.Y:0}");
        }

        Assert.True(expected.SequenceEqual(seen), $"{why}: {string.Join(" | ", seen)}");
    }

    [Fact]
    public void TheWorldPositionIsTheScreenPointThroughTheCameraOfTheFrame()
    {
        var engine = new EngineHarness().Engine;
        engine.Camera.Position = new Vector3(1f, 0f, -10f);

        engine.Step(1f / 60f, Down(360f, 960f));

        // 360 is the middle of 720, so x is the camera's own 1. 960 of 1280 is three quarters up,
        // which between -1 and 1 is 0.5.
        Assert.Equal(new Vector2(1f, 0.5f), engine.Pointer.WorldPosition);
    }

    [Fact]
    public void TheDevicePointerBeforeTheGameStillSeesAPressBesideTheScreen()
    {
        var engine = new EngineHarness().Engine;

        engine.Step(1f / 60f, new PointerSnapshot(true, new Vector2(-40f, 100f), WentDown: true));

        Assert.False(engine.Pointer.Pressed);
        // Overlays need such presses, so the raw pointer reports this one at its true x of -40
        // while the game sees none.
        Assert.True(engine.PointerGate.Raw.Pressed);
        Assert.Equal(new Vector3(-40f, 100f, 0f), engine.PointerGate.Raw.Position);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(576, 1280)]
    [InlineData(960, 1280)]
    public void ScreenAndWorldConvertBothWays(int width, int height)
    {
        var engine = new EngineHarness().Engine;
        // Set before the camera is asked, since the view's half width follows the shape of the
        // screen.
        engine.Screen.SetSize(width, height);
        var camera = engine.Camera;

        // Screen z is the depth in front of the camera: 0 gives the camera's own z of -10.
        Assert.Equal(new Vector3(-camera.HalfWidth, -1f, -10f), camera.ScreenToWorld(Vector3.Zero));
        var topRight = camera.ScreenToWorld(new Vector3(width, height, 0f));
        Assert.Equal(camera.HalfWidth, topRight.X, 5);
        Assert.Equal(1f, topRight.Y, 5);
        var world = new Vector3(0.2f, -0.25f, 0f);
        // The point lies 10 in front of the camera, so WorldToScreen has to return that depth in z
        // for the way back to end at z 0.
        var back = camera.ScreenToWorld(camera.WorldToScreen(world));
        Assert.True(Vector3.Distance(world, back) < 1e-5f);
    }
}
