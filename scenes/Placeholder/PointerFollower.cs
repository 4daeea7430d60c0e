using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Scenes;

/// <summary>Glides its object after the pointer in world space and swells a little while the pointer is held.</summary>
public sealed class PointerFollower : Component
{
    /// <summary>How quickly the object closes the gap, per second (higher is snappier).</summary>
    public float Sharpness { get; set; } = 12f;

    public float HeldScale { get; set; } = 1.3f;

    protected override void Update()
    {
        var engine = Engine;
        var target = engine.Camera.ScreenToWorld(engine.Pointer.Position);
        var follow = 1f - MathF.Exp(-Sharpness * engine.Time.DeltaTime);
        var position = Transform.Position;
        Transform.Position = new Vector3(Vector2.Lerp(new Vector2(position.X, position.Y), new Vector2(target.X, target.Y), follow), position.Z);

        var scale = Transform.LocalScale.X;
        var wanted = engine.Pointer.Held ? HeldScale : 1f;
        Transform.LocalScale = new Vector3(scale + (wanted - scale) * follow);
    }
}
