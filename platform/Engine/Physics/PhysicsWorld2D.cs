using System.Numerics;
using CritterCurls.Engine.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// The 2D trigger world of one engine. Each fixed step it brings every collider in line with its object, finds
/// which colliders touch, and calls, on every component of both objects: enter in the first step two colliders
/// touch, stay in every later step they still touch, exit in the first step they no longer do (a collider
/// disabled, deactivated or destroyed touches nothing). Pairs are served in the order their colliders were made.
/// Only colliders whose object has a component with a trigger callback look for touches: two colliders nobody
/// listens to are never paired, which keeps hundreds of locks and bubbles free among themselves.
/// </summary>
public sealed class PhysicsWorld2D : EngineSystem
{
    /// <summary>How many neighbouring parts of a listener share one bounding box, tested before each of theirs.</summary>
    private const int ProbeGroup = 8;

    /// <summary>Groups of parts there is room for from the start: enough for a tool trail of thirty segments.</summary>
    private const int ProbeGroupsAtStart = 4;

    // the physics library keeps every shape in its broad phase and answers area and point queries; all bodies are
    // static, so it never makes contacts of its own (its sensor test allocates), and touching is decided here
    private readonly World _world = new(new TriggerBroadPhase());
    /// <summary>
    /// The colliders each step looks at, in creation order: all but those asleep, which lie switched off on a hidden
    /// object (most of them: the animals not in the salon) until the object is shown, the collider destroyed or its
    /// shape outgrown.
    /// </summary>
    private readonly List<Collider2D> _awake = new();
    private readonly List<Collider2D> _listeners = new();
    private readonly Dictionary<long, TriggerPair> _pairsByKey = new();
    private readonly List<TriggerPair> _pairs = new();
    private readonly Stack<TriggerPair> _sparePairs = new();
    private readonly List<Collider2D> _firstHits = new();
    private readonly QueryReportFixtureDelegate _collectHit;
    private readonly QueryReportFixtureDelegate _testCandidate;
    private List<Collider2D>? _queryHits;
    private AetherVector2 _queryPoint;
    private Bounds2D[] _probeBounds = new Bounds2D[ProbeGroupsAtStart * ProbeGroup];
    private Bounds2D[] _probeGroups = new Bounds2D[ProbeGroupsAtStart];
    private Collider2D? _prober;
    private int _probeParts;
    private int _probeGroup;
    private long _probe;
    private long _proberFirstProbe;
    private long _step;
    private int _nextSerial;

    public PhysicsWorld2D()
    {
        _collectHit = CollectHit;
        _testCandidate = TestCandidate;
    }

