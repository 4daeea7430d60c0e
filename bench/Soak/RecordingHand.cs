using System.Numerics;
using CritterCurls.App.Monkey;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Bench.Soak;

/// <summary>Steps a headless game frame by frame with presses, moves and releases at world points, and keeps them as replay events.</summary>
internal sealed class RecordingHand
{
    private PointerSnapshot _pointer;

    public RecordingHand(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    /// <summary>Frames stepped so far.</summary>
    public long Frame { get; private set; }

    public List<MonkeyEvent> Events { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(MonkeyScript.FrameTime, _pointer);
            Frame++;
            _pointer = _pointer with { WentDown = false, WentUp = false };
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / MonkeyScript.FrameTime));

    /// <summary>Steps until <paramref name="ready"/> holds, then <paramref name="slack"/> seconds more, so the same lines still fit a game whose random numbers differ.</summary>
    public void Until(Func<bool> ready, string what, float slack = 0.3f, int maxFrames = 1200)
    {
        for (var i = 0; !ready(); i++)
        {
            if (i == maxFrames)
            {
                throw new InvalidOperationException($"the soak's trip got stuck waiting for {what}");
            }

            Step();
        }

        Seconds(slack);
    }

    public void Press(Vector3 world) => Apply(ReplayAction.Press, world, down: true, wentDown: true);

    public void Move(Vector3 world) => Apply(ReplayAction.Move, world, down: _pointer.Down, wentDown: false);

    public void Release()
    {
        Events.Add(new MonkeyEvent(Frame + 1, ReplayAction.Release, default));
        _pointer = _pointer with { Down = false, WentUp = true };
    }

    public void Tap(Vector3 world)
    {
        Press(world);
        Step(2);
        Release();
        Step(2);
    }

    /// <summary>Press at one point, move to the other in <paramref name="moves"/> frames, release there.</summary>
    public void Drag(Vector3 from, Vector3 to, int moves)
    {
        Press(from);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            Move(Vector3.Lerp(from, to, (float)i / moves));
            Step();
        }

        Release();
        Step();
    }

    private void Apply(ReplayAction action, Vector3 world, bool down, bool wentDown)
    {
        var at = new Vector2(MonkeyScript.Round(world.X), MonkeyScript.Round(world.Y));
        Events.Add(new MonkeyEvent(Frame + 1, action, at));
        var screen = Engine.Camera.WorldToScreen(new Vector3(at, 0f));
        _pointer = new PointerSnapshot(down, new Vector2(screen.X, screen.Y), wentDown || _pointer.WentDown);
    }
}
