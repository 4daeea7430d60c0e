using CritterCurls.SoundGen.Dsp;
using CritterCurls.SoundGen.Music;

namespace CritterCurls.SoundGen.Effects;

/// <summary>Building blocks of the effects: gliding tones, swept noise bands and metallic pings.</summary>
public static class Shapes
{
    /// <summary>A sine whose frequency and amplitude follow functions of time.</summary>
    public static double[] Glide(int rate, double seconds, Func<double, double> frequency, Func<double, double> amplitude) =>
        Instruments.Render(rate, seconds, (t, phase) =>
        {
            phase.Advance(frequency(t) / rate);
            return amplitude(t) * Math.Sin(phase.Radians);
        });

    /// <summary>
    /// A gliding tone with a body: four harmonics falling away, and a breath of noise around its third harmonic, under
    /// the same frequency and amplitude contours.
    /// </summary>
    public static double[] RichGlide(int rate, double seconds, SeededRandom random, Func<double, double> frequency, Func<double, double> amplitude, double breath = 0.25)
    {
        var band = Biquad.BandPass(frequency(0) * 3, 2, rate);
        return Instruments.Render(rate, seconds, (t, phase) =>
        {
            var f = frequency(t);
            phase.Advance(f / rate);
            var p = phase.Radians;
            var tone = Math.Sin(p) + 0.5 * Math.Sin(2 * p + 0.4) + 0.28 * Math.Sin(3 * p + 1.1) + 0.14 * Math.Sin(4 * p + 0.7);
            band.SetBandPass(Math.Min(f * 3, rate * 0.4), 2, rate);
            return amplitude(t) * (0.6 * tone + breath * 4 * band.Process(random.Bipolar()));
        });
    }

    /// <summary>White noise through two band-passes in a row (for soft skirts) whose centre follows a function of time.</summary>
    public static double[] NoiseBand(int rate, double seconds, SeededRandom random, Func<double, double> centre, double q, Func<double, double> amplitude)
    {
        var first = Biquad.BandPass(centre(0), q, rate);
        var second = Biquad.BandPass(centre(0), q, rate);
        return Instruments.Render(rate, seconds, (t, _) =>
        {
            var f = centre(t);
            first.SetBandPass(f, q, rate);
            second.SetBandPass(f, q, rate);
            return amplitude(t) * second.Process(first.Process(random.Bipolar()));
        });
    }

    /// <summary>A struck bit of metal: a few inharmonic partials with short decays, each detuned at random.</summary>
    public static double[] Ping(int rate, SeededRandom random, double[] frequencies, double decay)
    {
        var partials = frequencies
            .Select((f, i) => (Ratio: f * random.Range(0.97, 1.03), Amplitude: 1.0 / (1 + i), Decay: decay / (1 + 0.4 * i)))
            .ToArray();
        return Instruments.Partials(rate, decay * 6, partials, 1.0, 0.0005);
    }

    /// <summary>A water bubble: a short sine whose pitch rises while it fades.</summary>
    public static double[] Bubble(int rate, double startFrequency, double seconds) =>
        Glide(rate, seconds, t => startFrequency * (1 + 1.8 * t / seconds), t => Envelope.Percussive(t, 0.002, seconds / 3));

    /// <summary>Adds <paramref name="sound"/> into <paramref name="target"/> at a time in seconds, cutting what runs past the end.</summary>
    public static void Place(double[] target, int rate, double seconds, double[] sound, double gain)
    {
        var start = (int)Math.Round(seconds * rate);
        for (var i = 0; i < sound.Length && start + i < target.Length; i++)
        {
            target[start + i] += gain * sound[i];
        }
    }
}
