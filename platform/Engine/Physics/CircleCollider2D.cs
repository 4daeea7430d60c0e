using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace CritterCurls.Engine;

/// <summary>
/// A round 2D trigger of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>, in local space; under an
/// uneven scale it stays round and takes the larger of the two scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged = true;
        }
    }

    internal override Shape CreateShape() => new CircleShape(1f, 0f);

    internal override bool WriteShape(Shape shape, Matrix3x2 placement)
    {
        var scaleX = new Vector2(placement.M11, placement.M12).Length();
        var scaleY = new Vector2(placement.M21, placement.M22).Length();
        var circle = (CircleShape)shape;
        circle.Position = PhysicsUnits.FromLocal(Offset, placement);
        circle.Radius = MathF.Abs(_radius) * MathF.Max(scaleX, scaleY) * PhysicsUnits.PerWorldUnit;
        return circle.Radius > PhysicsUnits.MinExtent;
    }
}
