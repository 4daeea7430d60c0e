namespace CritterCurls.SoundGen.Dsp;

/// <summary>An oscillator's running phase in cycles, so its pitch can glide without jumps.</summary>
public sealed class Phase
{
    private double _cycles;

    public double Radians => 2 * Math.PI * _cycles;

    /// <summary>Position inside the current cycle, 0 to 1.</summary>
    public double Cycles => _cycles;

    /// <summary>Moves on by a fraction of a cycle (frequency divided by the sample rate).</summary>
    public void Advance(double cycles) => _cycles = (_cycles + cycles) % 1.0;
}
