using System.Numerics;
using CritterCurls.Engine;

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

    [Fact]
    public void AClickShorterThanAFrameIsPressedAndReleasedInOneFrame()
    {
        var engine = new EngineHarness().Engine;

        engine.Step(0.016f, new PointerSnapshot(false, new Vector2(10, 20), WentDown: true, WentUp: true));

        Assert.True(engine.Pointer.Pressed);
        Assert.True(engine.Pointer.Held);
        Assert.True(engine.Pointer.Released);
        Assert.Equal(new Vector3(10, 20, 0), engine.Pointer.Position);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(576, 1280)]
    [InlineData(960, 1280)]
    public void ScreenAndWorldConvertBothWays(int width, int height)
    {
        var engine = new EngineHarness().Engine;
        engine.Screen.SetSize(width, height);
        var camera = engine.Camera;

        Assert.Equal(new Vector3(-camera.HalfWidth, -1f, -10f), camera.ScreenToWorld(Vector3.Zero));
        var topRight = camera.ScreenToWorld(new Vector3(width, height, 0f));
        Assert.Equal(camera.HalfWidth, topRight.X, 5);
        Assert.Equal(1f, topRight.Y, 5);
        var world = new Vector3(0.2f, -0.25f, 0f);
        var back = camera.ScreenToWorld(camera.WorldToScreen(world));
        Assert.True(Vector3.Distance(world, back) < 1e-5f);
    }
}
