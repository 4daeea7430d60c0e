namespace CritterCurls.SoundGen.Dsp;

/// <summary>Amplitude shapes over time in seconds.</summary>
public static class Envelope
{
    /// <summary>A short linear attack, then an exponential decay with the given time constant.</summary>
    public static double Percussive(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Smooth rise over <paramref name="attack"/>, hold, smooth fall over <paramref name="release"/> ending at <paramref name="length"/>.</summary>
    public static double Window(double t, double length, double attack, double release)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }
        var rise = attack <= 0 ? 1 : Smooth(t / attack);
        var fall = release <= 0 ? 1 : Smooth((length - t) / release);
        return Math.Min(rise, fall);
    }

    /// <summary>Raised-cosine step from 0 to 1 over [0, 1].</summary>
    public static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
