using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Animation;

/// <summary>
/// Plays keyframed states on the children of its object. Named triggers switch states at once; entering a state
/// crossfades the transform and colour values over <see cref="CrossfadeSeconds"/>, sprites snap. Values that the
/// current state does not animate return to their rest values (as they were when a state first animated them).
/// States are sampled in every <see cref="Update"/> of the animator, at the game time since they were entered, so a
/// state entered in a frame shows its first pose in that frame's update or, entered after it, in the next.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<(string Name, AnimatorState State)> _triggers = new();
    private Dictionary<AnimatorState, (AnimatorTrack Track, AnimatedValue Value)[]> _bound = new();
    private Dictionary<(object, int), AnimatedValue> _valuesByKey = new();
    private List<AnimatedValue> _values = new();
    private HashSet<string>? _warned;
    private (AnimatorTrack Track, AnimatedValue Value)[] _currentTracks = Array.Empty<(AnimatorTrack, AnimatedValue)>();
    private AnimatorState? _current;
    private string _currentStateName = "";
    private double _enteredAt;

    /// <summary>The state entered at the first run, unless a trigger came first.</summary>
    public AnimatorState? EntryState { get; set; }

    public float CrossfadeSeconds { get; set; } = 0.1f;

    public AnimatorState? CurrentState => _current;

    /// <summary>The current state's name, "" before any state.</summary>
    [Inspected]
    public string CurrentStateName => _currentStateName;

    /// <summary>Game seconds since the current state was entered (0 in the frame it was entered).</summary>
    public float StateTime => _current is null ? 0f : (float)(Engine.Time.Time - _enteredAt);

    public IReadOnlyList<(string Name, AnimatorState State)> Triggers => _triggers;

    /// <summary>Makes <paramref name="name"/> switch to <paramref name="state"/>; a name given again is replaced.</summary>
    public void AddTrigger(string name, AnimatorState state)
    {
        var at = IndexOfTrigger(name);
        if (at >= 0)
        {
            _triggers[at] = (name, state);
        }
        else
        {
            _triggers.Add((name, state));
        }
    }

    /// <summary>Enters the trigger's state now, from its start. An unknown name is warned about once and ignored.</summary>
    public void SetTrigger(string name)
    {
        var at = IndexOfTrigger(name);
        if (at < 0)
        {
            if ((_warned ??= new HashSet<string>()).Add(name))
            {
                Engine.Log.Warning($"animator on '{Transform.Path}': no trigger '{name}'");
            }

            return;
        }

        Enter(_triggers[at].State);
    }

    protected internal override void OnAttached()
    {
        // a copy binds its own children
        _bound = new();
        _valuesByKey = new();
        _values = new();
        _warned = null;
        _currentTracks = Array.Empty<(AnimatorTrack, AnimatedValue)>();
        _current = null;
        _currentStateName = "";
    }

    protected internal override void Start()
    {
        if (_current is null && EntryState is { } entry)
        {
            Enter(entry);
        }
    }

    protected internal override void Update()
    {
        if (_current is null)
        {
            return;
        }

        var time = StateTime;
        if (!_current.Loop && time >= _current.Duration)
        {
            if (_current.ExitState is { } exit)
            {
                Enter(exit);
                time = 0f;
            }
            else
            {
                time = _current.Duration;
            }
        }

        Sample(time);
    }

    private void Enter(AnimatorState state)
    {
        if (!_bound.TryGetValue(state, out var tracks))
        {
            tracks = Bind(state);
            _bound[state] = tracks;
        }

        _current = state;
        _currentStateName = state.Name;
        _currentTracks = tracks;
        _enteredAt = Engine.Time.Time;
        foreach (var value in _values)
        {
            value.BeginFade();
        }
    }

    private void Sample(float stateTime)
    {
        var state = _current!;
        var time = state.Loop && state.Duration > 0f ? stateTime % state.Duration : stateTime;
        foreach (var value in _values)
        {
            value.ResetGoal();
        }

        foreach (var (track, value) in _currentTracks)
        {
            track.Sample(time, value);
        }

        var weight = CrossfadeSeconds > 0f ? Math.Min(1f, stateTime / CrossfadeSeconds) : 1f;
        foreach (var value in _values)
        {
            value.Apply(weight);
        }
    }

    /// <summary>
    /// Finds what the state's tracks drive, on its first entry. A value first met here takes its rest value now:
    /// no state has written it before, since a state that did would have bound it then.
    /// </summary>
    private (AnimatorTrack, AnimatedValue)[] Bind(AnimatorState state)
    {
        var bound = new List<(AnimatorTrack, AnimatedValue)>();
        foreach (var track in state.Tracks)
        {
            var target = track.ChildPath.Length == 0 ? Transform : Transform.Find(track.ChildPath);
            var value = target is null ? null : track.CreateValue(target);
            if (value is null)
            {
                WarnOnce($"state '{state.Name}' animates '{track.ChildPath}', which is missing or has nothing to animate");
                continue;
            }

            if (_valuesByKey.TryGetValue(value.Key, out var shared))
            {
                value = shared;
            }
            else
            {
                _valuesByKey[value.Key] = value;
                _values.Add(value);
            }

            bound.Add((track, value));
        }

        return bound.ToArray();
    }

    private void WarnOnce(string problem)
    {
        if ((_warned ??= new HashSet<string>()).Add(problem))
        {
            Engine.Log.Warning($"animator on '{Transform.Path}': {problem}");
        }
    }

    private int IndexOfTrigger(string name)
    {
        for (var i = 0; i < _triggers.Count; i++)
        {
            if (string.Equals(_triggers[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
