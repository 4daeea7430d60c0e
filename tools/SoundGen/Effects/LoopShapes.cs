using CritterCurls.SoundGen.Dsp;
using CritterCurls.SoundGen.Mixing;

namespace CritterCurls.SoundGen.Effects;

/// <summary>Periodic building blocks for the looping working sounds: everything here joins its own start.</summary>
public static class LoopShapes
{
    /// <summary>A value that completes exactly <paramref name="cycles"/> sine cycles over the loop.</summary>
    public static double Wave(int index, int length, int cycles, double offset = 0) =>
        Math.Sin(2 * Math.PI * cycles * index / length + offset);

    public static double[] WhiteNoise(int length, SeededRandom random) =>
        Enumerable.Range(0, length).Select(_ => random.Bipolar()).ToArray();

    /// <summary>White noise shaped by a stateful filter chain, settled so that it loops.</summary>
    public static double[] FilteredNoise(int length, SeededRandom random, Func<int, double, double> filter) =>
        LoopSettler.Settle(WhiteNoise(length, random), filter);

    /// <summary>
    /// A tone following a frequency contour over the loop, nudged so it completes a whole number of cycles
    /// and so its phase runs on across the seam.
    /// </summary>
    public static double[] Tone(int rate, int length, Func<int, double> frequency, Func<int, double, double> wave)
    {
        var cycles = 0.0;
        for (var i = 0; i < length; i++)
        {
            cycles += frequency(i) / rate;
        }
        var scale = Math.Max(1, Math.Round(cycles)) / cycles;
        var output = new double[length];
        var phase = new Phase();
        for (var i = 0; i < length; i++)
        {
            output[i] = wave(i, phase.Radians);
            phase.Advance(frequency(i) * scale / rate);
        }
        return output;
    }

    /// <summary>Places one-shot events on a wrapping track at the given times in seconds.</summary>
    public static double[] Scatter(int length, int rate, IEnumerable<(double Seconds, double[] Sound, double Gain)> events)
    {
        var track = new Track(length, wraps: true);
        foreach (var (seconds, sound, gain) in events)
        {
            track.Add((int)Math.Round(seconds * rate), sound, gain);
        }
        return track.Samples;
    }

    public static double[] Sum(params (double[] Samples, double Gain)[] parts)
    {
        var output = new double[parts[0].Samples.Length];
        foreach (var (samples, gain) in parts)
        {
            for (var i = 0; i < output.Length; i++)
            {
                output[i] += gain * samples[i];
            }
        }
        return output;
    }
}
