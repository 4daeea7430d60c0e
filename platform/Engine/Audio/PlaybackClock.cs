using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Audio;

/// <summary>
/// Where a voice is in its clip, read from the engine's game time, so that every backend ends a clip on the same
/// frame: a clip started in frame F that lasts L seconds still plays in every frame whose game time is less than
/// L after F's, and has ended from the first frame at or past that.
/// </summary>
public sealed class PlaybackClock
{
    // float deltas summed in double drift a little; a clip ends this close to its length
    private const double EndTolerance = 1e-6;

    private readonly GameTime _time;
    private readonly double _length;
    private double _startedAt;
    private bool _running;
    private bool _loop;
    private double _speed = 1d;

    public PlaybackClock(GameTime time, double length)
    {
        _time = time;
        _length = length;
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
            {
                return;
            }

            if (_running && _loop)
            {
                // leaving a loop: the current pass plays to its end
                _startedAt = _time.Time - Position / _speed;
            }

            _loop = value;
        }
    }

    /// <summary>How fast the clip plays from the next <see cref="Start"/>: 2 plays it in half its length.</summary>
    public double Speed
    {
        get => _speed;
        set => _speed = value > 0d ? value : 1d;
    }

    /// <summary>True from <see cref="Start"/> until the clip's end (never ends while looping) or <see cref="Stop"/>.</summary>
    public bool IsRunning
    {
        get
        {
            if (_running && !_loop && (_time.Time - _startedAt) * _speed >= _length - EndTolerance)
            {
                _running = false;
            }

            return _running;
        }
    }

    /// <summary>Seconds into the clip, 0 when stopped.</summary>
    public double Position
    {
        get
        {
            if (!IsRunning)
            {
                return 0d;
            }

            var elapsed = (_time.Time - _startedAt) * _speed;
            return _loop && _length > 0d ? elapsed % _length : elapsed;
        }
    }

    /// <summary>Starts (or restarts) from the beginning of the clip in the current frame.</summary>
    public void Start()
    {
        _startedAt = _time.Time;
        _running = true;
    }

    public void Stop() => _running = false;
}
