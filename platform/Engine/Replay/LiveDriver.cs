/*
 * Hands the host's delta and pointer on unchanged until a quit is requested through the signal it
 * was given, and lets the optional recorder observe the engine as each frame ends.
 */
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Replay;

/// <summary>Normal play: the host's measured delta and live pointer, optionally written down by a recorder.</summary>
public sealed class LiveDriver : IFrameDriver
{
    private readonly QuitSignal _quit;
    private readonly ReplayRecorder? _recorder;

    public LiveDriver(QuitSignal quit, ReplayRecorder? recorder = null)
    {
        _quit = quit;
        _recorder = recorder;
    }

    public bool IsLive => true;

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        delta = realDelta;
        pointer = livePointer;
        // False ends play; both out values must be assigned even then.
        return !_quit.IsRequested;
    }

    /// <summary>
    /// Without a recorder this does nothing.
    /// </summary>
    public void EndFrame(GameEngine engine, IFrameCapture screen) => _recorder?.Observe(engine);
}
