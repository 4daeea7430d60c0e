using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// Runs the engine with no window and no GPU: the same frame loop as the window, with the delta and the pointer
/// all coming from the frame driver, drawing into a sink that paints nothing.
/// </summary>
public static class HeadlessHost
{
    /// <summary>The delta offered to the driver as "real" time; a replay driver replaces it with its own.</summary>
    public const float NominalDelta = 1f / 60f;

    /// <summary>Steps frames until the driver ends them; returns the program's exit code.</summary>
    /// <param name="capture">The screen shots are asked of; by default one that refuses with a warning.</param>
    public static int Run(GameEngine engine, IFrameDriver driver, IFrameCapture? capture = null)
    {
        capture ??= new HeadlessFrameCapture(engine.Log);
        var sink = new HeadlessDrawSink();
        var renderList = engine.GetSystem<RenderList>();
        while (driver.BeginFrame(engine, NominalDelta, default, out var delta, out var pointer))
        {
            engine.Step(delta, pointer);
            renderList.Paint(sink);
            driver.EndFrame(engine, capture);
            driver.FrameShown(engine);
        }

        engine.Shutdown();
        return 0;
    }
}