    /// <summary>The collider at a world point nearest the viewer (smallest world z), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        CollectAt(point, _firstHits);
        return _firstHits.Count > 0 ? _firstHits[0] : null;
    }

    /// <summary>
    /// The collider tagged <paramref name="tag"/> at a world point nearest the viewer, or null: colliders of other tags
    /// in front of it do not hide it.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, string tag)
    {
        CollectAt(point, _firstHits);
        for (var i = 0; i < _firstHits.Count; i++)
        {
            if (_firstHits[i].Tag == tag)
            {
                return _firstHits[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider at a world point, nearest the viewer
    /// first (smallest world z; at equal z the later made, which draws on top); returns their number. Edges have no
    /// inside and are never found.
    /// </summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        CollectAt(point, results);
        return results.Count;
    }

    protected internal override void FixedStep(float delta)
    {
        Sync();
        _step++;
        FindTouches();
        Deliver();
    }

    internal void Add(Collider2D collider)
    {
        collider.Serial = _nextSerial++;
        collider.IsLive = false;
        collider.Listens = false;
        collider.ComponentsSeen = -1;
        collider.ShapeChanged = true;
        collider.ShapeUsable = false;
        collider.ShapeOutgrown = false;
        collider.LastProbe = -1;
        collider.TouchedInProbe = -1;
        _awake.Add(collider);
    }

    /// <summary>Brings an asleep collider back to be looked at from the next step on.</summary>
    internal void Wake(Collider2D collider)
    {
        if (!collider.Asleep)
        {
            return;
        }

        collider.Asleep = false;
        var at = _awake.Count;
        while (at > 0 && _awake[at - 1].Serial > collider.Serial)
        {
            at--;
        }

        _awake.Insert(at, collider);
    }

    /// <summary>
    /// Gives the collider its physics shape, making its body first if it has none: a body is only made for a collider
    /// once it can be touched (most never are: the locks of the animals not chosen), or once it reserves room.
    /// </summary>
    private void Shape(Collider2D collider)
    {
        var body = collider.PhysicsBody;
        if (body is null)
        {
            body = _world.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
            body.Tag = collider;
            body.Enabled = false;
            collider.PhysicsBody = body;
        }
        else
        {
            body.Remove(collider.PhysicsFixture!);
        }

        var fixture = body.CreateFixture(collider.CreateShape());
        fixture.IsSensor = true;
        fixture.Tag = collider;
        collider.PhysicsFixture = fixture;
        collider.ShapeChanged = true;
    }

    /// <summary>Brings every body in line with its object (alive or not, placed, shaped) and lists the listeners.</summary>
    private void Sync()
    {
        _listeners.Clear();
        var anyGone = false;
        for (var i = 0; i < _awake.Count; i++)
        {
            var collider = _awake[i];
            if (collider.IsDestroyed)
            {
                if (collider.PhysicsBody is { } body)
                {
                    _world.Remove(body);
                }

                anyGone = true;
            }
            else if (Sync(collider))
            {
                if (collider.Listens)
                {
                    _listeners.Add(collider);
                }
            }
            else if (!collider.SceneObject.ActiveInHierarchy && !collider.ShapeOutgrown)
            {
                // switched off with its object: nothing of it changes for the world until the object is shown
                collider.Asleep = true;
                anyGone = true;
            }
        }

        if (anyGone)
        {
            _awake.RemoveAll(static c => c.IsDestroyed || c.Asleep);
        }
    }

    /// <summary>True when the collider can be touched now.</summary>
    private bool Sync(Collider2D collider)
    {
        // made anew even while switched off, so that a tool built with room for its trail never does so in play
        if (collider.ShapeOutgrown)
        {
            Shape(collider);
            collider.ShapeOutgrown = false;
        }

        if (!collider.ActiveAndEnabled)
        {
            return SetLive(collider, false);
        }

        var components = collider.SceneObject.Components.Count;
        if (components != collider.ComponentsSeen)
        {
            collider.ComponentsSeen = components;
            collider.Listens = TriggerListeners.AnyOn(collider.SceneObject);
        }

        var placement = collider.WorldPlacement;
        var last = collider.SyncedPlacement;
        var reshaped = collider.ShapeChanged
            || placement.M11 != last.M11 || placement.M12 != last.M12
            || placement.M21 != last.M21 || placement.M22 != last.M22;
        var moved = reshaped || placement.Translation != last.Translation;
        if (moved)
        {
            collider.ShapeUsable = collider.Place(placement);
            collider.SyncedPlacement = placement;
            if (collider.ShapeUsable)
            {
                collider.Bounds = BoundsOf(collider);
            }
        }

        if (!collider.ShapeUsable)
        {
            return SetLive(collider, false);
        }

        if (collider.PhysicsBody is null)
        {
            Shape(collider);
            reshaped = true;
        }

        if (reshaped)
        {
            collider.WriteShape(collider.PhysicsFixture!.Shape, placement.Translation);
            collider.ShapeChanged = false;
        }

        var wasLive = collider.IsLive;
        SetLive(collider, true);
        if (moved || !wasLive)
        {
            // also brings the broad phase up to date after a shape was rewritten in place
            var position = PhysicsUnits.FromWorld(placement.Translation);
            collider.PhysicsBody!.SetTransformIgnoreContacts(ref position, 0f);
        }

        return true;
    }

    private static Bounds2D BoundsOf(Collider2D collider)
    {
        var bounds = ShapeOverlap.Bounds(collider.Part(0, out var radius), radius);
        for (var part = 1; part < collider.PartCount; part++)
        {
            bounds = bounds.Union(ShapeOverlap.Bounds(collider.Part(part, out radius), radius));
        }

        return bounds;
    }

    private static bool SetLive(Collider2D collider, bool live)
    {
        if (collider.IsLive != live)
        {
            collider.IsLive = live;
            collider.PhysicsBody!.Enabled = live;
        }

        return live;
    }

    /// <summary>
    /// Every listener asks the broad phase for what lies near each group of its neighbouring parts (a trail of thirty
    /// segments makes four queries), and each collider found is tested against the group's parts whose bounds it meets.
    /// </summary>
    private void FindTouches()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _prober = _listeners[i];
            _proberFirstProbe = _probe + 1;
            BoundProbeParts(_prober);
            for (_probeGroup = 0; _probeGroup * ProbeGroup < _probeParts; _probeGroup++)
            {
                _probe++;
                var group = _probeGroups[_probeGroup];
                var near = new AABB { LowerBound = PhysicsUnits.FromWorld(group.Min), UpperBound = PhysicsUnits.FromWorld(group.Max) };
                _world.QueryAABB(_testCandidate, ref near);
            }
        }

        _prober = null;
    }

    /// <summary>Works out the bounds of each of the listener's parts and of each group of neighbouring parts.</summary>
    private void BoundProbeParts(Collider2D prober)
    {
        _probeParts = prober.PartCount;
        var groups = (_probeParts + ProbeGroup - 1) / ProbeGroup;
        if (_probeBounds.Length < _probeParts)
        {
            _probeBounds = new Bounds2D[groups * ProbeGroup];
            _probeGroups = new Bounds2D[groups];
        }

        for (var part = 0; part < _probeParts; part++)
        {
            var bounds = ShapeOverlap.Bounds(prober.Part(part, out var radius), radius);
            _probeBounds[part] = bounds;
            var group = part / ProbeGroup;
            _probeGroups[group] = part % ProbeGroup == 0 ? bounds : _probeGroups[group].Union(bounds);
        }
    }

    private bool TestCandidate(Fixture fixture)
    {
        var prober = _prober!;
        var other = (Collider2D)fixture.Tag;
        // an edge has a leaf in the broad phase for every segment: each query tests it once, and once found it is done
        if (other.LastProbe == _probe || other.TouchedInProbe >= _proberFirstProbe || other.SceneObject == prober.SceneObject)
        {
            return true;
        }

        other.LastProbe = _probe;
        if (other.Bounds.Meets(_probeGroups[_probeGroup]) && GroupTouches(prober, other))
        {
            other.TouchedInProbe = _probe;
            PairOf(prober, other).TouchedInStep = _step;
        }

        return true;
    }

    private bool GroupTouches(Collider2D prober, Collider2D other)
    {
        var near = other.Bounds;
        var end = Math.Min(_probeParts, (_probeGroup + 1) * ProbeGroup);
        for (var probePart = _probeGroup * ProbeGroup; probePart < end; probePart++)
        {
            if (_probeBounds[probePart].Meets(near) && PartTouches(prober, probePart, other))
            {
                return true;
            }
        }

        return false;
    }

    private bool PartTouches(Collider2D prober, int probePart, Collider2D other)
    {
        var probe = prober.Part(probePart, out var probeRadius);
        for (var part = 0; part < other.PartCount; part++)
        {
            var shape = other.Part(part, out var radius);
            if (ShapeOverlap.Bounds(shape, radius).Meets(_probeBounds[probePart]) && ShapeOverlap.Touch(probe, probeRadius, shape, radius))
            {
                return true;
            }
        }

        return false;
    }

    private TriggerPair PairOf(Collider2D a, Collider2D b)
    {
        var key = TriggerPair.KeyOf(a, b);
        if (_pairsByKey.TryGetValue(key, out var pair))
        {
            return pair;
        }

        pair = _sparePairs.Count > 0 ? _sparePairs.Pop() : new TriggerPair();
        pair.Reset(a, b);
        _pairsByKey.Add(key, pair);
        var at = _pairs.Count;
        while (at > 0 && _pairs[at - 1].Key > key)
        {
            at--;
        }

        _pairs.Insert(at, pair);
        return pair;
    }

    private void Deliver()
    {
        // callbacks may switch colliders off or query points, but pairs are only ever made while finding touches
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.TouchedInStep == _step)
            {
                // a side switched off by an earlier callback of this step is not touched in the next: it leaves then
                if (pair.First.ActiveAndEnabled && pair.Second.ActiveAndEnabled)
                {
                    if (pair.Entered)
                    {
                        Send(pair, nameof(Component.OnTriggerStay), static (c, other) => c.OnTriggerStay(other));
                    }
                    else
                    {
                        Send(pair, nameof(Component.OnTriggerEnter), static (c, other) => c.OnTriggerEnter(other));
                        pair.Entered = true;
                    }
                }
            }
            else if (pair.Entered)
            {
                Send(pair, nameof(Component.OnTriggerExit), static (c, other) => c.OnTriggerExit(other));
            }
        }

        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.TouchedInStep == _step)
            {
                _pairs[kept++] = pair;
            }
            else
            {
                _pairsByKey.Remove(pair.Key);
                _sparePairs.Push(pair);
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private static void Send(TriggerPair pair, string hook, Action<Component, Collider2D> callback)
    {
        ObjectCallbacks.Send(pair.First.SceneObject, hook, pair.Second, callback);
        ObjectCallbacks.Send(pair.Second.SceneObject, hook, pair.First, callback);
    }

    private void CollectAt(Vector2 point, List<Collider2D> into)
    {
        Sync();
        into.Clear();
        _queryHits = into;
        _queryPoint = PhysicsUnits.FromWorld(point);
        var around = new AABB
        {
            LowerBound = PhysicsUnits.FromWorld(point - new Vector2(PhysicsUnits.MinExtent)),
            UpperBound = PhysicsUnits.FromWorld(point + new Vector2(PhysicsUnits.MinExtent)),
        };
        _world.QueryAABB(_collectHit, ref around);
        _queryHits = null;
    }

    private bool CollectHit(Fixture fixture)
    {
        if (!fixture.TestPoint(ref _queryPoint))
        {
            return true;
        }

        var hits = _queryHits!;
        var hit = (Collider2D)fixture.Tag;
        var at = hits.Count;
        while (at > 0 && IsNearer(hit, hits[at - 1]))
        {
            at--;
        }

        hits.Insert(at, hit);
        return true;
    }

    private static bool IsNearer(Collider2D a, Collider2D b)
    {
        var za = a.Transform.WorldMatrix.M43;
        var zb = b.Transform.WorldMatrix.M43;
        return za < zb || (za == zb && a.Serial > b.Serial);
    }
}
