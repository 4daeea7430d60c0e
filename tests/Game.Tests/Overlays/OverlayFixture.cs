/*
 * Wires a GameEngine to an in-memory log, a manual clock and recording app services, so that a
 * test drives it through Step and reads the effects from Log and App.
 */
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Game.Tests.Overlays;

/// <summary>A headless engine on the reference screen, stepped at 10 frames a second with a scripted pointer.</summary>
internal sealed class OverlayFixture
{
    public OverlayFixture(RuntimePlatform platform = RuntimePlatform.LinuxDesktop)
    {
        // Set before the engine, which receives this same object; Log already exists by then, as
        // property initialisers run ahead of the constructor's body.
        App = new RecordingAppServices { Platform = platform };
        Engine = new GameEngine(new EngineServices
        {
            Log = Log,
            Clock = new ManualClock(new DateTime(2026, 1, 1)),
            App = App,
            ResourceRoot = Path.GetTempPath(),
        });
    }

    public MemoryLog Log { get; } = new();

    public RecordingAppServices App { get; }

    public GameEngine Engine { get; }

    /// <summary>
    /// Repeats one unchanged pointer state, so frames: 3 with down holds a press for 0.3 seconds.
    /// </summary>
    public void Step(bool down, Vector2 at, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(0.1f, new PointerSnapshot(down, at));
        }
    }
}
