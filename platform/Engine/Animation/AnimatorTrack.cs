using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Animation;

/// <summary>
/// One animated value of a state: a child of the animator's object found by a path of names ("Head/Ear_L";
/// "" is the animator's own object) and how that value runs over the state's time.
/// </summary>
public abstract class AnimatorTrack
{
    protected AnimatorTrack(string childPath) => ChildPath = childPath;

    public string ChildPath { get; }

    /// <summary>What the track drives on <paramref name="target"/>, or null when the target lacks it.</summary>
    internal abstract AnimatedValue? CreateValue(Transform target);

    /// <summary>Writes the track's value at <paramref name="time"/> seconds into the state.</summary>
    internal abstract void Sample(float time, AnimatedValue value);
}
