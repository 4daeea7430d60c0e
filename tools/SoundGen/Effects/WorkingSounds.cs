using CritterCurls.SoundGen.Dsp;

namespace CritterCurls.SoundGen.Effects;

/// <summary>The eight working sounds of the tools; each is a seamless loop of one to two seconds.</summary>
public static class WorkingSounds
{
    /// <summary>Shampoo foam: a squishy low lather with many little bubbles popping in it.</summary>
    public static double[] Buble(int rate)
    {
        var length = 2 * rate;
        var random = new SeededRandom(201);
        var low = Biquad.LowPass(700, 0.9, rate);
        // Squaring the swell widens it: the factor runs from 0.1 to 1 before the square and from
        // 0.01 to 1 after, five times a loop.
        var squish = LoopShapes.FilteredNoise(length, random, (i, x) => low.Process(x) * Math.Pow(0.55 + 0.45 * LoopShapes.Wave(i, length, 5), 2));
        var bubbles = LoopShapes.Scatter(length, rate, Enumerable.Range(0, 34).Select(_ =>
            (random.Range(0, 2), Shapes.Bubble(rate, random.Range(320, 1100), random.Range(0.03, 0.07)), random.Range(0.25, 0.8))).ToArray());
        return LoopShapes.Sum((squish, 1.1), (bubbles, 1.0));
    }

    /// <summary>Shower: a soft water hiss full of tiny splashes, with a gentle flutter and the patter of drops.</summary>
    public static double[] Shower(int rate)
    {
        var length = 2 * rate;
        var random = new SeededRandom(202);
        var high = Biquad.HighPass(700, 0.7, rate);
        var soft = Biquad.LowPass(7000, 0.6, rate);
        // 13 and 31 are whole cycle counts, so the flutter meets itself at the seam; a fractional
        // count would make the level jump there.
        var hiss = LoopShapes.FilteredNoise(length, random, (i, x) =>
            soft.Process(high.Process(x)) * (1 + 0.1 * LoopShapes.Wave(i, length, 13) + 0.06 * LoopShapes.Wave(i, length, 31, 1)));
        var splashes = LoopShapes.Scatter(length, rate, Enumerable.Range(0, 500).Select(_ =>
        {
            // Drawn once per splash and then held, because NoiseBand asks for the centre again at
            // every sample; a draw inside that lambda would scatter the centre and use up extra
            // random numbers.
            var centre = random.Range(1500, 6000);
            return (random.Range(0, 2), Shapes.NoiseBand(rate, 0.015, random, _ => centre, 4, t => Envelope.Percussive(t, 0.001, 0.003)), random.Range(0.4, 1.0));
        }).ToArray());
        var drops = LoopShapes.Scatter(length, rate, Enumerable.Range(0, 40).Select(_ =>
            (random.Range(0, 2), Shapes.Bubble(rate, random.Range(1400, 3000), 0.02), random.Range(0.1, 0.3))).ToArray());
        return LoopShapes.Sum((hiss, 0.5), (splashes, 3.0), (drops, 0.6));
    }

    /// <summary>Towel: soft back-and-forth rubbing strokes, four to the loop.</summary>
    public static double[] Towel(int rate)
    {
        var length = 2 * rate;
        var stroke = length / 4;
        var random = new SeededRandom(203);
        var band = Biquad.BandPass(800, 0.8, rate);
        var low = Biquad.LowPass(2500, 0.7, rate);
        return LoopShapes.FilteredNoise(length, random, (i, x) =>
        {
            var within = (double)(i % stroke) / stroke;
            // An even number of strokes keeps the alternation intact across the seam: stroke 3
            // goes back, then stroke 0 goes forward.
            var forward = i / stroke % 2 == 0;
            // The centre climbs from 700 to 1050 Hz on forward strokes and from 950 to 1300 Hz on
            // the way back, then jumps at the turn.
            band.SetBandPass((forward ? 700 : 950) + 350 * within, 0.8, rate);
            // The level falls to zero at both ends of a stroke, which hides the jump in the band's
            // centre. As within stays in 0 to 1, the sine is not negative and the fractional power
            // is defined.
            var level = Math.Pow(Math.Sin(Math.PI * within), 1.5);
            return level * low.Process(band.Process(x));
        });
    }

    /// <summary>Hairdryer: an airy, warm whoosh over a quiet, even motor hum.</summary>
    public static double[] Hairdryer(int rate)
    {
        var length = 2 * rate;
        var random = new SeededRandom(204);
        var low = Biquad.LowPass(2600, 0.6, rate);
        var body = Biquad.BandPass(900, 0.6, rate);
        var air = LoopShapes.FilteredNoise(length, random, (i, x) =>
        {
            var shaped = low.Process(x);
            return (shaped + 0.8 * body.Process(x)) * (1 + 0.06 * LoopShapes.Wave(i, length, 1));
        });
        // the motor: a soft hum with its overtones, swelling a little as it turns
        var hum = LoopShapes.Tone(rate, length, _ => 150, (i, p) =>
            (Math.Sin(p) + 0.5 * Math.Sin(2 * p) + 0.3 * Math.Sin(3 * p) + 0.15 * Math.Sin(5 * p)) * (1 + 0.15 * LoopShapes.Wave(i, length, 6)));
        var whine = LoopShapes.Tone(rate, length, _ => 600, (_, p) => Math.Sin(p) + 0.3 * Math.Sin(2 * p));
        return LoopShapes.Sum((air, 1.0), (hum, 0.2), (whine, 0.025));
    }

