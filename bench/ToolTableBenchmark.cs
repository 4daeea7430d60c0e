using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tools;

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
        _salon = HeadlessSalon.WithAnimal(10);
        _renderList = _salon.GetSystem<RenderList>();
        _sink = new HeadlessDrawSink();
        // scroll back and forth for a while, so that the code of a scroll is as warm as that of a frame at rest
        for (var i = 0; i < 40; i++)
        {
            StartAScroll();
            TableScrolling();
        }
    }

    /// <summary>Ends the salon's engine, which empties the game's static slots for the next setup in this process.</summary>
    [GlobalCleanup]
    public void CloseTheSalon() => _salon?.Shutdown();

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
