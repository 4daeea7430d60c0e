using BenchmarkDotNet.Attributes;
using CritterCurls.Engine;
using CritterCurls.Game;
using CritterCurls.Scenes;
using Tarvik.Preloader;

namespace CritterCurls.Bench;

/// <summary>
/// The game scene itself: composing it and running its first frame (every sprite and clip read from disk, target
/// under 300 ms), and one idle frame of the salon with an animal's full head of hair (target under 0.1 ms and
/// nothing allocated).
/// </summary>
[MemoryDiagnoser]
public class SalonBenchmark
{
    private const float Delta = 1f / 60f;

    private GameEngine _salon = null!;

    [GlobalSetup(Target = nameof(SalonIdleFrame))]
    public void StartAGame()
    {
        _salon = NewEngine();
        _salon.LoadSceneNow(TarvikPreloader.GameScene);
        Step(_salon, 2f);
        C_UIController.mc_this!.f_ClikButton(E_UIEnum.Player_3);
        // long enough for the walk-in and the fades, and for every state's first entry
        Step(_salon, 20f);
    }

    [Benchmark]
    public void SceneLoadToFirstFrame()
    {
        var engine = NewEngine();
        engine.LoadSceneNow(TarvikPreloader.GameScene);
        engine.Step(Delta, default);
    }

    [Benchmark]
    public void SalonIdleFrame() => _salon.Step(Delta, default);

    private static GameEngine NewEngine()
    {
        var engine = new EngineHarness(ResourceLocator.Find(new MemoryLog())).Engine;
        SpriteLoader.Install(engine, new HeadlessTextureFactory());
        SceneCatalog.Register(engine.Scenes);
        return engine;
    }

    private static void Step(GameEngine engine, float seconds)
    {
        for (var t = 0f; t < seconds; t += Delta)
        {
            engine.Step(Delta, default);
        }
    }
}
