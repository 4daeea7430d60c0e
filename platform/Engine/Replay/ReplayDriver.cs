using System.Numerics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Replay;

/// <summary>
/// Plays a <see cref="ReplayScript"/>: every frame lasts the script's fixed delta, and each timed line belongs to
/// the first frame that reaches its time. Pointer lines apply before that frame is stepped (world points become
/// screen pixels through the camera of that moment); shots, inspections and quit act after it is drawn.
/// Without a quit line the replay ends one second after its last line.
/// </summary>
public sealed class ReplayDriver : IFrameDriver
{
    /// <summary>How long a script without a quit line runs past its last line.</summary>
    public const double Tail = 1.0;

    private readonly ReplayScript _script;
    private readonly SceneInspector _inspector;
    private readonly QuitSignal _quit;
    private readonly ReplayOutputs _outputs;
    private readonly long _lastFrame;
    private long _frame;
    private int _nextPointer;
    private int _nextOutput;
    private readonly ScriptedPointer _pointer = new();
    private bool _ended;

    public ReplayDriver(ReplayScript script, SceneInspector inspector, QuitSignal? quit = null)
    {
        _script = script;
        _inspector = inspector;
        _quit = quit ?? new QuitSignal();
        _outputs = ReplayOutputs.ForScript(script.Path);
        var last = script.Events.Count == 0 ? 0 : script.Events[^1].Time;
        _lastFrame = FrameOf(last + Tail);
    }

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        delta = _script.FrameTime;
        if (_ended || _quit.IsRequested)
        {
            pointer = default;
            return false;
        }

        _frame++;
        var events = _script.Events;
        for (; _nextPointer < events.Count && FrameOf(events[_nextPointer].Time) <= _frame; _nextPointer++)
        {
            var e = events[_nextPointer];
            if (e.IsPointer)
            {
                _pointer.Apply(e.Action, e.World, engine.Camera);
            }
        }

        pointer = _pointer.TakeFrame();
        return true;
    }

    public void EndFrame(GameEngine engine, IFrameCapture screen)
    {
        var events = _script.Events;
        for (; _nextOutput < events.Count && FrameOf(events[_nextOutput].Time) <= _frame; _nextOutput++)
        {
            var e = events[_nextOutput];
            switch (e.Action)
            {
                case ReplayAction.Shot:
                    Write(engine, e, screen.SavePng);
                    break;
                case ReplayAction.Inspect:
                    Inspect(engine, e);
                    break;
                case ReplayAction.Quit:
                    _ended = true;
                    break;
            }
        }

        _ended |= _frame >= _lastFrame;
    }

    private long FrameOf(double time) =>
        // a small tolerance so that a time on a frame boundary belongs to the frame that ends there
        Math.Max(1, (long)Math.Ceiling(time / _script.FrameTime - 1e-6));

    // a method of its own, so that the closure over the engine is made only for an inspection and not every frame
    private void Inspect(GameEngine engine, ReplayEvent e) => Write(engine, e, file => _inspector.WriteFile(engine, file));

    private void Write(GameEngine engine, ReplayEvent e, Action<string> write)
    {
        var file = _outputs.PathOf(e.File);
        // looked at again: a link may have been put there since the script was read
        if (_outputs.Problem(e.File) is { } problem)
        {
            engine.Log.Error($"{_script.Path}:{e.Line}: {EchoedText.Cut(e.File)} {problem}");
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            write(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"{_script.Path}:{e.Line}: cannot write {file}: {error.Message}");
        }
    }
}
