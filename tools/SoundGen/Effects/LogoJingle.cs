using CritterCurls.SoundGen.Dsp;
using CritterCurls.SoundGen.Music;

namespace CritterCurls.SoundGen.Effects;

/// <summary>
/// The maker's logo: a short, soft "pling-pling-plong" of mallets rising C-E-G onto a warm chord, with two little bells
/// on top, fading out in under two seconds. Nothing sharp: a grown-up opening the game at night should not jump.
/// </summary>
public static class LogoJingle
{
    public const double Seconds = 1.8;

    public static double[] Render(int rate)
    {
        var output = new double[(int)(Seconds * rate)];
        foreach (var (time, note, gain) in new[] { (0.0, "C5", 0.5), (0.14, "E5", 0.5), (0.28, "G5", 0.55) })
        {
            Shapes.Place(output, rate, time, Instruments.Mallet(rate, Pitch.Frequency(note), 0.35), gain);
        }

        foreach (var note in new[] { "C4", "G4", "C5", "E5" })
        {
            Shapes.Place(output, rate, 0.42, Instruments.Pad(rate, Pitch.Frequency(note), 1.3), 0.16);
        }

        Shapes.Place(output, rate, 0.44, Instruments.Mallet(rate, Pitch.Frequency("C6"), 0.6), 0.4);
        Shapes.Place(output, rate, 0.5, Instruments.Bell(rate, Pitch.Frequency("G6"), 0.5), 0.16);
        Shapes.Place(output, rate, 0.62, Instruments.Bell(rate, Pitch.Frequency("C7"), 0.45), 0.12);

        var soften = Biquad.LowPass(6500, 0.7, rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            output[i] = soften.Process(output[i]) * Envelope.Window(t, Seconds, 0.004, 0.6);
        }

        return output;
    }
}
