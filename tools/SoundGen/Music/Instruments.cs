using CritterCurls.SoundGen.Dsp;

namespace CritterCurls.SoundGen.Music;

/// <summary>The tune's instruments; each renders one note (a frequency for a length in seconds) at a sample rate.</summary>
public static class Instruments
{
    /// <summary>A soft wooden mallet: a round fundamental and a quickly fading fourth partial.</summary>
    public static double[] Mallet(int rate, double frequency, double seconds) =>
        Partials(rate, seconds + 0.6, [(1, 1.0, 0.55), (4, 0.22, 0.06), (9.8, 0.05, 0.015)], frequency, 0.003);

    /// <summary>A glockenspiel bell with bright, slightly inharmonic partials and a long ring.</summary>
    public static double[] Bell(int rate, double frequency, double ring) =>
        Partials(rate, ring * 3, [(1, 1.0, ring), (2.76, 0.35, ring * 0.4), (5.4, 0.15, ring * 0.15)], frequency, 0.001);

    /// <summary>A gentle whistle that holds the note, with a little vibrato.</summary>
    public static double[] Whistle(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.08;
        return Render(rate, length, (t, phase) =>
        {
            var vibrato = 0.004 * Math.Sin(2 * Math.PI * 5.2 * t) * Envelope.Smooth(t / 0.25);
            phase.Advance(frequency * (1 + vibrato) / rate);
            return Envelope.Window(t, length, 0.04, 0.08) * (Math.Sin(phase.Radians) + 0.08 * Math.Sin(2 * phase.Radians));
        });
    }

    /// <summary>A warm pad that swells in and out: three slightly detuned sines with a soft second harmonic.</summary>
    public static double[] Pad(int rate, double frequency, double seconds)
    {
        var phases = new[] { new Phase(), new Phase(), new Phase() };
        var detune = new[] { 0.997, 1.0, 1.003 };
        return Render(rate, seconds, (t, _) =>
        {
            var sum = 0.0;
            for (var i = 0; i < phases.Length; i++)
            {
                phases[i].Advance(frequency * detune[i] / rate);
                sum += Math.Sin(phases[i].Radians) + 0.25 * Math.Sin(2 * phases[i].Radians);
            }
            return Envelope.Window(t, seconds, seconds * 0.3, seconds * 0.4) * sum / phases.Length;
        });
    }

    /// <summary>A soft electric piano: a frequency-modulated sine whose brightness fades after the strike.</summary>
    public static double[] Keys(int rate, double frequency, double seconds)
    {
        var release = Math.Clamp(seconds * 0.3, 0.03, 0.25);
        var length = seconds + release;
        return Render(rate, length, (t, phase) =>
        {
            phase.Advance(frequency / rate);
            var index = 1.2 * Math.Exp(-t / 0.25);
            return Envelope.Window(t, length, 0.003, release) * Math.Exp(-t / 0.9) * Math.Sin(phase.Radians + index * Math.Sin(phase.Radians));
        });
    }

    /// <summary>A round, bouncy bass: a plucked sine with a touch of its second and third harmonics.</summary>
    public static double[] Bass(int rate, double frequency, double seconds)
    {
        var length = seconds + 0.03;
        return Render(rate, length, (t, phase) =>
        {
            phase.Advance(frequency / rate);
            var p = phase.Radians;
            var tone = Math.Sin(p) + 0.3 * Math.Exp(-t / 0.08) * Math.Sin(2 * p) + 0.08 * Math.Sin(3 * p);
            return Envelope.Window(t, length, 0.005, 0.03) * (0.35 + 0.65 * Math.Exp(-t / 0.18)) * tone;
        });
    }

    /// <summary>A soft, low thump whose pitch falls.</summary>
    public static double[] Kick(int rate) => Render(rate, 0.3, (t, phase) =>
    {
        phase.Advance((48 + 80 * Math.Exp(-t / 0.03)) / rate);
        return Envelope.Percussive(t, 0.002, 0.09) * Math.Sin(phase.Radians);
    });

    /// <summary>A short shaker grain: a bright band of noise with a fine sizzle of air above it.</summary>
    public static double[] Shaker(int rate, SeededRandom random)
    {
        var band = Biquad.BandPass(Math.Min(7500, rate * 0.35), 0.9, rate);
        var air = Biquad.BandPass(Math.Min(12500, rate * 0.45), 1.1, rate);
        return Render(rate, 0.09, (t, _) =>
        {
            var grain = random.Bipolar();
            return Envelope.Percussive(t, 0.004, 0.022) * (band.Process(grain) + 0.8 * air.Process(grain));
        });
    }

    /// <summary>A hollow wooden tock for the off beats.</summary>
    public static double[] Tock(int rate, SeededRandom random)
    {
        var band = Biquad.BandPass(1700, 4, rate);
        return Render(rate, 0.15, (t, phase) =>
        {
            phase.Advance(820.0 / rate);
            return Envelope.Percussive(t, 0.001, 0.03) * (0.6 * Math.Sin(phase.Radians) + 1.5 * band.Process(random.Bipolar()));
        });
    }

    /// <summary>Sums sine partials (ratio to the fundamental, amplitude, decay time constant) under a short attack.</summary>
    public static double[] Partials(int rate, double seconds, (double Ratio, double Amplitude, double Decay)[] partials, double frequency, double attack)
    {
        var samples = new double[(int)(seconds * rate)];
        foreach (var (ratio, amplitude, decay) in partials)
        {
            var f = frequency * ratio;
            if (f >= rate * 0.45)
            {
                continue;
            }
            for (var i = 0; i < samples.Length; i++)
            {
                var t = (double)i / rate;
                samples[i] += amplitude * Envelope.Percussive(t, attack, decay) * Math.Sin(2 * Math.PI * f * t);
            }
        }
        FadeTail(samples, rate);
        return samples;
    }

    /// <summary>Renders <paramref name="seconds"/> of a voice given time and a running phase it may advance.</summary>
    public static double[] Render(int rate, double seconds, Func<double, Phase, double> voice)
    {
        var samples = new double[(int)(seconds * rate)];
        var phase = new Phase();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = voice((double)i / rate, phase);
        }
        FadeTail(samples, rate);
        return samples;
    }

    private static void FadeTail(double[] samples, int rate)
    {
        var fade = Math.Min(samples.Length, rate / 200);
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= (double)i / fade;
        }
    }
}
