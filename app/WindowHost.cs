using CritterCurls.Desktop.Audio;
using CritterCurls.Desktop;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;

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
            AtlasGroup = AtlasGroups.Of,
            CheckRepaint = options.CheckRepaint,
        };
        using var audio = new MonoGameAudioBackend(boot.Log);
        // the engine and the first pictures get ready on the thread pool while SDL opens the window; the sound device
        // and the font wait until the first frame is shown
        return DesktopHost.Run(window, textures =>
        {
            var engine = EngineBootstrap.Prepare(boot, prepared => SpriteLoader.Install(prepared, textures));
            if (boot.StartScene == LogoScene.BuildIndex)
            {
                LogoScene.Prefetch(engine, window.ExpectedOrientation);
            }

            return engine;
        }, (backend, engine) =>
        {
            backend.Attach(engine);
            engine.GetSystem<AudioSystem>().UseBackend(audio);
            engine.Lifecycle.PauseChanged += audio.SetPaused;
            EngineBootstrap.Start(engine, boot);
        }, new AfterFirstFrame(driver, audio.OpenDeviceAhead));
    }
}
