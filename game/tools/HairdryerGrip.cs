using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>
/// Keeps the dryer's handle below its body however the dryer turns toward the head: its object, a child of the turning
/// air stream, is mirrored across the stream's axis while the dryer points from the head's left.
/// </summary>
public sealed class HairdryerGrip : Component
{
    /// <summary>The stream's axis leans this far left before the dryer mirrors: it waits pointing straight up unmirrored.</summary>
    private const float Lean = 1e-3f;

    protected override void Update()
    {
        if (Transform.Parent is not { } stream)
        {
            return;
        }

        // the stream's up axis points from the head to the dryer
        var side = stream.Up.X < -Lean ? -1f : 1f;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(side * MathF.Abs(scale.X), scale.Y, scale.Z);
    }
}
