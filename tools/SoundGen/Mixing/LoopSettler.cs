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
}
