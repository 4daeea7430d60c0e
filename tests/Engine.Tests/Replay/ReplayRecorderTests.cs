/*
 * Checks that ReplayRecorder turns live pointer input into script text that ReplayScript.Parse
 * reads back with the same events in world coordinates. One test drives it through LiveDriver's
 * BeginFrame, Step and EndFrame, the other calls Observe after each Step. Both dispose the
 * recorder before they read the writer.
 */
using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Replay;

public sealed class ReplayRecorderTests
{
    [Fact]
    public void LiveInputIsWrittenAsAScriptThatParsesBackInWorldCoordinates()
    {
        var harness = new EngineHarness();
        var engine = harness.Engine;
        var writer = new StringWriter();
        var quit = new QuitSignal();
        var recorder = new ReplayRecorder(writer, seed: 42);
        var driver = new LiveDriver(quit, recorder);
        // Snapshots carry screen pixels, so world points are converted through the camera here and
        // the recorder has to convert them back.
        PointerSnapshot At(bool down, float x, float y, bool wentDown = false, bool wentUp = false)
        {
            var screen = engine.Camera.WorldToScreen(new Vector3(x, y, 0f));
            return new PointerSnapshot(down, new Vector2(screen.X, screen.Y), wentDown, wentUp);
        }

        // With frames of 0.25 seconds these fall at 0.25, 0.5, 0.75 and 1. The second repeats the
        // first and must give no line, which is why the expected events jump from 0.25 to 0.75.
        var live = new[]
        {
            At(true, 0.1f, 0.2f, wentDown: true),
            At(true, 0.1f, 0.2f),
            At(true, -0.3f, 0.25f),
            At(false, -0.3f, 0.25f, wentUp: true),
        };
        foreach (var pointer in live)
        {
            Assert.True(driver.BeginFrame(engine, 0.25f, pointer, out var delta, out var stepped));
            engine.Step(delta, stepped);
            driver.EndFrame(engine, new HeadlessFrameCapture(harness.Log));
        }

        // The quit line at 1.0 is there although the signal is raised afterwards, so it marks the
        // end of the recording and does not come from the signal.
        recorder.Dispose();
        quit.Request();

        var script = ReplayScript.Parse("recorded.txt", writer.ToString());
        Assert.Equal(42, script.Seed);
        Assert.Equal(
            new[] { (0.25, ReplayAction.Press), (0.75, ReplayAction.Move), (1.0, ReplayAction.Release), (1.0, ReplayAction.Quit) },
            script.Events.Select(e => (e.Time, e.Action)));
        Assert.Equal(new Vector2(0.1f, 0.2f), script.Events[0].World);
        Assert.Equal(new Vector2(-0.3f, 0.25f), script.Events[1].World);
        // Once quit is requested, BeginFrame returns false and no further frame should be stepped.
        Assert.False(driver.BeginFrame(engine, 0.25f, default, out _, out _));
    }

    [Fact]
    public void PressesADialogTookAndPressesBesideTheScreenAreRecordedAsTheMouseGaveThem()
    {
        var harness = new EngineHarness();
        var engine = harness.Engine;
        // The claimant takes the pointer from the game, so engine.Pointer shows no press, while
        // the recorder must still write the raw one.
        engine.PointerGate.Add(new TakesEveryPointer());
        var writer = new StringWriter();
        using (var recorder = new ReplayRecorder(writer, seed: 1))
        {
            // On a 720 by 1280 screen (360, 640) is the world's origin, and x = -40 gives (-40 -
            // 360) / 640 = -0.625, beyond the left edge.
            foreach (var pointer in new[] { new PointerSnapshot(true, new Vector2(360f, 640f), WentDown: true), new PointerSnapshot(false, new Vector2(-40f, 640f), WentUp: true) })
            {
                engine.Step(0.25f, pointer);
                recorder.Observe(engine);
            }
        }

        var script = ReplayScript.Parse("recorded.txt", writer.ToString());
        Assert.False(engine.Pointer.Pressed || engine.Pointer.Held);
        // The release came at a new position, so a move is written before it. A release line
        // carries no point, hence the zero vector. The filter drops events that are not about the
        // pointer.
        Assert.Equal(
            new[] { (ReplayAction.Press, Vector2.Zero), (ReplayAction.Move, new Vector2(-0.625f, 0f)), (ReplayAction.Release, Vector2.Zero) },
            script.Events.Where(e => e.IsPointer).Select(e => (e.Action, e.World)));
    }

    private sealed class TakesEveryPointer : IPointerClaimant
    {
        public bool ClaimPointer(PointerInput raw, GameEngine engine) => true;
    }
}
