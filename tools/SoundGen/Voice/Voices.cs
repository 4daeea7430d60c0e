namespace CritterCurls.SoundGen.Voice;

/// <summary>The animal's eleven voices: busy and curious hums (0 to 4), giggles and cheers (5 to 10). No words.</summary>
public static class Voices
{
    private static readonly Vowel M = Vowel.Hum;

    /// <summary>Content humming of a little three-note tune, "mm-mm-mmm".</summary>
    public static double[] Emotion0(int rate) => VoiceSynth.Render(rate,
    [
        new(0.02, 0.2, M, M, 392, 400, 415),
        new(0.26, 0.2, M, M, 440, 445, 440),
        new(0.5, 0.48, M, M, 494, 470, 392),
    ], 300);

    /// <summary>A curious "hmm?" that rises at the end.</summary>
    public static double[] Emotion1(int rate) => VoiceSynth.Render(rate,
    [
        new(0.05, 0.6, M, M, 340, 350, 540, Breath: 0.04),
    ], 301);

    /// <summary>A wondering "ooh?" that opens a little and rises.</summary>
    public static double[] Emotion2(int rate) => VoiceSynth.Render(rate,
    [
        new(0.05, 0.55, Vowel.Oo, Vowel.Oh, 360, 380, 580, Breath: 0.04),
    ], 302);

    /// <summary>An agreeable "mm-hm", down then up.</summary>
    public static double[] Emotion3(int rate) => VoiceSynth.Render(rate,
    [
        new(0.02, 0.2, M, M, 450, 440, 400),
        new(0.3, 0.32, M, M, 360, 420, 480, Breath: 0.03),
    ], 303);

    /// <summary>Busy humming, quick and light: "hm-hm-hm-hmm".</summary>
    public static double[] Emotion4(int rate) => VoiceSynth.Render(rate,
    [
        new(0.02, 0.12, M, M, 440, 445, 440, Breath: 0.02),
        new(0.18, 0.12, M, M, 494, 500, 494),
        new(0.34, 0.12, M, M, 440, 445, 440),
        new(0.5, 0.3, M, M, 392, 400, 370),
    ], 304);

    /// <summary>A giggle, "hee-hee-hee-hee", stepping down.</summary>
    public static double[] Emotion5(int rate) => VoiceSynth.Render(rate, Run(4, 0.05, 0.1, 0.055, Vowel.Ee, Vowel.Ee, 720, -55, 0.035), 305);

    /// <summary>A quick, high tittering giggle.</summary>
    public static double[] Emotion6(int rate) => VoiceSynth.Render(rate, Run(6, 0.04, 0.07, 0.04, Vowel.Eh, Vowel.Ee, 640, 25, 0.025), 306);

    /// <summary>A cheer that opens wide and brightens, "aah-ee!".</summary>
    public static double[] Emotion7(int rate) => VoiceSynth.Render(rate,
    [
        new(0.03, 0.3, Vowel.Ah, Vowel.Eh, 430, 600, 640),
        new(0.33, 0.32, Vowel.Eh, Vowel.Ee, 640, 660, 540),
    ], 307);

    /// <summary>A delighted "wheee!" that swoops up and settles.</summary>
    public static double[] Emotion8(int rate) => VoiceSynth.Render(rate,
    [
        new(0.06, 0.75, Vowel.Oo, Vowel.Ee, 480, 820, 640, Breath: 0.05),
    ], 308);

    /// <summary>A happy laugh, "ha-ha-ha".</summary>
    public static double[] Emotion9(int rate) => VoiceSynth.Render(rate, Run(3, 0.05, 0.13, 0.06, Vowel.Ah, Vowel.Ah, 540, -30, 0.045), 309);

    /// <summary>A cheer in two parts, low then high: "oo-hoo!".</summary>
    public static double[] Emotion10(int rate) => VoiceSynth.Render(rate,
    [
        new(0.03, 0.2, Vowel.Oo, Vowel.Oo, 440, 450, 420),
        new(0.32, 0.4, Vowel.Oo, Vowel.Oh, 560, 720, 600, Breath: 0.05),
    ], 310);

    /// <summary>A run of short syllables, each with its pitch falling a little, stepping by <paramref name="step"/> Hz.</summary>
    private static Syllable[] Run(int count, double first, double length, double gap, Vowel from, Vowel to, double pitch, double step, double breath) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var start = first + breath + i * (length + gap);
            var p = pitch + step * i;
            return new Syllable(start, length, from, to, p * 1.04, p * 1.02, p * 0.9, breath, 1 - 0.08 * i);
        }).ToArray();
}
