using System.Numerics;
using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tools;

namespace CritterCurls.Bench;

/// <summary>
/// One salon frame with the whole foam pool pulsing on an animal's head while the hairdryer blows at it: every lock
/// turns and flutters, the warm air streams. Target: under 0.2 ms a frame and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class DryingBenchmark
{
    private const float Delta = HeadlessSalon.Delta;
    private const int Shampoo = 0;
    private const int Hairdryer = 4;

    private GameEngine _salon = null!;
    private PointerSnapshot _blowing;

    [GlobalSetup]
    public void FoamTheHeadAndPickTheDryer()
    {
        var engine = HeadlessSalon.WithAnimal(3);

        // one bubble a frame over the locks in turn, until every bubble of the pool is on the head
        C_InstrumentController.mc_this!.f_ChoiseInstrument(Shampoo, null);
        var pool = C_BubleController.mc_this!;
        var locks = C_HairController.mc_this!.l_usedHair;
        for (var frame = 0; frame < pool.mt_bubleTransform.Length; frame++)
        {
            engine.Step(Delta, Held(engine, MiddleOfTheTrigger(locks[frame * 7 % locks.Count]), frame == 0));
        }

        engine.Step(Delta, new PointerSnapshot(false, default, WentUp: true));
        if (pool.mt_bubleTransform.Any(b => b.Parent == pool.Transform))
        {
            throw new InvalidOperationException("the shampoo did not put the whole pool on the head");
        }

        C_InstrumentController.mc_this.f_ChoiseInstrument(Hairdryer, null);
        engine.Step(Delta, Held(engine, new Vector3(0.35f, 0.3f, 0f), pressed: true));
        _blowing = Held(engine, new Vector3(0.35f, 0.3f, 0f), pressed: false);
        _salon = engine;
    }

    /// <summary>Ends the salon's engine, which empties the game's static slots for the next setup in this process.</summary>
    [GlobalCleanup]
    public void CloseTheSalon() => _salon?.Shutdown();

    [Benchmark]
    public void SalonFrameWhileTheDryerBlowsOnAFoamedHead() => _salon.Step(Delta, _blowing);

    /// <summary>The middle of the stretch of a lock that the tools reach, which keeps clear of the face.</summary>
    private static Vector3 MiddleOfTheTrigger(C_Hair hair)
    {
        var offset = hair.SceneObject.GetComponent<BoxCollider2D>()!.Offset;
        return Vector3.Transform(new Vector3(offset, 0f), hair.Transform.WorldMatrix);
    }

    private static PointerSnapshot Held(GameEngine engine, Vector3 world, bool pressed)
    {
        var screen = engine.Camera.WorldToScreen(world);
        return new PointerSnapshot(true, new Vector2(screen.X, screen.Y), WentDown: pressed);
    }
}
