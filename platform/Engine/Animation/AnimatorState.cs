namespace CritterCurls.Engine.Animation;

/// <summary>
/// A named pose or motion of an animator's children: tracks over <see cref="Duration"/> seconds, looping or played
/// once, after which the animator goes on to <see cref="ExitState"/> (or holds the last pose when there is none).
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorTrack[] _tracks;

    public AnimatorState(string name, float duration, bool loop, params AnimatorTrack[] tracks)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Name = name;
        Duration = duration;
        Loop = loop;
        _tracks = tracks;
    }

    public string Name { get; }

    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Where a state that does not loop goes when it ends; settable so that states may name each other.</summary>
    public AnimatorState? ExitState { get; set; }

    public IReadOnlyList<AnimatorTrack> Tracks => _tracks;

    public override string ToString() => Name;
}
