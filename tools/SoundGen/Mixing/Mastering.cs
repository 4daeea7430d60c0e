using CritterCurls.SoundGen.Catalogue;
using CritterCurls.SoundGen.Dsp;

namespace CritterCurls.SoundGen.Mixing;

/// <summary>Brings a rendered clip to its category's loudness, keeps its peaks under -1 dBFS and quantises it to 16 bits.</summary>
public static class Mastering
{
    /// <summary>Highest allowed sample magnitude, a little under -1 dBFS so rounding cannot cross it.</summary>
    public const double PeakCeiling = 0.885;

    private const double Knee = 0.6;
    private const double GateDb = -20;
    private const double BlockSeconds = 0.02;

    public static double TargetRmsDb(ClipCategory category) => category switch
    {
        ClipCategory.Music => -21,
        ClipCategory.Working => -20,
        _ => -17,
    };

    public static short[] Finish(double[] samples, ClipCategory category, int rate, bool loops)
    {
        var signal = loops ? (double[])samples.Clone() : Tidy(samples, rate);
        var target = Math.Pow(10, TargetRmsDb(category) / 20);
        var gain = target / Math.Max(GatedRms(signal, rate), 1e-9);
        // Soft limiting lowers the level a little, so aim again a few times.
        for (var round = 0; round < 4; round++)
        {
            gain *= target / Math.Max(GatedRms(Limit(signal, gain), rate), 1e-9);
        }
        var shaped = Limit(signal, gain);
        return shaped.Select(x => (short)Math.Round(Math.Clamp(x, -PeakCeiling, PeakCeiling) * short.MaxValue)).ToArray();
    }

    /// <summary>Root mean square over the 20 ms blocks within 20 dB of the loudest block, so silence and tails do not count.</summary>
    public static double GatedRms(IReadOnlyList<double> samples, int rate)
    {
        var block = Math.Max(1, (int)(rate * BlockSeconds));
        var energies = new List<double>();
        for (var start = 0; start < samples.Count; start += block)
        {
            var end = Math.Min(samples.Count, start + block);
            var sum = 0.0;
            for (var i = start; i < end; i++)
            {
                sum += samples[i] * samples[i];
            }
            energies.Add(sum / (end - start));
        }
        if (energies.Count == 0)
        {
            return 0;
        }
        var floor = energies.Max() * Math.Pow(10, GateDb / 10);
        var loud = energies.Where(e => e >= floor).ToList();
        return Math.Sqrt(loud.Average());
    }

    public static double GatedRms(short[] samples, int rate) =>
        GatedRms(samples.Select(s => s / (double)short.MaxValue).ToArray(), rate);

    private static double[] Limit(double[] samples, double gain) => samples.Select(x => SoftLimit(x * gain)).ToArray();

    private static double SoftLimit(double x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }
        var room = PeakCeiling - Knee;
        return Math.Sign(x) * (Knee + room * Math.Tanh((magnitude - Knee) / room));
    }

    /// <summary>A one-shot loses any DC offset and starts and ends exactly at silence.</summary>
    private static double[] Tidy(double[] samples, int rate)
    {
        var output = Biquad.HighPass(25, 0.7, rate).ProcessAll(samples);
        var fadeIn = Math.Min(output.Length / 4, (int)(rate * 0.002));
        var fadeOut = Math.Min(output.Length / 4, (int)(rate * 0.01));
        for (var i = 0; i < fadeIn; i++)
        {
            output[i] *= (double)i / fadeIn;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            output[output.Length - 1 - i] *= (double)i / fadeOut;
        }
        return output;
    }
}
