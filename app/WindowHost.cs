using CritterCurls.Engine;

namespace CritterCurls.App;

/// <summary>Runs the engine in the desktop window.</summary>
public static class WindowHost
{
    public static int Run(AppOptions options, EngineBootOptions boot, IFrameDriver driver)
    {
        boot.Log.Error("the desktop window is not available in this build yet: use --headless with --replay");
        return 1;
    }
}
