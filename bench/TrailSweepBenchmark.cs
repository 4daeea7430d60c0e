using System.Numerics;
using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;

namespace CritterCurls.Bench;

/// <summary>
/// One salon frame while a path-tracking tool is swept back and forth over a full head of hair, its trail at its
/// longest, the locks it touches changing every physics step. Target: under 0.25 ms a frame and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class TrailSweepBenchmark
{
    private const float Delta = HeadlessSalon.Delta;

    /// <summary>Every animal has a full head of the same number of locks; the lion's mane is the widest.</summary>
    private const int Lion = 10;

    private GameEngine _salon = null!;
    private Vector2 _crown;
    private int _frame;

    /// <summary>Comb, scissors, growth tool, waves curler, blue spray.</summary>
    [Params(3, 5, 6, 9, 15)]
    public int Tool { get; set; }

    [GlobalSetup]
    public void StartSweeping()
    {
        _salon = HeadlessSalon.WithAnimal(Lion, settle: 10f);
        C_InstrumentController.mc_this!.f_ChoiseInstrument(Tool, null);
        var locks = C_HairController.mc_this!.l_usedHair;
        _crown = new Vector2(locks.Average(h => h.Transform.Position.X), locks.Average(h => h.Transform.Position.Y));

        _salon.Step(Delta, Pointer(pressed: true));
        // long enough for every lock to have been cut to the floor or grown to the cap, and every pool to fill
        var sounding = 0;
        for (var i = 0; i < 1200; i++)
        {
            SweepFrame();
            sounding += C_Saund.mc_this?.ma_workInstrument?.IsPlaying == true ? 1 : 0;
        }

        // every one of these tools sounds while it works on the hair
        if (sounding < 600)
        {
            throw new InvalidOperationException($"tool {Tool} is not working: the benchmark would measure an idle salon");
        }
    }

    /// <summary>Ends the salon's engine, which empties the game's static slots for the next setup in this process.</summary>
    [GlobalCleanup]
    public void CloseTheSalon() => _salon?.Shutdown();

    [Benchmark]
    public void SweepFrame()
    {
        _frame++;
        _salon.Step(Delta, Pointer(pressed: false));
    }

    private PointerSnapshot Pointer(bool pressed)
    {
        var t = _frame * Delta;
        var at = _crown + new Vector2(0.3f * MathF.Sin(t * 2.3f), 0.18f * MathF.Sin(t * 3.7f));
        var screen = _salon.Camera.WorldToScreen(new Vector3(at, 0f));
        return new PointerSnapshot(true, new Vector2(screen.X, screen.Y), WentDown: pressed);
    }
}
