namespace CritterCurls.SoundGen.Mixing;

/// <summary>
/// Runs a stateful process (filters, reverb) over a periodic signal until its state has wrapped around, so the
/// output is periodic too and its end joins its start.
/// </summary>
public static class LoopSettler
{
    /// <summary>The process gets the position inside the loop and the input sample.</summary>
    public static double[] Settle(double[] loop, Func<int, double, double> process, int passes = 3)
    {
        var output = new double[loop.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                output[i] = process(i, loop[i]);
            }
        }
        return output;
    }

    /// <summary>
    /// Turns the loop so that it starts at its quietest zero crossing within <paramref name="window"/> samples of its
    /// start, so a player that starts or stops the clip at its ends hears no click either.
    /// </summary>
    public static double[] StartAtZeroCrossing(double[] loop, int window)
    {
        var length = loop.Length;
        var best = 0;
        var bestLevel = double.MaxValue;
        // Nearest offsets first, so that among equally quiet crossings the smallest turn wins.
        for (var step = 0; step <= Math.Min(window, length / 2); step++)
        {
            foreach (var k in new[] { step, length - step })
            {
                var at = k % length;
                var before = loop[(at - 1 + length) % length];
                var level = Math.Abs(before) + Math.Abs(loop[at]);
                if (before * loop[at] <= 0 && level < bestLevel)
                {
                    (best, bestLevel) = (at, level);
                }
            }
        }
        return [.. loop[best..], .. loop[..best]];
    }
}
