using CritterCurls.SoundGen.Dsp;
using CritterCurls.SoundGen.Music;

namespace CritterCurls.SoundGen.Effects;

/// <summary>The fifteen interface sounds: clicks, whooshes, chimes, sparkles and the camera.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Ordered from low to high, which Decor4 needs for its downward run. The notes are all from C,
    /// D, E, G and A, so the random picks in Decor0 blend in any order.
    /// </summary>
    private static readonly string[] SparkleNotes = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7", "G7"];

    /// <summary>A round bubbly pop with a tiny bright tick on top.</summary>
    public static double[] ButtonClick(int rate)
    {
        var random = new SeededRandom(101);
        // The pitch drops from 1430 Hz towards 480 and is already near 830 after 18 ms; this fast
        // fall makes the pop.
        var output = Shapes.Glide(rate, 0.12, t => 480 + 950 * Math.Exp(-t / 0.018), t => Envelope.Percussive(t, 0.001, 0.028));
        Shapes.Place(output, rate, 0, Shapes.NoiseBand(rate, 0.02, random, _ => 4200, 2, t => Envelope.Percussive(t, 0.0005, 0.003)), 0.5);
        return output;
    }

    /// <summary>A soft airy whoosh that rises as the table slides.</summary>
    public static double[] Scroll(int rate)
    {
        var random = new SeededRandom(102);
        // The band's centre climbs by equal ratios, from 500 Hz through about 1118 at half time to
        // 2500, so the rise sounds even.
        return Shapes.NoiseBand(rate, 0.45, random, t => 500 * Math.Pow(5, t / 0.45), 1.6, t => Envelope.Window(t, 0.45, 0.16, 0.26));
    }

    /// <summary>Two quick bubble bloops.</summary>
    public static double[] ShampooClick(int rate)
    {
        var random = new SeededRandom(103);
        var output = new double[(int)(0.26 * rate)];
        Shapes.Place(output, rate, 0, FoamyBubble(rate, random, 380, 0.1), 1.0);
        Shapes.Place(output, rate, 0.09, FoamyBubble(rate, random, 560, 0.09), 0.8);
        return output;
    }

    /// <summary>A wooden tick-tock, high then higher.</summary>
    public static double[] InstrumentClik(int rate)
    {
        var random = new SeededRandom(104);
        var output = new double[(int)(0.17 * rate)];
        // Both knocks draw on one generator, so their noise differs and the second is no mere copy
        // at a higher pitch.
        Shapes.Place(output, rate, 0, WoodKnock(rate, random, 1250), 1.0);
        Shapes.Place(output, rate, 0.065, WoodKnock(rate, random, 1850), 0.8);
        return output;
    }

    /// <summary>A bright metallic snip-snip.</summary>
    public static double[] ScissorClick(int rate)
    {
        var random = new SeededRandom(105);
        var output = new double[(int)(0.22 * rate)];
        Shapes.Place(output, rate, 0, Snip(rate, random), 1.0);
        Shapes.Place(output, rate, 0.085, Snip(rate, random), 0.85);
        return output;
    }

    /// <summary>A springy rising "bwoop".</summary>
    public static double[] HairGrowClick(int rate) =>
        Shapes.RichGlide(rate, 0.28, new SeededRandom(105), t => 260 * Math.Pow(4, t / 0.28) * (1 + 0.03 * Math.Sin(2 * Math.PI * 18 * t)),
            t => Envelope.Window(t, 0.28, 0.008, 0.16) * (1 - 0.35 * t / 0.28), 0.2);

    /// <summary>A lathery bubble: a rising tone with its harmonics and a wet hiss, popping short.</summary>
    private static double[] FoamyBubble(int rate, SeededRandom random, double startFrequency, double seconds) =>
        Shapes.RichGlide(rate, seconds, random, t => startFrequency * (1 + 1.8 * t / seconds), t => Envelope.Percussive(t, 0.002, seconds / 3), 0.35);

    /// <summary>A nozzle tick and a short "psst".</summary>
    public static double[] SprayClick(int rate)
    {
        var random = new SeededRandom(106);
        // Subtracting 0.015 from t holds the hiss back until 15 ms, after the knock's onset; it
        // ends at 0.215 s, just inside the 0.22 s layer.
        var output = Shapes.NoiseBand(rate, 0.22, random, t => 6000 + 1500 * t / 0.22, 1.2, t => Envelope.Window(t - 0.015, 0.2, 0.01, 0.13));
        Shapes.Place(output, rate, 0, WoodKnock(rate, random, 2100), 0.5);
        return output;
    }

    /// <summary>A cascade of tiny bell pings at random high pitches, over a faint shimmer.</summary>
    public static double[] Decor0(int rate)
    {
        var random = new SeededRandom(107);
        // The shimmer is silent from 0.5 s on; the rest of the 0.9 s is room for the bells to ring
        // out.
        var output = Shapes.NoiseBand(rate, 0.9, random, _ => 9000, 1.5, t => 0.12 * Envelope.Window(t, 0.5, 0.05, 0.4));
        for (var i = 0; i < 9; i++)
        {
            var note = SparkleNotes[random.Below(SparkleNotes.Length)];
            // Arguments are evaluated from left to right, so each ping draws its note, then its
            // delay, then its gain. The last one starts between 0.36 and 0.375 s.
            Shapes.Place(output, rate, i * 0.045 + random.Range(0, 0.015), Instruments.Bell(rate, Pitch.Frequency(note), 0.12), random.Range(0.5, 0.9));
        }
        return output;
    }

    /// <summary>A two-note chime: a bell, then a bright pair above it.</summary>
    public static double[] Decor1(int rate) => Bells(rate, 0.85, [(0, "G5", 1.0), (0.13, "C6", 0.7), (0.13, "E6", 0.6)], 0.2);

    /// <summary>A quick rising arpeggio of bells.</summary>
    public static double[] Decor2(int rate) => Bells(rate, 0.85, [(0, "C6", 0.8), (0.06, "E6", 0.8), (0.12, "G6", 0.8), (0.18, "C7", 0.9)], 0.15);

    /// <summary>A pop, then a little trill of bells.</summary>
    public static double[] Decor3(int rate)
    {
        // The first bell waits until 0.06 s, so the pop placed at zero is heard alone at first.
        var output = Bells(rate, 0.75, [(0.06, "E6", 0.6), (0.1, "G6", 0.6), (0.14, "E6", 0.55), (0.18, "G6", 0.55), (0.22, "C7", 0.7)], 0.1);
        Shapes.Place(output, rate, 0, ButtonClick(rate), 0.9);
        return output;
    }

    /// <summary>A twinkling run down from high bells to the middle.</summary>
    public static double[] Decor4(int rate)
    {
        // Reverse yields a new sequence and leaves the shared array in order. The run goes from G7
        // at 0 s with gain 0.5 to C6 at 0.28 s with gain 0.82, growing louder as it descends.
        var run = SparkleNotes.Reverse().Select((note, i) => (i * 0.035, note, 0.5 + 0.04 * i)).ToArray();
        return Bells(rate, 0.85, run, 0.1);
    }

    /// <summary>A camera shutter: a click, a short mechanical whirr and a second click.</summary>
    public static double[] Photo(int rate)
    {
        var random = new SeededRandom(112);
        // The whirr lasts from 0.012 to 0.112 s, between the clicks at 0 and 0.13 s. The sine
        // makes it flutter 95 times a second between 0.2 and 1 of its level, before the halving.
        var output = Shapes.NoiseBand(rate, 0.26, random, _ => 1300, 2.5,
            t => 0.5 * Envelope.Window(t - 0.012, 0.1, 0.01, 0.03) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 95 * t)));
        Shapes.Place(output, rate, 0, ShutterClick(rate, random), 1.0);
        Shapes.Place(output, rate, 0.13, ShutterClick(rate, random), 0.8);
        return output;
    }

    /// <summary>A bright "ta-da": a rising arpeggio landing on a ringing chord with sparkles.</summary>
    public static double[] ResaultCamera(int rate)
    {
        var output = new double[(int)(1.3 * rate)];
        foreach (var (time, note, gain) in new[] { (0.0, "C5", 0.45), (0.09, "E5", 0.45), (0.18, "G5", 0.45) })
        {
            Shapes.Place(output, rate, time, Instruments.Mallet(rate, Pitch.Frequency(note), 0.1), gain);
        }
        // The chord's four notes start together and add up, so each has a lower gain than the
        // single notes before it.
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            Shapes.Place(output, rate, 0.3, Instruments.Keys(rate, Pitch.Frequency(note), 0.9), 0.3);
        }
        foreach (var (time, note) in new[] { (0.32, "C7"), (0.4, "G6"), (0.48, "E7"), (0.56, "C7") })
        {
            Shapes.Place(output, rate, time, Instruments.Bell(rate, Pitch.Frequency(note), 0.2), 0.25);
        }
        return output;
    }

    /// <summary>A soft falling swoosh with a faint gliding tone.</summary>
    public static double[] IconMuve(int rate)
    {
        var random = new SeededRandom(114);
        // The band's centre falls from 1700 to 595 Hz, while the tone laid over it rises from 520
        // to 780.
        var output = Shapes.NoiseBand(rate, 0.36, random, t => 1700 * Math.Pow(0.35, t / 0.36), 1.3, t => Envelope.Window(t, 0.36, 0.1, 0.22));
        Shapes.Place(output, rate, 0, Shapes.Glide(rate, 0.3, t => 520 + 260 * t / 0.3, t => 0.12 * Envelope.Window(t, 0.3, 0.08, 0.2)), 1.0);
        return output;
    }

    /// <summary>
    /// Strikes may share a time to form a chord, as in Decor1. The length is fixed by the caller,
    /// who must leave room after the last strike for its ring.
    /// </summary>
    private static double[] Bells(int rate, double seconds, (double Time, string Note, double Gain)[] strikes, double ring)
    {
        var output = new double[(int)(seconds * rate)];
        foreach (var (time, note, gain) in strikes)
        {
            Shapes.Place(output, rate, time, Instruments.Bell(rate, Pitch.Frequency(note), ring), gain);
        }
        return output;
    }

    /// <summary>
    /// Noise centred 1.7 times above the pitch, 2125 Hz for a knock at 1250, gives the hard
    /// contact. It fades faster than the tone, with a time constant of 8 ms against 12.
    /// </summary>
    private static double[] WoodKnock(int rate, SeededRandom random, double frequency)
    {
        var knock = Shapes.NoiseBand(rate, 0.06, random, _ => frequency * 1.7, 8, t => 3 * Envelope.Percussive(t, 0.0005, 0.008));
        Shapes.Place(knock, rate, 0, Shapes.Glide(rate, 0.06, _ => frequency, t => Envelope.Percussive(t, 0.0005, 0.012)), 1.0);
        return knock;
    }

    /// <summary>
    /// Both layers take the caller's generator and move it on, so two snips in a row differ
    /// slightly.
    /// </summary>
    private static double[] Snip(int rate, SeededRandom random)
    {
        var snip = Shapes.Ping(rate, random, [3100, 4650, 6900, 8300], 0.03);
        Shapes.Place(snip, rate, 0, Shapes.NoiseBand(rate, 0.03, random, _ => 2600, 1.5, t => 1.5 * Envelope.Percussive(t, 0.0005, 0.006)), 1.0);
        return snip;
    }

    private static double[] ShutterClick(int rate, SeededRandom random)
    {
        var click = Shapes.NoiseBand(rate, 0.05, random, _ => 3200, 1.2, t => 2 * Envelope.Percussive(t, 0.0003, 0.005));
        // The thump under the noise falls from 360 Hz towards 160, passing about 234 after 5 ms.
        Shapes.Place(click, rate, 0, Shapes.Glide(rate, 0.05, t => 160 + 200 * Math.Exp(-t / 0.005), t => Envelope.Percussive(t, 0.0005, 0.012)), 0.7);
        return click;
    }
}
