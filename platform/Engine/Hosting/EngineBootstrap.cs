using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Hosting;

/// <summary>Builds the engine the same way for every host: services, backend loaders, scenes, and the first scene composed.</summary>
public static class EngineBootstrap
{
    /// <summary>The local date and time a replay starts at, so date-dependent code repeats too.</summary>
    public static readonly DateTime ReplayStart = new(2026, 6, 1, 10, 8, 30, DateTimeKind.Local);

    /// <param name="installBackend">Adds the backend's sprite loader, audio backend and systems before any scene is composed.</param>
    public static GameEngine Create(EngineBootOptions options, Action<GameEngine> installBackend) =>
        Start(Prepare(options, installBackend), options);

    /// <summary>Everything of <see cref="Create"/> but composing the first scene: with a backend that needs no device yet, any thread may run it.</summary>
    public static GameEngine Prepare(EngineBootOptions options, Action<GameEngine> installBackend)
    {
        var engine = new GameEngine(new EngineServices
        {
            Log = options.Log,
            Clock = options.Clock ?? new ManualClock(ReplayStart),
            App = options.App ?? new SystemAppServices(options.Log, options.Quit.Request),
            Folders = options.Folders,
            ResourceRoot = options.ResourceRoot,
            Seed = options.Seed,
            MaxDeltaTime = options.MaxDeltaTime,
        });
        installBackend(engine);
        engine.GetSystem<PrefetchPump>();
        options.Configure?.Invoke(engine);
        options.RegisterScenes(engine.Scenes);
        return engine;
    }

    /// <summary>Composes the first scene of an engine made by <see cref="Prepare"/>, on the main thread.</summary>
    public static GameEngine Start(GameEngine engine, EngineBootOptions options)
    {
        engine.LoadSceneNow(options.StartScene);
        return engine;
    }

    /// <summary>An engine for the headless host and tests: no window, no GPU, no sound device.</summary>
    public static GameEngine CreateHeadless(EngineBootOptions options) => Create(options, InstallHeadless);

    private static void InstallHeadless(GameEngine engine) => SpriteLoader.Install(engine, new HeadlessTextureFactory());
}
