using System.Numerics;
using CritterCurls.Engine.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// A 2D trigger polyline through points in local space (plus <see cref="Collider2D.Offset"/>), meant to be
/// replaced as often as every frame: replacing the points allocates nothing while their number stays within the
/// room already made. Fewer than two points touch nothing.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private const int RoomStep = 8;

    private Vector2[] _points = [];
    private Vector2[] _worldPoints = [];
    private int _count;
    private int _shapeRoom;

    public int PointCount => _count;

    /// <summary>A copy of the points; setting copies the given list in.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points.AsSpan(0, _count).ToArray();
        set
        {
            EnsureRoom(value.Count);
            for (var i = 0; i < value.Count; i++)
            {
                _points[i] = value[i];
            }

            Replaced(value.Count);
        }
    }

    internal override int PartCount => Math.Max(0, _count - 1);

    /// <summary>
    /// Makes room for <paramref name="points"/> points now, so that no later replacement within them allocates or
    /// makes the physics shape anew; a tool whose trail has a known longest length reserves it when it is built.
    /// </summary>
    public void Reserve(int points)
    {
        EnsureRoom(points);
        ShapeOutgrown |= _points.Length > _shapeRoom;
    }

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        EnsureRoom(points.Length);
        points.CopyTo(_points);
        Replaced(points.Length);
    }

    internal override ReadOnlySpan<Vector2> Part(int index, out float radius)
    {
        radius = 0f;
        return _worldPoints.AsSpan(index, 2);
    }

    internal override bool Place(Matrix3x2 placement)
    {
        for (var i = 0; i < _count; i++)
        {
            _worldPoints[i] = Vector2.Transform(_points[i] + Offset, placement);
        }

        return _count >= 2;
    }

    internal override Shape CreateShape()
    {
        // the chain keeps a fixed number of vertices; those beyond the points set collapse onto the last
        _shapeRoom = Math.Max(RoomStep, _points.Length);
        var placeholder = new Vertices(_shapeRoom);
        for (var i = 0; i < _shapeRoom; i++)
        {
            placeholder.Add(new AetherVector2(i, 0f));
        }

        return new ChainShape(placeholder);
    }

    internal override void WriteShape(Shape shape, Vector2 origin)
    {
        var vertices = ((ChainShape)shape).Vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] = PhysicsUnits.FromWorld(_worldPoints[Math.Min(i, _count - 1)], origin);
        }
    }

    private void EnsureRoom(int count)
    {
        if (count > _points.Length)
        {
            var room = (count + RoomStep - 1) / RoomStep * RoomStep;
            Array.Resize(ref _points, room);
            Array.Resize(ref _worldPoints, room);
        }
    }

    private void Replaced(int count)
    {
        _count = count;
        ShapeChanged = true;
        ShapeOutgrown |= count > _shapeRoom;
    }
}
