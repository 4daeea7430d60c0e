using CritterCurls.Engine;

namespace CritterCurls.App;

/// <summary>Passes frames to another driver and logs once when the first frame has been shown (start-up is measured by it).</summary>
public sealed class FirstFrameNotice : IFrameDriver
{
    public const string Message = "first frame shown";

    private readonly IFrameDriver _inner;
    private readonly ILog _log;
    private bool _shown;

    public FirstFrameNotice(IFrameDriver inner, ILog log)
    {
        _inner = inner;
        _log = log;
    }

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer) =>
        _inner.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);

    public void EndFrame(GameEngine engine, IFrameCapture screen) => _inner.EndFrame(engine, screen);

    public void FrameShown(GameEngine engine)
    {
        _inner.FrameShown(engine);
        if (!_shown)
        {
            _shown = true;
            _log.Info(Message);
        }
    }
}
