using CritterCurls.SoundGen.Dsp;

namespace CritterCurls.SoundGen.Voice;

/// <summary>
/// Formant synthesis: a glottal pulse train following the syllables' pitch, plus breath noise, through a cascade of
/// three vowel resonators and a fixed fourth one.
/// </summary>
public static class VoiceSynth
{
    private const double OpenPhase = 0.4;
    private const double ClosingPhase = 0.22;

    public static double[] Render(int rate, IReadOnlyList<Syllable> syllables, ulong seed)
    {
        var random = new SeededRandom(seed);
        var seconds = syllables.Max(s => s.End) + 0.08;
        var output = new double[(int)(seconds * rate)];
        var resonators = Enumerable.Range(0, 4).Select(_ => new Resonator(rate)).ToArray();
        var phase = new Phase();
        var previousPulse = 0.0;
        var pitch = syllables[0].PitchFrom;
        var vowel = syllables[0].From;
        var wobble = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var voicing = 0.0;
            var breath = 0.0;
            var current = syllables.FirstOrDefault(s => t >= s.Start - Math.Max(s.Breath, 0.0) && t < s.End);
            if (current is not null)
            {
                var within = Math.Clamp((t - current.Start) / current.Length, 0, 1);
                pitch = Contour(current, within);
                vowel = Vowel.Lerp(current.From, current.To, Envelope.Smooth(within));
                voicing = current.Loudness * Envelope.Window(t - current.Start, current.Length, 0.025, Math.Min(0.14, current.Length * 0.4));
                breath = current.Breath > 0 ? current.Loudness * Onset(t - current.Start + current.Breath, current.Breath) : 0;
            }

            // A slow random drift and a light vibrato keep the voice alive.
            wobble = 0.999 * wobble + 0.001 * random.Bipolar();
            var f0 = pitch * (1 + 0.012 * Math.Sin(2 * Math.PI * 5.5 * t) + 0.3 * wobble);
            phase.Advance(f0 / rate);
            var pulse = GlottalFlow(phase.Cycles);
            var source = voicing * (pulse - previousPulse) * rate / (4 * f0);
            previousPulse = pulse;
            var noise = random.Bipolar() * (3 * breath + 0.1 * voicing * pulse);

            var x = source + noise;
            x = resonators[0].Process(x, vowel.F1, vowel.B1);
            x = resonators[1].Process(x, vowel.F2, vowel.B2);
            x = resonators[2].Process(x, vowel.F3, vowel.B3);
            output[i] = resonators[3].Process(x, 4300, 400);
        }
        return output;
    }

    /// <summary>Glottal airflow over one cycle: a smooth opening, a faster closing and a closed rest.</summary>
    private static double GlottalFlow(double cycle) => cycle switch
    {
        < OpenPhase => 0.5 * (1 - Math.Cos(Math.PI * cycle / OpenPhase)),
        < OpenPhase + ClosingPhase => Math.Cos(Math.PI * (cycle - OpenPhase) / (2 * ClosingPhase)),
        _ => 0,
    };

    private static double Contour(Syllable s, double within) => within < 0.5
        ? s.PitchFrom + (s.PitchPeak - s.PitchFrom) * Envelope.Smooth(within * 2)
        : s.PitchPeak + (s.PitchTo - s.PitchPeak) * Envelope.Smooth(within * 2 - 1);

    /// <summary>The "h" rises through its length and fades as the vowel takes over.</summary>
    private static double Onset(double t, double length) =>
        t < length ? Envelope.Smooth(t / length) : Math.Max(0, 1 - (t - length) / 0.05);
}
