/*
 * Plays short scripts through ReplayDriver on a headless engine and checks what the game sees
 * frame by frame. Play parses the text, builds an engine whose one scene holds a PointerProbe,
 * runs it to the end with HeadlessHost and returns the engine, the recorded frames and the shots.
 * The probe adds one Seen per Update to the list that Play hands back. Script, shots and
 * inspections are tied to a temporary folder that Dispose deletes.
 */
using System.Numerics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Replay;

public sealed class ReplayDriverTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so tests do not share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("replay-driver-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void PointerLinesApplyInTheFrameThatReachesTheirTime()
    {
        // Frame n reaches time n * 0.1. The move at 0.25 and the release at 0.3 both fall to frame
        // 3, which therefore shows the new position and Released together. With no quit line the
        // replay runs to 0.3 + 1 = 1.3 seconds, or 13 frames.
        var run = Play("""
            dt 0.1
            at 0 press 0.1 0.2
            at 0.25 move -0.3 0.4
            at 0.3 release
            """);

        Assert.Equal(13, run.Frames.Count); // the last line at 0.3 plus one second
        Assert.Equal(new Seen(1, true, true, false, new Vector2(0.1f, 0.2f)), run.Frames[0]);
        Assert.Equal(new Seen(2, false, true, false, new Vector2(0.1f, 0.2f)), run.Frames[1]);
        Assert.Equal(new Seen(3, false, false, true, new Vector2(-0.3f, 0.4f)), run.Frames[2]);
        Assert.Equal(new Seen(4, false, false, false, new Vector2(-0.3f, 0.4f)), run.Frames[3]);
    }

    [Fact]
    public void PressAndReleaseWithinOneFrameArePlayedAsAPressFrameAndAReleaseFrame()
    {
        // Both 0.11 and 0.15 are reached in frame 2. The press is played there and the release is
        // held over to frame 3, so the game gets to see the button down. The quit at 0.3 still
        // lets frame 3 run.
        var run = Play("dt 0.1\nat 0.11 press 0 0\nat 0.15 release\nat 0.3 quit");

        Assert.Equal(3, run.Frames.Count);
        Assert.Equal(new Seen(2, true, true, false, Vector2.Zero), run.Frames[1]);
        Assert.Equal(new Seen(3, false, false, true, Vector2.Zero), run.Frames[2]);
    }

    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(-2f, 0.5f)]
    [InlineData(0f, 1.2f)]
    public void APressAtAWorldPointOffTheScreenIsNoPress(float x, float y)
    {
        // The screen is 720 by 1280 for a world 2 units high, so its half width is 360 / 640 =
        // 0.5625 and x = 0.6 is just outside. The later move to the centre must not turn the
        // refused press into a held one, nor may the release show.
        var run = Play($"dt 0.1\nat 0.1 press {x} {y}\nat 0.2 move 0 0\nat 0.3 release\nat 0.4 quit");

        Assert.All(run.Frames, seen => Assert.False(seen.Pressed || seen.Held || seen.Released));
    }

    [Fact]
    public void WorldPointsGoThroughTheCameraOfTheirFrame()
    {
        // The camera stands at x = 1, so the world point (1, 0.5) is in the middle across and half
        // a unit up: 360, and 640 + 0.5 * 640 = 960.
        var run = Play("at 0 press 1 0.5\nat 0 quit", engine => engine.Camera.Position = new Vector3(1f, 0f, -10f));

        Assert.Equal(new Vector3(360f, 960f, 0f), run.Engine.Pointer.Position);
    }

    [Fact]
    public void OutputsAreWrittenAfterTheirFrameRelativeToTheScript()
    {
        // Both outputs belong to frame 2, the one that reaches 0.2. The quit ends the run after
        // frame 5 without waiting for the move at 9. The test makes no "out" folder, so writing
        // the inspection has to create it.
        var run = Play("dt 0.1\nat 0.2 shot shots/a.png\nat 0.2 inspect out/scene.json\nat 0.5 quit\nat 9 move 0 0");

        Assert.Equal(5, run.Frames.Count);
        Assert.Equal(new[] { (2L, Path.Combine(_folder, "shots", "a.png")) }, run.Shots);
        var json = File.ReadAllText(Path.Combine(_folder, "out", "scene.json"));
        Assert.Contains("\"frame\": 2,", json);
    }

    [Fact]
    public void ALinkPutInPlaceAfterTheScriptWasReadIsNotWrittenThrough()
    {
        var elsewhere = Directory.CreateTempSubdirectory("replay-elsewhere-").FullName;
        try
        {
            // The callback runs while the scene is being built, after Play has parsed the script,
            // so the link slips past the check made in parsing and has to be caught again when the
            // file is written.
            var run = Play("dt 0.1\nat 0.2 inspect out/scene.json\nat 0.3 quit", _ => Directory.CreateSymbolicLink(Path.Combine(_folder, "out"), elsewhere));

            Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere));
            // The refusal is logged with the script's line number and does not throw: Play returns
            // as usual.
            var error = Assert.Single(((MemoryLog)run.Engine.Log).Entries, e => e.Level == LogLevel.Error);
            Assert.StartsWith(Path.Combine(_folder, "script.txt") + ":2: out/scene.json goes through a link", error.Message);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void QuitRequestedByTheGameEndsTheReplay()
    {
        var quit = new QuitSignal();
        // The component and the driver share one QuitSignal. The script's own quit at 5 seconds
        // would allow 50 frames, so a count of 4 shows that the signal ended the run, after the
        // frame that raised it.
        var run = Play("dt 0.1\nat 5 quit", engine => engine.CreateObject("Quitter").AddComponent<QuitAtFrame>().Signal = quit, quit);

        Assert.Equal(QuitAtFrame.Frame, run.Frames.Count);
    }

    /// <summary>
    /// Runs a script to its end. The compose callback adds to the scene after the probe is in
    /// place, and quit is the signal the driver watches, or null for none.
    /// </summary>
    private Run Play(string text, Action<GameEngine>? compose = null, QuitSignal? quit = null)
    {
        var scriptPath = Path.Combine(_folder, "script.txt");
        // The script is parsed from memory and not written to disk; its path serves to place
        // outputs and to name the file in messages.
        var script = ReplayScript.Parse(scriptPath, text);
        var frames = new List<Seen>();
        var engine = EngineBootstrap.CreateHeadless(new EngineBootOptions
        {
            ResourceRoot = _folder,
            Log = new MemoryLog(),
            App = new RecordingAppServices(),
            RegisterScenes = scenes => scenes.Register(0, "probe", e =>
            {
                e.CreateObject("Probe").AddComponent<PointerProbe>().Frames = frames;
                compose?.Invoke(e);
            }),
        });
        var capture = new ShotRecorder(engine);
        HeadlessHost.Run(engine, new ReplayDriver(script, new SceneInspector([]), quit), capture);
        return new Run(engine, frames, capture.Shots);
    }

    private sealed record Run(GameEngine Engine, List<Seen> Frames, List<(long Frame, string Path)> Shots);

    /// <summary>
    /// A record struct compares by value, so a whole frame can be checked with one Assert.Equal.
    /// </summary>
    private readonly record struct Seen(long Frame, bool Pressed, bool Held, bool Released, Vector2 World);

    private sealed class PointerProbe : Component
    {
        public List<Seen> Frames { get; set; } = new();

        protected internal override void Update()
        {
            var pointer = Engine.Pointer;
            var world = pointer.WorldPosition;
            // World points pass through screen pixels and back, which costs some float precision.
            // Rounding to 4 decimals lets the tests compare exactly.
            var rounded = new Vector2(MathF.Round(world.X, 4), MathF.Round(world.Y, 4));
            Frames.Add(new Seen(Engine.Time.FrameCount, pointer.Pressed, pointer.Held, pointer.Released, rounded));
        }
    }

    private sealed class QuitAtFrame : Component
    {
        public const int Frame = 4;

        public QuitSignal? Signal { get; set; }

        protected internal override void Update()
        {
            if (Engine.Time.FrameCount == Frame)
            {
                Signal?.Request();
            }
        }
    }

    /// <summary>
    /// Notes the path and the current frame number and writes no picture, so a test can tell after
    /// which frame a shot was taken.
    /// </summary>
    private sealed class ShotRecorder(GameEngine engine) : IFrameCapture
    {
        public List<(long, string)> Shots { get; } = new();

        public bool CanCapture => true;

        public void SavePng(string path) => Shots.Add((engine.Time.FrameCount, path));
    }
}
