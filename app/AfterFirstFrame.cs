
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.App;

/// <summary>
/// Passes frames to another driver and runs some work once the first frame has been shown: the notice start-up is
/// measured by, and work the first frame does not need, so that it does not share the machine with it.
/// </summary>
public sealed class AfterFirstFrame : IFrameDriver
{
    /// <summary>Logged once the first frame is on the screen.</summary>
    public const string ShownNotice = "first frame shown";

    private readonly IFrameDriver _inner;
    private Action? _work;

    public AfterFirstFrame(IFrameDriver inner, Action work)
    {
        _inner = inner;
        _work = work;
    }

    /// <summary>Logs <see cref="ShownNotice"/> once the first frame is shown.</summary>
    public static AfterFirstFrame Notice(IFrameDriver inner, ILog log) => new(inner, () => log.Info(ShownNotice));

    public bool IsLive => _inner.IsLive;

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer) =>
        _inner.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);

    public void EndFrame(GameEngine engine, IFrameCapture screen) => _inner.EndFrame(engine, screen);

    public void FrameShown(GameEngine engine)
    {
        _inner.FrameShown(engine);
        var work = _work;
        _work = null;
        work?.Invoke();
    }
}
