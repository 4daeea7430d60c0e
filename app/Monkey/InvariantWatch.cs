
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace CritterCurls.App.Monkey;

/// <summary>
/// Passes frames to another driver and checks the game after each one: no exception (the engine catches those
/// of components and logs them) and every rule of <see cref="GameInvariants"/>. The first violation ends the run.
/// </summary>
public sealed class InvariantWatch : IFrameDriver
{
    private readonly IFrameDriver _inner;
    private readonly WatchedLog _log;
    private readonly GameInvariants _rules;

    public InvariantWatch(IFrameDriver inner, WatchedLog log, GameInvariants rules)
    {
        _inner = inner;
        _log = log;
        _rules = rules;
    }

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The engine of the frames, once one began: a window host makes its own.</summary>
    public GameEngine? Engine { get; private set; }

    public Violation? Violation { get; private set; }

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        if (Violation is not null)
        {
            delta = 0f;
            pointer = default;
            return false;
        }

        Engine = engine;
        var going = _inner.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);
        if (going)
        {
            Frames++;
        }

        return going;
    }

    public void EndFrame(GameEngine engine, IFrameCapture screen)
    {
        _inner.EndFrame(engine, screen);
        Violation = _log.Exceptions.Count > 0
            ? new Violation(Frames, "exception", _log.Exceptions[0])
            : _rules.Check(engine, Frames);
    }

    /// <summary>An exception that escaped the frame itself.</summary>
    public void Escaped(Exception e) => Violation ??= new Violation(Frames, "exception", $"{e.GetType().Name}: {e.Message}");
}
