using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Bench;

/// <summary>
/// The game scene itself: composing it and running its first frame (every sprite and clip read from disk, target
/// under 300 ms), and one idle frame of the salon with an animal's full head of hair (target under 0.1 ms and
/// nothing allocated).
/// </summary>
[MemoryDiagnoser]
public class SalonBenchmark
{
    private const float Delta = HeadlessSalon.Delta;

    private GameEngine _salon = null!;

    [GlobalSetup(Target = nameof(SalonIdleFrame))]
    public void StartAGame()
    {
        _salon = HeadlessSalon.WithAnimal(3);
    }

    /// <summary>Ends the salon's engine, which empties the game's static slots for the next setup in this process.</summary>
    [GlobalCleanup]
    public void CloseTheSalon() => _salon?.Shutdown();

    [Benchmark]
    public void SceneLoadToFirstFrame() => HeadlessSalon.Open().Step(Delta, default);

    [Benchmark]
    public void SalonIdleFrame() => _salon.Step(Delta, default);
}
