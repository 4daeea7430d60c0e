using CritterCurls.Desktop;
using CritterCurls.Engine;

namespace CritterCurls.App;

/// <summary>Runs the engine in the desktop window: GPU sprites, the window's screen and capture, the sound device.</summary>
public static class WindowHost
{
    public static int Run(AppOptions options, EngineBootOptions boot, IFrameDriver driver)
    {
        var window = new DesktopOptions
        {
            Width = options.WindowSize?.Width ?? 540,
            Height = options.WindowSize?.Height ?? 960,
            Fullscreen = options.Fullscreen,
            // a size asked for on the command line is kept, so shots of a replay have that size everywhere
            FitToMonitor = options.WindowSize is null,
        };
        using var audio = new MonoGameAudioBackend(boot.Log);
        return DesktopHost.Run(window, backend => EngineBootstrap.Create(boot, engine =>
        {
            backend.Install(engine);
            engine.GetSystem<AudioSystem>().UseBackend(audio);
        }), driver);
    }
}
