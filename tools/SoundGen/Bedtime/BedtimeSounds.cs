using CritterCurls.SoundGen.Effects;
using CritterCurls.SoundGen.Music;

namespace CritterCurls.SoundGen.Bedtime;

/// <summary>The end of the day's play: a soft chime when the clock turns to the moon, and a short lullaby for goodbye.</summary>
public static class BedtimeSounds
{
    /// <summary>Two soft bells a fifth apart, falling: a gentle "soon" rather than an alarm.</summary>
    public static double[] Chime(int rate)
    {
        var output = new double[(int)(1.9 * rate)];
        Shapes.Place(output, rate, 0, Instruments.Bell(rate, Pitch.Frequency("G5"), 0.6), 0.5);
        Shapes.Place(output, rate, 0.32, Instruments.Bell(rate, Pitch.Frequency("C5"), 0.7), 0.45);
        return output;
    }

    /// <summary>A slow music-box tune in three-four over a held pad, about twelve seconds, that ends on its home note.</summary>
    public static double[] Lullaby(int rate)
    {
        const double beat = 0.6;
        (string Note, double Beats)[] tune =
        [
            ("E5", 2), ("G5", 1), ("E5", 2), ("D5", 1), ("C5", 2), ("D5", 1), ("E5", 3),
            ("D5", 2), ("C5", 1), ("A4", 2), ("C5", 1), ("G4", 3), ("C5", 3),
        ];
        var total = tune.Sum(n => n.Beats) * beat;
        var output = new double[(int)((total + 2.5) * rate)];
        var at = 0.0;
        foreach (var (note, beats) in tune)
        {
            Shapes.Place(output, rate, at, Instruments.Bell(rate, Pitch.Frequency(note), 0.5 + beats * 0.2), 0.42);
            at += beats * beat;
        }

        (string Root, double From)[] harmony = [("C3", 0), ("A2", 9 * beat), ("F2", 15 * beat), ("C3", 18 * beat)];
        for (var i = 0; i < harmony.Length; i++)
        {
            var until = i + 1 < harmony.Length ? harmony[i + 1].From : total + 1.5;
            Shapes.Place(output, rate, harmony[i].From, Instruments.Pad(rate, Pitch.Frequency(harmony[i].Root), until - harmony[i].From + 0.6), 0.16);
        }

        return output;
    }
}
