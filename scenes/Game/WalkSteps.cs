using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// Makes an animal step while something carries it across the floor (the walk-in): it bobs up at every step and rocks
/// a little from foot to foot, as much as its speed allows, so the steps fade out as the carrying eases to a stop. Its
/// shadow stays on the floor and shrinks as it lifts. Standing still, it writes nothing.
/// </summary>
public sealed class WalkSteps : Component
{
    /// <summary>Steps per world unit walked.</summary>
    private const float StepsPerUnit = 3.2f;

    /// <summary>From this speed (world units a second) on, the steps are at their full height.</summary>
    private const float FullSpeed = 1.2f;

    private const float Lift = 0.04f;
    private const float Rock = 4f;

    public Transform? Shadow;

    private float _phase;
    private float? _lastX;
    private bool _lifted;

    protected override void Update()
    {
        var x = Transform.Position.X;
        var moved = _lastX is { } last ? MathF.Abs(x - last) : 0f;
        _lastX = x;
        if (moved <= 1e-6f && !_lifted)
        {
            return;
        }

        _phase += moved * StepsPerUnit * MathF.PI;
        var delta = Engine.Time.DeltaTime;
        var stride = delta > 0f ? MathF.Min(1f, moved / delta / FullSpeed) : 0f;
        var swing = MathF.Sin(_phase) * stride;
        var lift = MathF.Abs(swing) * Lift;
        _lifted = stride > 0f;
        Transform.LocalPosition = Transform.LocalPosition with { Y = lift };
        Transform.LocalAngle = swing * Rock;
        if (Shadow is not null)
        {
            Shadow.LocalPosition = Shadow.LocalPosition with { Y = -lift };
            Shadow.LocalAngle = -swing * Rock;
            var shrink = 1f - lift * 4f;
            Shadow.LocalScale = new Vector3(shrink, shrink, 1f);
        }
    }
}
