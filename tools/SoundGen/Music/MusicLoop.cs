/*
 * Builds the music as one buffer of samples by mixing short instrument sounds into a track at beat
 * positions. The score supplies the melody, chords and bass roots, and two local helpers turn
 * beats into sample offsets and seconds. The layers are added first; only then does the finished
 * mix go through the reverb, and last the loop's start point is chosen.
 */
using CritterCurls.SoundGen.Dsp;
using CritterCurls.SoundGen.Mixing;

namespace CritterCurls.SoundGen.Music;

/// <summary>The background music: the salon tune with keys on the off beats, a bouncy bass and soft percussion, as a seamless loop.</summary>
public static class MusicLoop
{
    public const double BeatsPerMinute = 105;

    public static double[] Render(int rate)
    {
        var beatSamples = rate * 60.0 / BeatsPerMinute;
        // At 44100 samples a second a beat is 25200 samples, so 28 bars of 4 beats give 2822400
        // samples, or 64 seconds.
        var loop = new Track((int)Math.Round(Score.Bars * Score.BeatsPerBar * beatSamples), wraps: true);
        // The fixed seed makes the noise repeatable. The tocks and shakers share this one
        // generator, so reordering their calls can change how they sound.
        var random = new SeededRandom(0x5A1057);
        // Rounds from the absolute beat, so rounding errors don't add up along the loop.
        int At(double beat) => (int)Math.Round(beat * beatSamples);
        double Seconds(double beats) => beats * 60 / BeatsPerMinute;

        foreach (var note in Score.Melody())
        {
            var frequency = Pitch.Frequency(note.Midi);
            loop.Add(At(note.Beat), Instruments.Mallet(rate, frequency, Seconds(note.Beats)), 0.5);
            loop.Add(At(note.Beat), Instruments.Whistle(rate, frequency, Seconds(note.Beats) * 0.9), 0.14);
        }

        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var first = bar * Score.BeatsPerBar;
            foreach (var midi in Score.Chord(bar))
            {
                loop.Add(At(first), Instruments.Keys(rate, Pitch.Frequency(midi), Seconds(0.9)), 0.08);
                foreach (var offBeat in new[] { 0.5, 1.5, 2.5, 3.5 })
                {
                    loop.Add(At(first + offBeat), Instruments.Keys(rate, Pitch.Frequency(midi), Seconds(0.35)), 0.1);
                }
            }

            var root = Score.BassRoot(bar);
            // Each entry is start beat, length in beats and semitones above the root: over C3, 7
            // gives G3 and 12 gives C4.
            foreach (var (beat, beats, interval) in new[] { (0.0, 0.9, 0), (1.5, 0.4, 7), (2.0, 0.9, 0), (3.0, 0.45, 12), (3.5, 0.45, 7) })
            {
                loop.Add(At(first + beat), Instruments.Bass(rate, Pitch.Frequency(root + interval), Seconds(beats)), 0.42);
            }

            loop.Add(At(first), Instruments.Kick(rate), 0.32);
            loop.Add(At(first + 2), Instruments.Kick(rate), 0.24);
            loop.Add(At(first + 1), Instruments.Tock(rate, random), 0.12);
            loop.Add(At(first + 3), Instruments.Tock(rate, random), 0.12);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // Odd eighths fall between the beats and are twice as loud.
                loop.Add(At(first + eighth * 0.5), Instruments.Shaker(rate, random), eighth % 2 == 1 ? 0.1 : 0.05);
            }
        }

        // The answer and the calm section lift: a pad under the chords; bells double the melody an octave up in the last
        // four bars of the answer and all through the calm section.
        foreach (var bar in Enumerable.Range(8, 8).Concat(Enumerable.Range(24, Score.Bars - 24)))
        {
            foreach (var midi in Score.Chord(bar))
            {
                loop.Add(At(bar * Score.BeatsPerBar), Instruments.Pad(rate, Pitch.Frequency(midi), Seconds(Score.BeatsPerBar) + 0.3), 0.06);
            }
        }
        // Bars count from 0 here, so this covers beats 48 to 63 and 96 onwards.
        bool Belled(double beat) => beat >= 12 * Score.BeatsPerBar && beat < 16 * Score.BeatsPerBar || beat >= 24 * Score.BeatsPerBar;
        foreach (var note in Score.Melody().Where(n => Belled(n.Beat)))
        {
            loop.Add(At(note.Beat), Instruments.Bell(rate, Pitch.Frequency(note.Midi + 12), 0.25), 0.07);
        }

        // A little bell run at the end of each section carries the ear into the next.
        foreach (var bar in Score.Sections.Select(first => (first + Score.Bars - 1) % Score.Bars))
        {
            var names = new[] { "C6", "E6", "G6", "C7" };
            for (var i = 0; i < names.Length; i++)
            {
                // The four notes start at beats 3, 3.25, 3.5 and 3.75 of the bar, just ahead of
                // the next section.
                loop.Add(At(bar * Score.BeatsPerBar + 3 + i * 0.25), Instruments.Bell(rate, Pitch.Frequency(names[i]), 0.35), 0.1);
            }
        }

        var room = new Reverb(rate, 1.0, 0.4);
        var music = LoopSettler.Settle(loop.Samples, (_, x) => x + 0.22 * room.Process(x), passes: 2);
        return LoopSettler.StartAtZeroCrossing(music, rate / 200);
    }
}
