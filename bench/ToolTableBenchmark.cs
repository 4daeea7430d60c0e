using BenchmarkDotNet.Attributes;
using CritterCurls.Engine;
using CritterCurls.Game;
using CritterCurls.Scenes;

namespace CritterCurls.Bench;

/// <summary>
/// One salon frame (stepped and painted) with the tool table shown: at rest, and in the middle of a page scroll, when
/// the table, its wall and the arrows move. Target: under 0.1 ms a frame and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class ToolTableBenchmark
{
    /// <summary>Frames measured per scroll: fewer than the 30 a scroll lasts, so every one of them moves the table.</summary>
    private const int FramesPerScroll = 25;

    private const float Delta = 1f / 60f;

    private GameEngine _salon = null!;
    private RenderList _renderList = null!;
    private HeadlessDrawSink _sink = null!;
    private int _direction = -1;

    [GlobalSetup]
    public void StartAGame()
    {
        var harness = new EngineHarness(ResourceLocator.Find(new MemoryLog()), delta: Delta);
        _salon = harness.Engine;
        SpriteLoader.Install(_salon, new HeadlessTextureFactory());
        SceneCatalog.Register(_salon.Scenes);
        _salon.LoadSceneNow(Tarvik.Preloader.TarvikPreloader.GameScene);
        harness.StepSeconds(2f);
        C_UIController.mc_this!.f_ClikButton(E_UIEnum.Player_10);
        // the walk-in, the fades and every state's first entry
        harness.StepSeconds(20f);
        _renderList = _salon.GetSystem<RenderList>();
        _sink = new HeadlessDrawSink();
        // scroll back and forth for a while, so that the code of a scroll is as warm as that of a frame at rest
        for (var i = 0; i < 40; i++)
        {
            StartAScroll();
            TableScrolling();
        }
    }

    [Benchmark]
    public void TableAtRest() => Frame();

    /// <summary>Each iteration starts a scroll a page on or back, so the table stays on its first two pages.</summary>
    [IterationSetup(Target = nameof(TableScrolling))]
    public void StartAScroll()
    {
        while (C_Variable.mc_this is { m_muveTable: false })
        {
            Frame();
        }

        C_MuveBG.mc_this!.f_SetMuveBG(_direction);
        _direction = -_direction;
    }

    [Benchmark(OperationsPerInvoke = FramesPerScroll)]
    [InvocationCount(1)]
    public void TableScrolling()
    {
        for (var i = 0; i < FramesPerScroll; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        _salon.Step(Delta, default);
        _renderList.Paint(_sink);
    }
}
