using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Scene;
using CritterCurls.Scenes.Game;

namespace CritterCurls.Bench;

/// <summary>
/// The game scene loaded again, as going home does: the load at the end of a frame, the first runs, and the next
/// frame, whose physics step puts the hidden animals' colliders to sleep. Every picture and sound is in memory by
/// then, so what it allocates is the scene itself: twelve figures and their heads of hair, the menu and the salon.
/// The allocated bytes per load are the figure to watch; the fewer of them, the longer play goes between collections.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmark
{
    private const float Delta = HeadlessSalon.Delta;

    private GameEngine _engine = null!;

    [GlobalSetup]
    public void OpenTheGame()
    {
        _engine = HeadlessSalon.Open();
        HeadlessSalon.Idle(_engine, 2f);
    }

    [GlobalCleanup]
    public void CloseTheGame() => _engine.Shutdown();

    [Benchmark]
    public void GameSceneReload()
    {
        _engine.LoadScene(GameScene.BuildIndex);
        _engine.Step(Delta, default);
        _engine.Step(Delta, default);
    }
}
