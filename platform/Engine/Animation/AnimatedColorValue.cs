/*
 * Blends one renderer's colour from where a crossfade began to the goal a track last set, with the
 * colour found at construction as the goal when no track sets one.
 */
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Animation;

/// <summary>The colour of one sprite renderer.</summary>
internal sealed class AnimatedColorValue : AnimatedValue
{
    private readonly SpriteRenderer _target;
    private readonly Color _rest;
    private Color _from;

    public AnimatedColorValue(SpriteRenderer target)
    {
        _target = target;
        _rest = target.Color;
        _from = _rest;
        Goal = _rest;
    }

    public Color Goal { get; set; }

    /// <summary>
    /// Slot 1 keeps the colour apart from the same renderer's sprite, which has slot 0.
    /// </summary>
    public override (object Target, int Slot) Key => (_target, 1);

    public override void ResetGoal() => Goal = _rest;

    public override void BeginFade() => _from = _target.Color;

    public override void Apply(float weight) => _target.Color = Color.Lerp(_from, Goal, weight);
}
