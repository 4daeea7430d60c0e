using CritterCurls.Desktop;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Scenes;

namespace CritterCurls.App.Monkey;

/// <summary>
/// One run of the whole game from its logo, headless as <c>--replay --headless</c> runs it or in a window as
/// <c>--replay</c> does, under an <see cref="InvariantWatch"/>: the frames it ran and the first violation, if any.
/// </summary>
public static class MonkeyGame
{
    /// <param name="decoded">Pictures and sounds decoded by earlier runs, shared with this one.</param>
    /// <param name="album">The album the run starts from: a copy is played with, so every run starts alike; null: none.</param>
    /// <param name="window">The size of the window to play in; null: headless.</param>
    /// <exception cref="NoWindowException">No window could be opened.</exception>
    public static (long Frames, Violation? Violation) Play(IFrameDriver driver, int seed, QuitSignal quit, string resourceRoot, GameInvariants rules, DecodedFiles decoded, string? album = null, (int Width, int Height)? window = null)
    {
        using var albumCopy = album is null ? null : new AlbumCopy(album);
        var log = new WatchedLog();
        var watch = new InvariantWatch(driver, log, rules);
        var boot = new EngineBootOptions
        {
            ResourceRoot = resourceRoot,
            Log = log,
            RegisterScenes = SceneCatalog.Register,
            Configure = engine =>
            {
                TarvikSetup.Install(engine, noAds: false, rememberConsent: false);
                engine.GetSystem<LookAlbum>().File = albumCopy?.File;
            },
            Seed = seed,
            Quit = quit,
            App = SystemAppServices.WithoutLaunching(log, quit.Request),
        };
        GameEngine? engine = null;
        var opened = true;
        try
        {
            if (window is null)
            {
                engine = EngineBootstrap.Create(boot, decoded.Install);
                HeadlessHost.Run(engine, watch);
            }
            else
            {
                opened = WindowHost.Run(new AppOptions { WindowSize = window }, boot, watch) != DesktopHost.NoDisplayExitCode || watch.Frames > 0;
                engine = watch.Engine;
                // the window leaves its engine to the process's end, and a later run in the process needs the static slots empty
                ShutDown(engine);
            }
        }
        catch (Exception e)
        {
            watch.Escaped(e);
            ShutDown(engine ?? watch.Engine);
        }

        if (!opened)
        {
            throw new NoWindowException();
        }

        (engine ?? watch.Engine)?.GetSystem<LookAlbum>().Idle.Wait();

        return (watch.Frames, watch.Violation);
    }

    /// <summary>Destroys what a failed run left, so the game's static slots read as empty for the next run.</summary>
    private static void ShutDown(GameEngine? engine)
    {
        try
        {
            engine?.Shutdown();
        }
        catch (Exception)
        {
            // the run already failed and says so; a second fault while tearing down adds nothing
        }
    }
}
