namespace CritterCurls.Engine;

/// <summary>
/// Plays keyframed states on the children of its object. Named triggers switch states at once; entering a state
/// crossfades the transform and colour values over <see cref="CrossfadeSeconds"/>, sprites snap. Values that the
/// current state does not animate return to their rest values (as they were when the animator first bound them).
/// States are sampled in every <see cref="Update"/> of the animator, at the game time since they were entered, so a
/// state entered in a frame shows its first pose in that frame's update or, entered after it, in the next.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<(string Name, AnimatorState State)> _triggers = new();
    private Dictionary<AnimatorState, (AnimatorTrack Track, AnimatedValue Value)[]> _bound = new();
    private List<AnimatedValue> _values = new();
    private HashSet<string>? _warned;
    private (AnimatorTrack Track, AnimatedValue Value)[] _currentTracks = Array.Empty<(AnimatorTrack, AnimatedValue)>();
    private AnimatorState? _current;
    private string _currentStateName = "";
    private double _enteredAt;
    private bool _bindingDirty = true;

    /// <summary>The state entered at the first run, unless a trigger came first.</summary>
    public AnimatorState? EntryState { get; set; }

    public float CrossfadeSeconds { get; set; } = 0.1f;

    public AnimatorState? CurrentState => _current;

    /// <summary>The current state's name, "" before any state.</summary>
    [Inspected]
    public string CurrentStateName => _currentStateName;

    /// <summary>Game seconds since the current state was entered: 0 in the frame it was entered, whichever came first.</summary>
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

        _bindingDirty = true;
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
        _values = new();
        _warned = null;
        _currentTracks = Array.Empty<(AnimatorTrack, AnimatedValue)>();
        _current = null;
        _currentStateName = "";
        _bindingDirty = true;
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

        if (_bindingDirty)
        {
            Bind();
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
        if (_bindingDirty)
        {
            Bind();
        }

        _current = state;
        _currentStateName = state.Name;
        _currentTracks = _bound[state];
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

    /// <summary>Finds the values of every reachable state; values bound before keep their rest values.</summary>
    private void Bind()
    {
        _bindingDirty = false;
        var byKey = new Dictionary<(object, int), AnimatedValue>();
        foreach (var value in _values)
        {
            byKey[value.Key] = value;
        }

        var pending = new Stack<AnimatorState>();
        if (EntryState is not null)
        {
            pending.Push(EntryState);
        }

        foreach (var (_, state) in _triggers)
        {
            pending.Push(state);
        }

        while (pending.TryPop(out var state))
        {
            if (_bound.ContainsKey(state))
            {
                continue;
            }

            _bound[state] = BindState(state, byKey);
            if (state.ExitState is not null)
            {
                pending.Push(state.ExitState);
            }
        }

        if (_current is not null)
        {
            _currentTracks = _bound[_current];
        }
    }

    private (AnimatorTrack, AnimatedValue)[] BindState(AnimatorState state, Dictionary<(object, int), AnimatedValue> byKey)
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

            if (byKey.TryGetValue(value.Key, out var shared))
            {
                value = shared;
            }
            else
            {
                byKey[value.Key] = value;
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
