using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// Makes an animal step while something carries it across the floor (the walk-in): it bobs up at every step and rocks
/// a little from foot to foot, and its shadow stays on the floor and shrinks as it lifts. When the carrying stops, the
/// step under way is finished and the animal stands still again; standing still, it writes nothing.
/// </summary>
public sealed class WalkSteps : Component
{
    /// <summary>Steps per world unit walked.</summary>
    private const float StepsPerUnit = 3.2f;

    /// <summary>How fast an unfinished step ends once the carrying stops, in steps per second.</summary>
    private const float SettleRate = 3f;

    private const float Lift = 0.04f;
    private const float Rock = 4f;

    public Transform? Shadow;

    private float _phase;
    private float? _lastX;

    protected override void Update()
    {
        var x = Transform.Position.X;
        var moved = _lastX is { } last ? MathF.Abs(x - last) : 0f;
        _lastX = x;
        var resting = _phase % MathF.PI == 0f;
        if (moved > 1e-5f)
        {
            _phase += moved * StepsPerUnit * MathF.PI;
        }
        else if (!resting)
        {
            // finish the step: land at the next multiple of a half turn
            var next = MathF.Ceiling(_phase / MathF.PI) * MathF.PI;
            _phase = MathF.Min(next, _phase + Engine.Time.DeltaTime * SettleRate * MathF.PI);
        }
        else
        {
            return;
        }

        var swing = MathF.Sin(_phase);
        var lift = MathF.Abs(swing) * Lift;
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
