using System.Numerics;
using CritterCurls.Engine.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// A 2D trigger shape on a scene object, in the object's local space: it follows the object's world position,
/// rotation about z and scale (negative x included) at every physics step, and reports overlaps with other
/// colliders through the trigger callbacks of every component on both objects; it never pushes anything.
/// A disabled collider, or one on an inactive object, touches nothing. The object's tag labels it for the other side.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private bool _shapeOutgrown;

    public string Tag => SceneObject.Tag;

    /// <summary>Where the shape's centre (or the edge's origin) sits in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged = true;
        }
    }

    /// <summary>Creation order in the physics world: the order trigger callbacks are delivered in.</summary>
    internal int Serial { get; set; }

    internal Body? PhysicsBody { get; set; }

    internal Fixture? PhysicsFixture { get; set; }

    /// <summary>True when a component of the object hears trigger callbacks; only such colliders look for contacts.</summary>
    internal bool Listens { get; set; }

    /// <summary>How many components the object had when <see cref="Listens"/> was last worked out.</summary>
    internal int ComponentsSeen { get; set; }

    /// <summary>True while the physics body is in the broad phase and the collider can be touched.</summary>
    internal bool IsLive { get; set; }

    /// <summary>The object's 2D placement the parts were last worked out for.</summary>
    internal Matrix3x2 SyncedPlacement { get; set; }

    internal bool ShapeChanged { get; set; } = true;

    /// <summary>False when the shape has no extent (no points, zero size): it then touches nothing.</summary>
    internal bool ShapeUsable { get; set; }

    /// <summary>Set when the physics shape must be made anew rather than rewritten in place.</summary>
    internal bool ShapeOutgrown
    {
        get => _shapeOutgrown;
        set
        {
            _shapeOutgrown = value;
            if (value && IsAttached)
            {
                Engine.GetSystem<PhysicsWorld2D>().Wake(this);
            }
        }
    }

    /// <summary>True while the world does not look at the collider: switched off on a hidden object.</summary>
    internal bool Asleep { get; set; }

    /// <summary>The placed parts' bounds in world units, radius included; kept while <see cref="ShapeUsable"/>.</summary>
    internal Bounds2D Bounds { get; set; }

    /// <summary>The broad-phase query of a listener that last tested this collider.</summary>
    internal long LastProbe { get; set; } = -1;

    /// <summary>The broad-phase query in which a listener last found this collider touching it.</summary>
    internal long TouchedInProbe { get; set; } = -1;

    /// <summary>The object's world transform in the view plane: rotation about z, scale and position.</summary>
    internal Matrix3x2 WorldPlacement
    {
        get
        {
            var m = Transform.WorldMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>How many convex parts the shape has now (an edge has one per segment).</summary>
    internal abstract int PartCount { get; }

    protected internal override void OnAttached() => Engine.GetSystem<PhysicsWorld2D>().Add(this);

    protected internal override void OnActivated() => Engine.GetSystem<PhysicsWorld2D>().Wake(this);

    // a destroyed collider leaves the world at the next step, asleep or not
    protected internal override void OnDestroyed() => Engine.GetSystem<PhysicsWorld2D>().Wake(this);

    /// <summary>A convex part in world units: a point, a segment or a polygon, grown by <paramref name="radius"/>.</summary>
    internal abstract ReadOnlySpan<Vector2> Part(int index, out float radius);

    /// <summary>Works the parts out for the object's placement; false when the shape has no extent.</summary>
    internal abstract bool Place(Matrix3x2 placement);

    /// <summary>A physics shape with room for this collider, to be filled by <see cref="WriteShape"/>.</summary>
    internal abstract Shape CreateShape();

    /// <summary>Rewrites <paramref name="shape"/> in place from the parts, relative to the body's <paramref name="origin"/>.</summary>
    internal abstract void WriteShape(Shape shape, Vector2 origin);
}
