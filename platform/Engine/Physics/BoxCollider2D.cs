using System.Numerics;
using System.Runtime.CompilerServices;
using CritterCurls.Engine.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CritterCurls.Engine.Physics;

/// <summary>A rectangular 2D trigger of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, in local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private Corners _corners;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged = true;
        }
    }

    internal override int PartCount => 1;

    internal override ReadOnlySpan<Vector2> Part(int index, out float radius)
    {
        radius = 0f;
        return _corners;
    }

    internal override bool Place(Matrix3x2 placement)
    {
        // A negative size counts as positive: one negative side would reverse the corner order,
        // which the determinant test below cannot see.
        var half = Vector2.Abs(_size) * 0.5f;
        _corners[0] = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), placement);
        _corners[1] = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), placement);
        _corners[2] = Vector2.Transform(Offset + new Vector2(half.X, half.Y), placement);
        _corners[3] = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), placement);
        if (placement.GetDeterminant() < 0f)
        {
            // a mirrored object turns the corners clockwise; a polygon wants them counter-clockwise
            (_corners[1], _corners[3]) = (_corners[3], _corners[1]);
        }

        // The cross product of two sides is the placed area: size 1 by 1 at scale (2, 3) gives 6,
        // while a zero size or scale gives 0 and returns false.
        var width = _corners[1] - _corners[0];
        var height = _corners[3] - _corners[0];
        return width.X * height.Y - width.Y * height.X > PhysicsUnits.MinExtent * PhysicsUnits.MinExtent;
    }

    /// <summary>
    /// The unit square only supplies four vertices and normals for WriteShape to overwrite.
    /// </summary>
    internal override Shape CreateShape() => new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f);

    internal override void WriteShape(Shape shape, Vector2 origin)
    {
        // rewritten in place: the polygon's setter would allocate new lists every time
        var polygon = (PolygonShape)shape;
        for (var i = 0; i < 4; i++)
        {
            var edge = _corners[(i + 1) % 4] - _corners[i];
            // Points outward only for counter-clockwise corners: edge (1, 0) gives (0, -1). A
            // zero-length edge would give NaN, but Place has returned false for those.
            var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            polygon.Vertices[i] = PhysicsUnits.FromWorld(_corners[i], origin);
            polygon.Normals[i] = new AetherVector2(normal.X, normal.Y);
        }
    }

    /// <summary>The four placed corners, held in the collider itself rather than in an array of their own.</summary>
    [InlineArray(4)]
    private struct Corners
    {
        private Vector2 _first;
    }
}
