/*
 * Parse reads a letter, an optional accidental and an octave into a MIDI number, which Frequency
 * converts to hertz in equal temperament, with 69 at 440 Hz.
 */
namespace CritterCurls.SoundGen.Music;

/// <summary>Note names ("C4", "F#5", "Bb3") to MIDI numbers and frequencies.</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static int Parse(string name)
    {
        var semitone = Steps[name[0]];
        var rest = name[1..];
        if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            semitone--;
            rest = rest[1..];
        }
        // "Bb3" gives 11 - 1 = 10, then 12 * (3 + 1) + 10 = 58; "C4" gives 60.
        return 12 * (int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1) + semitone;
    }

    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Frequency(string name) => Frequency(Parse(name));
}
