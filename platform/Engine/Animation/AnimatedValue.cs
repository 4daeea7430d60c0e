namespace CritterCurls.Engine.Animation;

/// <summary>
/// One value an animator writes each frame: its rest value (taken when first bound), the value the current state
/// asks for, and the value a crossfade starts from.
/// </summary>
internal abstract class AnimatedValue
{
    /// <summary>The thing driven and which of its values, to share one value among the states.</summary>
    public abstract (object Target, int Slot) Key { get; }

    /// <summary>Asks for the rest value: states that do not animate this value return it there.</summary>
    public abstract void ResetGoal();

    /// <summary>Takes the value as it is now as the start of a crossfade.</summary>
    public abstract void BeginFade();

    /// <summary>Writes the goal, <paramref name="weight"/> (0..1) of the way from the crossfade's start.</summary>
    public abstract void Apply(float weight);
}
