/*
 * Puts the goal sprite on the renderer at each apply whatever the weight, the goal being the
 * sprite found at construction until a track sets another.
 */
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Animation;

/// <summary>The sprite of one sprite renderer; it snaps, never blends.</summary>
internal sealed class AnimatedSpriteValue : AnimatedValue
{
    private readonly SpriteRenderer _target;
    private readonly Sprite? _rest;

    public AnimatedSpriteValue(SpriteRenderer target)
    {
        _target = target;
        _rest = target.Sprite;
        Goal = _rest;
    }

    public Sprite? Goal { get; set; }

    public override (object Target, int Slot) Key => (_target, 0);

    public override void ResetGoal() => Goal = _rest;

    /// <summary>
    /// Nothing to keep, as Apply has no use for a start value.
    /// </summary>
    public override void BeginFade()
    {
    }

    public override void Apply(float weight) => _target.Sprite = Goal;
}
