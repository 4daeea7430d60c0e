namespace CritterCurls.SoundGen.Voice;

/// <summary>The first three formants of a vowel (centre and bandwidth in Hz) of a small, bright voice.</summary>
public sealed record Vowel(double F1, double F2, double F3, double B1, double B2, double B3)
{
    // A small creature's vocal tract is short, so its formants sit higher than an adult's.
    private const double Size = 1.18;

    public static Vowel Ee { get; } = Scaled(310, 2790, 3310, 70, 110, 170);
    public static Vowel Eh { get; } = Scaled(610, 2330, 2990, 80, 110, 170);
    public static Vowel Ah { get; } = Scaled(850, 1220, 2810, 90, 110, 170);
    public static Vowel Oh { get; } = Scaled(590, 920, 2710, 80, 100, 170);
    public static Vowel Oo { get; } = Scaled(370, 950, 2670, 70, 100, 170);

    /// <summary>A closed-mouth hum: one low resonance, the upper ones broad and weak.</summary>
    public static Vowel Hum { get; } = Scaled(240, 1150, 2300, 50, 500, 700);

    public static Vowel Lerp(Vowel a, Vowel b, double t) => new(
        a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t,
        a.B1 + (b.B1 - a.B1) * t, a.B2 + (b.B2 - a.B2) * t, a.B3 + (b.B3 - a.B3) * t);

    private static Vowel Scaled(double f1, double f2, double f3, double b1, double b2, double b3) =>
        new(f1 * Size, f2 * Size, f3 * Size, b1, b2, b3);
}
