/*
 * Holds the tune as text tables and turns it into notes and pitches on request. Melody walks the
 * bars in order and places each sounding token on a beat counted from the start of the tune, while
 * BassRoot and Chord look up one bar's harmony by the same zero-based bar index. Nothing is
 * cached, so each call parses its strings again.
 */
using System.Globalization;

namespace CritterCurls.SoundGen.Music;

/// <summary>The salon tune: sixteen bars of melody over a chord a bar, in C major; bar 16 leads back to bar 1.</summary>
public static class Score
{
    public const int Bars = 16;
    public const int BeatsPerBar = 4;

    /// <summary>One string a bar: "pitch:beats" or "r:beats" for a rest.</summary>
    private static readonly string[] MelodyBars =
    [
        "G4:0.5 C5:0.5 E5:1 E5:0.5 D5:0.5 C5:1",
        "D5:1.5 B4:0.5 G4:2",
        "A4:0.5 C5:0.5 E5:1 E5:0.5 F5:0.5 E5:1",
        "C5:1 A4:1 C5:2",
        "G4:0.5 C5:0.5 E5:1 G5:1 E5:1",
        "F5:1 A5:1 F5:0.5 E5:0.5 D5:1",
        "D5:1 G5:1 F5:0.5 E5:0.5 D5:1",
        "C5:3 r:1",
        "A4:0.5 C5:0.5 F5:1 A5:1 F5:1",
        "G5:1.5 E5:0.5 C5:2",
        "B4:0.5 D5:0.5 G5:1 F5:0.5 E5:0.5 D5:1",
        "E5:1.5 C5:0.5 A4:2",
        "F5:1 E5:0.5 F5:0.5 A5:1 F5:1",
        "E5:1 C5:0.5 E5:0.5 G5:2",
        "F5:0.5 E5:0.5 D5:0.5 E5:0.5 F5:1 A5:1",
        "G5:2 D5:1 B4:1",
    ];

    /// <summary>Chord of each bar as its three notes, lowest first, with the bass root.</summary>
    private static readonly (string Root, string[] Voicing)[] ChordBars =
    [
        ("C3", ["C4", "E4", "G4"]),
        ("G2", ["B3", "D4", "G4"]),
        ("A2", ["A3", "C4", "E4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("C3", ["C4", "E4", "G4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("G2", ["B3", "D4", "G4"]),
        ("C3", ["C4", "E4", "G4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("C3", ["C4", "E4", "G4"]),
        ("G2", ["B3", "D4", "G4"]),
        ("A2", ["A3", "C4", "E4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("C3", ["C4", "E4", "G4"]),
        ("D3", ["A3", "D4", "F4"]),
        ("G2", ["B3", "D4", "G4"]),
    ];

    public static IReadOnlyList<Note> Melody()
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < Bars; bar++)
        {
            // Restarting from the bar number keeps a bar of the wrong length from shifting later
            // bars; it would only overlap the next bar or leave a gap. Bar index 2 starts at beat
            // 8.
            var beat = (double)bar * BeatsPerBar;
            foreach (var token in MelodyBars[bar].Split(' '))
            {
                var parts = token.Split(':');
                var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
                if (parts[0] != "r")
                {
                    notes.Add(new Note(beat, length, Pitch.Parse(parts[0])));
                }
                // Rests add no note but must still move the beat on.
                beat += length;
            }
        }
        return notes;
    }

    public static int BassRoot(int bar) => Pitch.Parse(ChordBars[bar].Root);

    public static int[] Chord(int bar) => ChordBars[bar].Voicing.Select(Pitch.Parse).ToArray();
}
