using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// Decides each frame's delta and pointer: the live pointer and wall-clock delta in normal play, a script in a
/// replay. Both the window and the headless host ask it around every frame.
/// </summary>
public interface IFrameDriver
{
    /// <summary>
    /// Before a frame: returns false to end the program; otherwise gives the delta and pointer to step with.
    /// <paramref name="realDelta"/> and <paramref name="livePointer"/> are what the host measured and read.
    /// </summary>
    bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer);

    /// <summary>After the frame was stepped and drawn.</summary>
    void EndFrame(GameEngine engine, IFrameCapture screen);

    /// <summary>
    /// True for live play, which a window draws at the display's refresh and pauses while it is away; replays, the
    /// monkey and benchmarks run as fast as frames can be drawn.
    /// </summary>
    bool IsLive => false;

    /// <summary>After the drawn frame went to the display (a window presents it after <see cref="EndFrame"/>).</summary>
    void FrameShown(GameEngine engine)
    {
    }
}
