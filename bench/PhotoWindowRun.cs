using CritterCurls.App;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Scenes;

namespace CritterCurls.Bench;

/// <summary>
/// A game in a real 540 x 960 window (run under xvfb-run), ads off: the bear is picked and its photo taken, the
/// frames passing through a timing driver. One window a process: a second one in the same process does not open.
/// </summary>
internal static class PhotoWindowRun
{
    /// <summary>The game time of the camera button's press in the script.</summary>
    public const double CameraPress = 5.5;

    private const string Script = """
        at 2.0 press 0.24 -0.38
        at 2.05 release
        at 5.5 press 0.43 0.86
        at 5.55 release
        at 8.5 quit
        """;

    /// <param name="timer">Wraps the replay's driver: the driver the window runs.</param>
    /// <param name="configure">Sets the engine up beyond the ads being off.</param>
    public static T Play<T>(Func<IFrameDriver, T> timer, Action<GameEngine> configure) where T : IFrameDriver
    {
        var log = new TextWriterLog(TextWriter.Null);
        var script = ReplayScript.Parse("photo.txt", Script);
        var quit = new QuitSignal();
        var boot = new EngineBootOptions
        {
            ResourceRoot = ResourceLocator.Find(log),
            Log = log,
            RegisterScenes = SceneCatalog.Register,
            Configure = engine =>
            {
                TarvikSetup.Install(engine, noAds: true, rememberConsent: false);
                configure(engine);
            },
            StartScene = 1,
            Seed = script.Seed,
            Quit = quit,
        };
        var driver = timer(new ReplayDriver(script, new SceneInspector(SceneCatalog.GameAssemblies), quit));
        WindowHost.Run(new AppOptions { WindowSize = (540, 960), NoAds = true, StartScene = 1 }, boot, driver);
        return driver;
    }
}
