using System.Globalization;

namespace CritterCurls.App;

/// <summary>
/// Frame times kept in a histogram made once up front, so that recording a frame allocates nothing however long the
/// run: 10 µs steps up to 100 ms, 1 ms steps up to 10 s, longer frames in the last step. Percentiles read as the
/// upper edge of their step, never above the longest frame seen. The slowest frames after the first are kept by
/// number, as the first frame's start-up work is judged apart.
/// </summary>
public sealed class FrameTimeStats
{
    public const double SlowFrame = 0.033;
    public const double HitchFrame = 0.050;

    private const double FineStep = 10e-6;
    private const double FineEnd = 0.1;
    private const double CoarseStep = 1e-3;
    private const int FineBuckets = 10_000;
    private const int Buckets = FineBuckets + 9_900;

    /// <summary>How many of the slowest frames the report names.</summary>
    public const int SlowestKept = 5;

    private readonly int[] _counts = new int[Buckets];
    private readonly SlowFrameRecord[] _slowest = new SlowFrameRecord[SlowestKept];
    private int _slowestCount;

    public long Frames { get; private set; }

    /// <summary>The longest frame in seconds.</summary>
    public double Max { get; private set; }

    public int Slow { get; private set; }

    public int SlowLoading { get; private set; }

    public int Hitches { get; private set; }

    public int HitchesLoading { get; private set; }

    /// <param name="seconds">The frame's length.</param>
    /// <param name="loadedScene">True when a scene was composed in the frame.</param>
    public void Record(double seconds, bool loadedScene)
    {
        seconds = Math.Max(0.0, seconds);
        _counts[Bucket(seconds)]++;
        Frames++;
        Max = Math.Max(Max, seconds);
        if (Frames > 1)
        {
            KeepIfSlowest(new SlowFrameRecord(Frames, seconds, loadedScene));
        }

        if (seconds > SlowFrame)
        {
            Slow++;
            SlowLoading += loadedScene ? 1 : 0;
        }

        if (seconds > HitchFrame)
        {
            Hitches++;
            HitchesLoading += loadedScene ? 1 : 0;
        }
    }

    /// <summary>The slowest frames after the first, slowest first; frames are numbered from 1.</summary>
    public IReadOnlyList<SlowFrameRecord> Slowest => _slowest.AsSpan(0, _slowestCount).ToArray();

    /// <summary>The frame time at or below which <paramref name="share"/> (0..1) of the frames lie; 0 with no frames.</summary>
    public double Percentile(double share)
    {
        if (Frames == 0)
        {
            return 0.0;
        }

        var wanted = Math.Max(1L, (long)Math.Ceiling(share * Frames));
        long seen = 0;
        for (var bucket = 0; bucket < Buckets; bucket++)
        {
            seen += _counts[bucket];
            if (seen >= wanted)
            {
                return Math.Min(UpperEdge(bucket), Max);
            }
        }

        return Max;
    }

    /// <summary>The report printed at exit: frame times, slow frames, collections with their pauses and the peak working set.</summary>
    public IEnumerable<string> Report(IReadOnlyList<int> collections, long peakWorkingSet, TimeSpan collectionPauses = default)
    {
        yield return Invariant($"frame time: p50 {Ms(Percentile(0.5))}, p95 {Ms(Percentile(0.95))}, p99 {Ms(Percentile(0.99))}, max {Ms(Max)} ({Frames} frames)");
        yield return Invariant($"frames over 33 ms: {Slow} ({SlowLoading} of them loading a scene, {Slow - SlowLoading} others)");
        yield return Invariant($"frames over 50 ms: {Hitches} ({HitchesLoading} of them loading a scene, {Hitches - HitchesLoading} others)");
        yield return "slowest frames after the first: " + (_slowestCount == 0
            ? "none"
            : string.Join(", ", Slowest.Select(frame => Invariant($"#{frame.Number} {frame.Seconds * 1000.0:F1} ms{(frame.LoadedScene ? " (loading a scene)" : "")}"))));
        yield return "collections: " + string.Join(", ", collections.Select((count, generation) => Invariant($"gen{generation} {count}")))
            + Invariant($", paused {collectionPauses.TotalMilliseconds:F1} ms in all");
        yield return Invariant($"peak working set: {peakWorkingSet / (1024.0 * 1024.0):F1} MiB");
    }

    /// <summary>Inserts the frame into the sorted list of the slowest ones when it belongs there; allocates nothing.</summary>
    private void KeepIfSlowest(SlowFrameRecord frame)
    {
        var at = _slowestCount;
        while (at > 0 && _slowest[at - 1].Seconds < frame.Seconds)
        {
            at--;
        }

        if (at == SlowestKept)
        {
            return;
        }

        _slowestCount = Math.Min(SlowestKept, _slowestCount + 1);
        Array.Copy(_slowest, at, _slowest, at + 1, _slowestCount - at - 1);
        _slowest[at] = frame;
    }

    private static int Bucket(double seconds) => seconds < FineEnd
        ? (int)(seconds / FineStep)
        : Math.Min(Buckets - 1, FineBuckets + (int)((seconds - FineEnd) / CoarseStep));

    private static double UpperEdge(int bucket) => bucket < FineBuckets
        ? (bucket + 1) * FineStep
        : bucket == Buckets - 1 ? double.PositiveInfinity : FineEnd + (bucket - FineBuckets + 1) * CoarseStep;

    private static string Ms(double seconds) => Invariant($"{seconds * 1000.0:F2} ms");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
