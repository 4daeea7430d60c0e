/*
 * Drives one number of a transform, picked by the property, through a single read and write pair.
 * The constructor reads the rest value, BeginFade reads the start of a fade, and Apply writes a
 * mix of that start and the goal. ResetGoal has to come before the tracks set their goals, or it
 * would wipe them out.
 */
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Animation;

/// <summary>A local position, angle or scale component of one transform.</summary>
internal sealed class AnimatedTransformValue : AnimatedValue
{
    private readonly Transform _target;
    private readonly AnimatedProperty _property;
    private readonly float _rest;
    private float _from;

    public AnimatedTransformValue(Transform target, AnimatedProperty property)
    {
        _target = target;
        _property = property;
        _rest = Read();
        _from = _rest;
        Goal = _rest;
    }

    public float Goal { get; set; }

    public override (object Target, int Slot) Key => (_target, (int)_property);

    public override void ResetGoal() => Goal = _rest;

    /// <summary>
    /// Reads the live value, so a fade begun during another goes on from the pose reached so far.
    /// </summary>
    public override void BeginFade() => _from = Read();

    public override void Apply(float weight)
    {
        var from = _from;
        // Moves the start by whole turns to within 180 degrees of the goal: from 350 to 10, the
        // difference 340 becomes -20, so the start is -10 and the angle turns 20 degrees, not 340.
        // Adding 540 keeps the second remainder positive when the difference is negative.
        if (_property == AnimatedProperty.Angle)
        {
            // turn the short way round
            from = Goal + (((from - Goal) % 360f + 540f) % 360f - 180f);
        }

        Write(from + (Goal - from) * weight);
    }

    private float Read()
    {
        var position = _target.LocalPosition;
        var scale = _target.LocalScale;
        return _property switch
        {
            AnimatedProperty.PositionX => position.X,
            AnimatedProperty.PositionY => position.Y,
            AnimatedProperty.Angle => _target.LocalAngle,
            AnimatedProperty.ScaleX => scale.X,
            _ => scale.Y,
        };
    }

    private void Write(float value)
    {
        switch (_property)
        {
            case AnimatedProperty.PositionX:
                // Replaces one axis only, since another value may drive the other.
                _target.LocalPosition = _target.LocalPosition with { X = value };
                break;
            case AnimatedProperty.PositionY:
                _target.LocalPosition = _target.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.Angle:
                _target.LocalAngle = value;
                break;
            case AnimatedProperty.ScaleX:
                _target.LocalScale = _target.LocalScale with { X = value };
                break;
            default:
                _target.LocalScale = _target.LocalScale with { Y = value };
                break;
        }
    }
}