    /// <summary>Comb: strokes of fine tooth ticks rising in pitch, with a faint swish under each stroke.</summary>
    public static double[] Combo(int rate)
    {
        var length = 2 * rate;
        var random = new SeededRandom(205);
        var ticks = new List<(double, double[], double)>();
        for (var stroke = 0; stroke < 4; stroke++)
        {
            for (var tooth = 0; tooth < 14; tooth++)
            {
                // Teeth are 27 ms apart and shift by at most 3 ms, so they stay in order. The last
                // starts by 0.394 s and its 25 ms tick ends before the next stroke.
                var time = stroke * 0.5 + 0.04 + tooth * 0.027 + random.Range(-0.003, 0.003);
                var pitch = 2300 + 90 * tooth;
                ticks.Add((time, Shapes.Glide(rate, 0.025, _ => pitch, t => Envelope.Percussive(t, 0.0004, 0.004)), random.Range(0.5, 0.9)));
            }
        }
        var band = Biquad.BandPass(3200, 1.0, rate);
        // Half a second in samples, matching the stroke * 0.5 spacing of the ticks, so that each
        // swish restarts with its stroke.
        var strokeLength = rate / 2;
        var swish = LoopShapes.FilteredNoise(length, random, (i, x) =>
            band.Process(x) * Envelope.Window((double)(i % strokeLength) / rate, 0.45, 0.05, 0.15));
        return LoopShapes.Sum((LoopShapes.Scatter(length, rate, ticks), 1.0), (swish, 0.35));
    }

    /// <summary>Scissors: the blades slide open and snip shut, snip-snip, twice a loop.</summary>
    public static double[] Scissors(int rate)
    {
        var length = (int)(1.5 * rate);
        var random = new SeededRandom(206);
        var events = new List<(double, double[], double)>();
        // The second pair follows the first by 0.75 s, half the loop, so the rhythm stays even
        // when it repeats.
        foreach (var time in new[] { 0.1, 0.4, 0.85, 1.15 })
        {
            // The slide starts 70 ms before the snip and lasts 80 ms, overlapping it by 10 ms,
            // while its centre rises from 4000 to 5600 Hz. A snip time below 0.07 would wrap its
            // start to the loop's end.
            events.Add((time - 0.07, Shapes.NoiseBand(rate, 0.08, random, t => 4000 + 20000 * t, 2, t => 0.25 * Envelope.Window(t, 0.08, 0.06, 0.01)), 1.0));
            // Ping lasts six decays, 0.21 s, so the last one ends at 1.36 s, inside the loop.
            events.Add((time, Shapes.Ping(rate, random, [3100, 4650, 6900, 8300], 0.035), 1.0));
            events.Add((time, Shapes.NoiseBand(rate, 0.04, random, _ => 2500, 1.5, t => 1.6 * Envelope.Percussive(t, 0.0005, 0.007)), 1.0));
            events.Add((time, Shapes.Glide(rate, 0.05, _ => 620, t => Envelope.Percussive(t, 0.0005, 0.012)), 0.5));
        }
        return LoopShapes.Scatter(length, rate, events);
    }

    /// <summary>Spray: a soft "ssss" that stops short of the harsh highs, with a light pulse of the pump and a few glinting pings.</summary>
    public static double[] Spray(int rate)
    {
        var length = 2 * rate;
        var random = new SeededRandom(207);
        var high = Biquad.HighPass(2400, 0.7, rate);
        var soft = Biquad.LowPass(7000, 0.7, rate);
        var softer = Biquad.LowPass(7000, 0.7, rate);
        var hiss = LoopShapes.FilteredNoise(length, random, (i, x) =>
            softer.Process(soft.Process(high.Process(x))) * (1 + 0.12 * LoopShapes.Wave(i, length, 8) + 0.05 * LoopShapes.Wave(i, length, 23, 2)));
        var sparkle = LoopShapes.Scatter(length, rate, Enumerable.Range(0, 9).Select(_ =>
        {
            var glint = random.Range(3800, 5600);
            return (random.Range(0, 2), Shapes.Ping(rate, random, [glint, glint * 1.27], 0.012), random.Range(0.2, 0.45));
        }).ToArray());
        return LoopShapes.Sum((hiss, 1.0), (sparkle, 0.5));
    }

    /// <summary>Curling tool: four springy, twirling whistles rising turn after turn over a soft warm sizzle.</summary>
    public static double[] Curl(int rate)
    {
        var length = 2 * rate;
        var random = new SeededRandom(208);
        var twirl = LoopShapes.Scatter(length, rate, Enumerable.Range(0, 4).Select(turn =>
            (turn * 0.5, Shapes.RichGlide(rate, 0.45, random, t => 480 * Math.Pow(2, t / 0.45) * (1 + 0.025 * Math.Sin(2 * Math.PI * 16 * t)), t => Envelope.Window(t, 0.45, 0.02, 0.25), 0.2), 1.0)).ToArray());
        var band = Biquad.BandPass(4500, 0.8, rate);
        var sizzle = LoopShapes.FilteredNoise(length, random, (i, x) => band.Process(x) * (0.7 + 0.3 * LoopShapes.Wave(i, length, 6)));
        return LoopShapes.Sum((twirl, 0.35), (sizzle, 0.12));
    }
}
