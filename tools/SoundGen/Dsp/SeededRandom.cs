namespace CritterCurls.SoundGen.Dsp;

/// <summary>A small SplitMix64 generator: the same seed gives the same numbers on every run and machine.</summary>
public sealed class SeededRandom(ulong seed)
{
    private ulong _state = seed;

    public ulong NextBits()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * NextDouble();

    /// <summary>White noise in [-1, 1).</summary>
    public double Bipolar() => 2.0 * NextDouble() - 1.0;

    public int Below(int count) => (int)(NextDouble() * count);
}
