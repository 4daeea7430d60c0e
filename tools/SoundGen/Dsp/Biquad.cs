/*
 * Filters a signal sample by sample, weighing the present input with the last two inputs and
 * outputs. The factories return a filter with a silent history, while the Set methods replace only
 * the coefficients and return the same object, so a cutoff can move in mid-signal. Since Process
 * changes the history, each signal needs an instance of its own.
 */
namespace CritterCurls.SoundGen.Dsp;

/// <summary>A second-order filter (direct form I) with the usual low-pass, high-pass and band-pass shapes.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad() { }

    public static Biquad LowPass(double cutoff, double q, int rate) => new Biquad().SetLowPass(cutoff, q, rate);

    public static Biquad HighPass(double cutoff, double q, int rate) => new Biquad().SetHighPass(cutoff, q, rate);

    public static Biquad BandPass(double centre, double q, int rate) => new Biquad().SetBandPass(centre, q, rate);

    public Biquad SetLowPass(double cutoff, double q, int rate)
    {
        var (cos, alpha) = Angles(cutoff, q, rate);
        // At zero frequency both the b and the a terms sum to 2 - 2cos, so the lows pass with a
        // gain of one.
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double cutoff, double q, int rate)
    {
        var (cos, alpha) = Angles(cutoff, q, rate);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with a peak gain of one.</summary>
    public Biquad SetBandPass(double centre, double q, int rate)
    {
        var (cos, alpha) = Angles(centre, q, rate);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first; the other way round, both slots would hold x.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>
    /// Carries on from the present history and leaves it changed, so a long signal can be fed in
    /// blocks.
    /// </summary>
    public double[] ProcessAll(double[] samples)
    {
        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            output[i] = Process(samples[i]);
        }
        return output;
    }

    private static (double Cos, double Alpha) Angles(double frequency, double q, int rate)
    {
        // The clamp keeps the frequency below half the rate: at 44100, a request for 30000 becomes
        // 19845.
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, rate * 0.45) / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
        return this;
    }
}
