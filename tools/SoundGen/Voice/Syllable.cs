namespace CritterCurls.SoundGen.Voice;

/// <summary>
/// One voiced syllable: when it starts and how long it lasts (seconds), the vowel it glides between, a pitch
/// contour through a middle peak (Hz), an optional breathy "h" onset (seconds) and its loudness.
/// </summary>
public sealed record Syllable(
    double Start,
    double Length,
    Vowel From,
    Vowel To,
    double PitchFrom,
    double PitchPeak,
    double PitchTo,
    double Breath = 0,
    double Loudness = 1)
{
    public double End => Start + Length;
}
