using System.Numerics;
using System.Runtime.InteropServices;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The pointer's recent path as a path-tracking tool keeps it: the tool's own list of distinct points, oldest first,
/// held to a cap and copied into the tool's trigger polyline, through which the tool reaches the locks and the foam.
/// A view over the tool's fields, made where it is used; it keeps nothing itself.
/// </summary>
internal readonly struct ToolTrail
{
    /// <summary>The comb and the towel work on the locks under their last few steps only.</summary>
    public const int ShortCap = 5;

    public const int LongCap = 30;

    /// <summary>The tools that work at a height do so from this line up; the tool table lies below it.</summary>
    public const float WorkingLine = -0.25f;

    private const string HairTag = "Hair";
    private const string BubbleTag = "Buble";

    private readonly List<Vector2> _points;
    private readonly EdgeCollider2D? _edge;
    private readonly int _cap;

    public ToolTrail(List<Vector2> points, EdgeCollider2D? edge, int cap)
    {
        _points = points;
        _edge = edge;
        _cap = cap;
    }

    /// <summary>The pointer in the world, on the camera's plane, as a tool's working point.</summary>
    public static Vector3 PointerInWorld(GameEngine engine) => new(engine.Pointer.WorldPosition, engine.Camera.Position.Z);

    /// <summary>
    /// Moves a tool's visual to the working point, at the visual's own depth unless <paramref name="keepDepth"/> is
    /// false; returns the point where it went (the working point unchanged when there is no visual).
    /// </summary>
    public static Vector3 Carry(Transform? visual, Vector3 at, bool keepDepth = true)
    {
        if (visual is null)
        {
            return at;
        }

        if (keepDepth)
        {
            at.Z = visual.Position.Z;
        }

        visual.Position = at;
        return at;
    }

    /// <summary>The emitter's emission switch to keep; a missing emitter gives a switch that does nothing.</summary>
    public static EmissionModule EmissionOf(ParticleEmitter? emitter) => emitter?.Emission ?? default;

    /// <summary>The lock behind a collider the trail touches, or null for anything that is not hair.</summary>
    public static C_Hair? LockOf(Collider2D other) => other.Tag == HairTag ? other.SceneObject.GetComponent<C_Hair>() : null;

    /// <summary>Every trail pops the foam it touches.</summary>
    public static void PopIfFoam(Collider2D other)
    {
        if (other.Tag == BubbleTag)
        {
            other.SceneObject.GetComponent<C_Buble>()?.f_Shower();
        }
    }

    /// <summary>A new stroke: the path starts empty; the polyline keeps its last points until the path has two.</summary>
    public void Restart() => _points.Clear();

    /// <summary>
    /// Adds the working point unless the path already holds exactly it (false then: the tool does nothing more this
    /// frame). From the second point on the polyline gets the whole path and is switched on; it gets the point past
    /// the cap too, for this step, before the oldest point leaves the path.
    /// </summary>
    public bool Extend(Vector3 at)
    {
        var point = new Vector2(at.X, at.Y);
        if (_points.Contains(point))
        {
            return false;
        }

        _points.Add(point);
        if (_points.Count >= 2 && _edge is not null)
        {
            _edge.SetPoints(CollectionsMarshal.AsSpan(_points));
            _edge.Enabled = true;
        }

        if (_points.Count > _cap)
        {
            _points.RemoveAt(0);
        }

        return true;
    }

    /// <summary>The stroke is over: the path is emptied and the polyline switched off, keeping its last points.</summary>
    public void End()
    {
        _points.Clear();
        if (_edge is not null)
        {
            _edge.Enabled = false;
        }
    }
}
