/*
 * Adds a room's echoes to a signal, one sample at a time. Four combs take the same input side by
 * side, and the sum of their delayed outputs runs through two diffusers in series. Each delay line
 * is a ring whose index marks the oldest sample, which is read before it is overwritten. The lines
 * hold the tail, so feed zeros after the input to let it ring out.
 */
namespace CritterCurls.SoundGen.Dsp;

/// <summary>A small room: four damped feedback combs in parallel, then two all-pass diffusers.</summary>
public sealed class Reverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [556, 441];

    private readonly double[][] _combs;
    private readonly double[] _combDamp;
    private readonly int[] _combIndex;
    private readonly double[][] _allPasses;
    private readonly int[] _allPassIndex;
    private readonly double _feedback;
    private readonly double _damping;

    public Reverb(int rate, double roomSize, double damping)
    {
        var scale = rate / 44100.0;
        // Delays are samples at 44100: 1557 at rate 22050 and roomSize 0.5 becomes 389. At least
        // one slot is kept, as the index wraps modulo the length.
        _combs = CombDelays.Select(d => new double[Math.Max(1, (int)(d * scale * roomSize))]).ToArray();
        _combDamp = new double[CombDelays.Length];
        _combIndex = new int[CombDelays.Length];
        _allPasses = AllPassDelays.Select(d => new double[Math.Max(1, (int)(d * scale))]).ToArray();
        _allPassIndex = new int[AllPassDelays.Length];
        // Below one, so echoes die away: undamped, ten rounds leave about 8 percent.
        _feedback = 0.78;
        _damping = damping;
    }

    /// <summary>The wet signal only.</summary>
    public double Process(double x)
    {
        var sum = 0.0;
        for (var c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            var delayed = line[_combIndex[c]];
            // A one-pole low-pass inside the loop, so each round loses more treble; higher damping
            // gives a darker tail.
            _combDamp[c] = delayed * (1 - _damping) + _combDamp[c] * _damping;
            line[_combIndex[c]] = x * 0.25 + _combDamp[c] * _feedback;
            _combIndex[c] = (_combIndex[c] + 1) % line.Length;
            sum += delayed;
        }
        for (var a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            var delayed = line[_allPassIndex[a]];
            line[_allPassIndex[a]] = sum + delayed * 0.5;
            _allPassIndex[a] = (_allPassIndex[a] + 1) % line.Length;
            sum = delayed - sum;
        }
        return sum;
    }
}
