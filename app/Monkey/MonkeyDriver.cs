using System.Numerics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays;

namespace CritterCurls.App.Monkey;

/// <summary>
/// Plays the gestures a <see cref="MonkeyHand"/> plans, frame by frame, until it has played its share of events or
/// the game quits, and keeps every event it played. Events apply before their frame as a replay's pointer lines do,
/// world points becoming screen pixels through the camera of that frame.
/// </summary>
public sealed class MonkeyDriver : IFrameDriver
{
    /// <summary>Frames run after the last event, so what it started can still go wrong.</summary>
    public const int TailFrames = 60;

    private readonly MonkeyHand _hand;
    private readonly QuitSignal _quit;
    private readonly long _budget;
    private readonly List<MonkeyEvent> _played = new();
    private readonly Queue<MonkeyEvent> _pending = new();
    private long _frame;
    private long _resume = 1;
    private long _end = long.MaxValue;
    private readonly ScriptedPointer _pointer = new();
    private bool _pressedThisFrame;

    public MonkeyDriver(MonkeyHand hand, long events, QuitSignal quit)
    {
        _hand = hand;
        _budget = events;
        _quit = quit;
    }

    /// <summary>The events played so far, in order.</summary>
    public IReadOnlyList<MonkeyEvent> Played => _played;

    public HashSet<string> ControlsPressed { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ControlsDragged { get; } = new(StringComparer.Ordinal);

    /// <summary>The questions the parental gate asked in this session, and how many of them the monkey answered right.</summary>
    public int GateQuestions { get; private set; }

    public int GatePasses { get; private set; }

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        delta = MonkeyScript.FrameTime;
        pointer = default;
        if (_quit.IsRequested || _frame >= _end)
        {
            return false;
        }

        _frame++;
        if (_pending.Count == 0 && _frame >= _resume && _played.Count < _budget)
        {
            foreach (var e in _hand.Plan(engine, _frame, out _resume))
            {
                _pending.Enqueue(e);
            }
        }

        var moved = false;
        while (_pending.TryPeek(out var e) && e.Frame <= _frame)
        {
            _pending.Dequeue();
            _played.Add(e);
            _pointer.Apply(e.Action, e.World, engine.Camera);
            moved |= e.Action == ReplayAction.Move;
        }

        if (_played.Count >= _budget && _pending.Count == 0 && _end == long.MaxValue)
        {
            _end = _frame + TailFrames;
        }

        pointer = _pointer.TakeFrame();
        _pressedThisFrame = pointer.WentDown;
        if (moved && pointer.Down)
        {
            NoteTarget(engine, ControlsDragged);
        }

        return true;
    }

    public void EndFrame(GameEngine engine, IFrameCapture screen)
    {
        var gate = engine.GetSystem<ParentalGate>();
        (GateQuestions, GatePasses) = (gate.QuestionsAsked, gate.Passes);
        if (_pressedThisFrame)
        {
            NoteTarget(engine, ControlsPressed);
        }
    }

    /// <summary>The frame stepped last.</summary>
    public long Frame => _frame;

    private static void NoteTarget(GameEngine engine, HashSet<string> into)
    {
        if (engine.GetSystem<PointerTargets>().Target is { IsDestroyed: false } target)
        {
            into.Add(target.Transform.Path);
        }
    }
}
