using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CritterCurls.Engine;

/// <summary>A rectangular 2D trigger of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, in local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged = true;
        }
    }

    internal override Shape CreateShape() => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f);

    internal override bool WriteShape(Shape shape, Matrix3x2 placement)
    {
        var half = Vector2.Abs(_size) * 0.5f;
        Span<AetherVector2> corners = stackalloc AetherVector2[4];
        corners[0] = PhysicsUnits.FromLocal(Offset + new Vector2(-half.X, -half.Y), placement);
        corners[1] = PhysicsUnits.FromLocal(Offset + new Vector2(half.X, -half.Y), placement);
        corners[2] = PhysicsUnits.FromLocal(Offset + new Vector2(half.X, half.Y), placement);
        corners[3] = PhysicsUnits.FromLocal(Offset + new Vector2(-half.X, half.Y), placement);
        if (placement.GetDeterminant() < 0f)
        {
            // a mirrored object turns the corners clockwise; the polygon needs them counter-clockwise
            (corners[1], corners[3]) = (corners[3], corners[1]);
        }

        var width = corners[1] - corners[0];
        var height = corners[3] - corners[0];
        if (width.X * height.Y - width.Y * height.X < PhysicsUnits.MinExtent * PhysicsUnits.MinExtent)
        {
            return false;
        }

        // rewritten in place: the polygon's setter would allocate new lists every time
        var polygon = (PolygonShape)shape;
        for (var i = 0; i < 4; i++)
        {
            var edge = corners[(i + 1) % 4] - corners[i];
            var normal = new AetherVector2(edge.Y, -edge.X);
            normal.Normalize();
            polygon.Vertices[i] = corners[i];
            polygon.Normals[i] = normal;
        }

        return true;
    }
}
