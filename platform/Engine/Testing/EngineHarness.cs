using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Testing;

/// <summary>
/// Drives a headless engine step by step for tests: frames of a fixed delta, and the pointer pressed, moved and
/// released at world points, as a replay script would.
/// </summary>
public sealed class EngineHarness
{
    private PointerSnapshot _pointer;

    public EngineHarness(string? resourceRoot = null, int seed = 1, float delta = 1f / 60f)
    {
        Delta = delta;
        Log = new MemoryLog();
        Clock = new ManualClock(new DateTime(2026, 6, 1, 10, 8, 30, DateTimeKind.Local));
        App = new RecordingAppServices();
        Engine = new GameEngine(new EngineServices
        {
            Log = Log,
            Clock = Clock,
            App = App,
            Seed = seed,
            ResourceRoot = resourceRoot ?? Path.Combine(Path.GetTempPath(), "crittercurls-no-resources"),
        });
    }

    public GameEngine Engine { get; }

    public MemoryLog Log { get; }

    public ManualClock Clock { get; }

    public RecordingAppServices App { get; }

    public float Delta { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames with the pointer as it is now.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Delta, _pointer);
            _pointer = _pointer with { WentDown = false, WentUp = false };
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Delta - 1e-4f));

    public void Press(float x, float y) => _pointer = new PointerSnapshot(true, ToScreen(x, y), WentDown: true);

    public void Move(float x, float y) => _pointer = _pointer with { ScreenPosition = ToScreen(x, y) };

    public void Release() => _pointer = _pointer with { Down = false, WentUp = true };

    /// <summary>Press, one frame, release, one frame: a tap at a world point.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Step();
        Release();
        Step();
    }

    /// <summary>A tap at a point of the game screen, in pixels from its bottom-left (the overlays' buttons).</summary>
    public void TapScreen(float x, float y)
    {
        _pointer = new PointerSnapshot(true, new Vector2(x, y), WentDown: true);
        Step();
        Release();
        Step();
    }

    private Vector2 ToScreen(float x, float y)
    {
        var screen = Engine.Camera.WorldToScreen(new Vector3(x, y, 0f));
        return new Vector2(screen.X, screen.Y);
    }
}
