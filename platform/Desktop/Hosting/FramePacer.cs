namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// Holds a live window to the display's refresh where vsync does not: once presents keep coming much faster than
/// the refresh (a driver that ignores the swap interval, such as software GL), each frame waits out the rest of its
/// period. Where vsync holds, presents are never that fast and nothing waits. A frame that presents nothing waits out
/// its period all the same.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate frames are held to where the display's own is unknown.</summary>
    public const double DefaultHz = 60;

    /// <summary>A present within this share of a period after the last one is faster than vsync allows.</summary>
    private const double FastShare = 0.75;

    /// <summary>So many fast presents in a row, and vsync is taken to be missing (the first swaps may not wait).</summary>
    private const int FastPresentsToLimit = 10;

    private readonly double _period;
    private double? _lastPresent;
    private int _fastInARow;
    private double _deadline;

    public FramePacer(double refreshHz) => _period = 1.0 / (refreshHz > 0 ? refreshHz : DefaultHz);

    public bool IsLimiting { get; private set; }

    /// <summary>Called right after a present at <paramref name="now"/> (seconds): how long to wait before the next frame.</summary>
    public TimeSpan AfterPresent(double now)
    {
        if (!IsLimiting)
        {
            _fastInARow = _lastPresent is { } last && now - last < _period * FastShare ? _fastInARow + 1 : 0;
            _lastPresent = now;
            _deadline = now;
            if (_fastInARow < FastPresentsToLimit)
            {
                return TimeSpan.Zero;
            }

            IsLimiting = true;
        }

        return WaitOutPeriod(now);
    }

    /// <summary>
    /// Called after a frame that presented nothing, at <paramref name="now"/>: nothing waited for the display, so
    /// the frame waits out its period here.
    /// </summary>
    public TimeSpan AfterSkippedFrame(double now) => WaitOutPeriod(now);

    private TimeSpan WaitOutPeriod(double now)
    {
        // a frame that ran late starts the count again from now, rather than rushing the next ones to catch up
        _deadline = Math.Max(_deadline + _period, now);
        return TimeSpan.FromSeconds(_deadline - now);
    }
}
