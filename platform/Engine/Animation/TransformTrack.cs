using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Animation;

/// <summary>A child's local position, angle (degrees) or scale along a curve over the state's seconds.</summary>
public sealed class TransformTrack : AnimatorTrack
{
    public TransformTrack(string childPath, AnimatedProperty property, Curve curve)
        : base(childPath)
    {
        Property = property;
        Curve = curve;
    }

    public AnimatedProperty Property { get; }

    public Curve Curve { get; }

    internal override AnimatedValue CreateValue(Transform target) => new AnimatedTransformValue(target, Property);

    internal override void Sample(float time, AnimatedValue value) => ((AnimatedTransformValue)value).Goal = Curve.Evaluate(time);
}
