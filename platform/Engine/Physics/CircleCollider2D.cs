using System.Numerics;
using CritterCurls.Engine.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// A round 2D trigger of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>, in local space; under an
/// uneven scale it stays round and takes the larger of the two scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    private readonly Vector2[] _centre = new Vector2[1];
    private float _worldRadius;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged = true;
        }
    }

    internal override int PartCount => 1;

    internal override ReadOnlySpan<Vector2> Part(int index, out float radius)
    {
        radius = _worldRadius;
        return _centre;
    }

    internal override bool Place(Matrix3x2 placement)
    {
        var scaleX = new Vector2(placement.M11, placement.M12).Length();
        var scaleY = new Vector2(placement.M21, placement.M22).Length();
        _centre[0] = Vector2.Transform(Offset, placement);
        _worldRadius = MathF.Abs(_radius) * MathF.Max(scaleX, scaleY);
        return _worldRadius > PhysicsUnits.MinExtent;
    }

    internal override Shape CreateShape() => new CircleShape(1f, 0f);

    internal override void WriteShape(Shape shape, Vector2 origin)
    {
        var circle = (CircleShape)shape;
        circle.Position = PhysicsUnits.FromWorld(_centre[0], origin);
        circle.Radius = _worldRadius * PhysicsUnits.PerWorldUnit;
    }
}
