using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Input;

/// <summary>
/// A box in the object's local space that makes the object a pointer target: it receives press, drag and release
/// through <see cref="PointerTargets"/>. It takes no part in the 2D trigger world.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>Creation order among pointer targets: at equal depth the later made, drawn on top, wins.</summary>
    internal int Serial { get; set; }

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// True when the view ray through a world point crosses the box; <paramref name="depth"/> is then the world z
    /// of the box's centre. A box flattened to no width or height in the view is never hit; one flattened in depth
    /// (a scale of zero in z) still is.
    /// </summary>
    internal bool TryHit(Vector2 point, out float depth)
    {
        depth = 0f;
        var m = Transform.WorldMatrix;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return false;
        }

        // the view plane's part of the inverse transform: the camera looks straight along z
        var dx = point.X - m.M41;
        var dy = point.Y - m.M42;
        var localX = (m.M22 * dx - m.M21 * dy) / determinant;
        var localY = (m.M11 * dy - m.M12 * dx) / determinant;
        if (MathF.Abs(localX - Center.X) > MathF.Abs(Size.X) * 0.5f || MathF.Abs(localY - Center.Y) > MathF.Abs(Size.Y) * 0.5f)
        {
            return false;
        }

        depth = Vector3.Transform(Center, m).Z;
        return true;
    }

    protected internal override void OnAttached() => Engine.GetSystem<PointerTargets>().Add(this);
}
