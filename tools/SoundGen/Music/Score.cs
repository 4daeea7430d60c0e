using System.Globalization;

namespace CritterCurls.SoundGen.Music;

/// <summary>
/// The salon tune: twenty-eight bars of melody over a chord a bar, in C major: the tune and its answer (bars 1 to 16),
/// a bouncier section that turns to A minor (17 to 24) and a calm one in long notes (25 to 28), whose last bar leads
/// back to bar 1, so a long game hears the tune come round only every 64 seconds.
/// </summary>
public static class Score
{
    public const int Bars = 28;

    /// <summary>Each section's first bar.</summary>
    public static readonly int[] Sections = [0, 8, 16, 24];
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
        "E5:1 A5:1 G5:0.5 E5:0.5 C5:1",
        "F5:1 A5:0.5 G5:0.5 F5:2",
        "E5:0.5 G5:0.5 C6:1 B5:0.5 A5:0.5 G5:1",
        "D5:1.5 E5:0.5 G5:2",
        "A5:0.5 G5:0.5 E5:1 A5:1 C6:1",
        "A5:1 F5:1 C5:1 F5:1",
        "F5:0.5 E5:0.5 D5:1 F5:0.5 A5:0.5 D6:1",
        "B5:1 G5:1 D5:2",
        "A4:2 C5:1 F5:1",
        "D5:2 B4:1 G4:1",
        "A5:1.5 E5:0.5 C5:2",
        "D5:2 B4:1 G4:1",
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
        ("A2", ["A3", "C4", "E4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("C3", ["C4", "E4", "G4"]),
        ("G2", ["B3", "D4", "G4"]),
        ("A2", ["A3", "C4", "E4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("D3", ["A3", "D4", "F4"]),
        ("G2", ["B3", "D4", "G4"]),
        ("F2", ["A3", "C4", "F4"]),
        ("G2", ["B3", "D4", "G4"]),
        ("A2", ["A3", "C4", "E4"]),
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
