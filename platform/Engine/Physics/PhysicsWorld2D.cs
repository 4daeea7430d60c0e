using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CritterCurls.Engine;

/// <summary>
/// The 2D trigger world of one engine. Each fixed step it moves every collider's body to its object, steps the
/// physics library, then calls, on every component of both objects: enter in the first step two colliders touch,
/// stay in every later step they still touch, and exit in the step they part (or the next step after one is
/// disabled, deactivated or destroyed). Pairs are served in the order their colliders were made.
/// </summary>
public sealed class PhysicsWorld2D : EngineSystem
{
    // every body is dynamic (the library only makes contacts where one is), a sensor, and never sleeps
    private readonly World _world = new(AetherVector2.Zero);
    private readonly List<Collider2D> _colliders = new();
    private readonly Dictionary<long, TriggerPair> _pairsByKey = new();
    private readonly List<TriggerPair> _pairs = new();
    private readonly Stack<TriggerPair> _sparePairs = new();
    private readonly List<Collider2D> _firstHits = new();
    private readonly QueryReportFixtureDelegate _collectHit;
    private List<Collider2D>? _queryHits;
    private AetherVector2 _queryPoint;
    private int _nextSerial;

    public PhysicsWorld2D()
    {
        _world.ContactManager.BeginContact = OnBeginContact;
        _world.ContactManager.EndContact = OnEndContact;
        _collectHit = CollectHit;
    }

    /// <summary>The collider at a world point nearest the viewer (smallest world z), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        CollectAt(point, _firstHits);
        return _firstHits.Count > 0 ? _firstHits[0] : null;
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
        _world.Step(delta);
        Deliver();
    }

    internal void Add(Collider2D collider)
    {
        collider.Serial = _nextSerial++;
        collider.IsLive = false;
        collider.ShapeChanged = true;
        collider.ShapeUsable = false;
        collider.ShapeOutgrown = false;

        var body = _world.CreateBody(AetherVector2.Zero, 0f, BodyType.Dynamic);
        body.SleepingAllowed = false;
        body.IgnoreGravity = true;
        body.FixedRotation = true;
        body.Tag = collider;
        body.Enabled = false;
        collider.PhysicsBody = body;
        collider.PhysicsFixture = CreateFixture(collider, body);
        _colliders.Add(collider);
    }

    private static Fixture CreateFixture(Collider2D collider, Body body)
    {
        var fixture = body.CreateFixture(collider.CreateShape());
        fixture.IsSensor = true;
        fixture.Tag = collider;
        return fixture;
    }

    /// <summary>Brings every body in line with its object: alive or not, placed, shaped.</summary>
    private void Sync()
    {
        var anyDestroyed = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.IsDestroyed)
            {
                _world.Remove(collider.PhysicsBody!);
                anyDestroyed = true;
                continue;
            }

            Sync(collider);
        }

        if (anyDestroyed)
        {
            _colliders.RemoveAll(static c => c.IsDestroyed);
        }
    }

    private static void Sync(Collider2D collider)
    {
        var body = collider.PhysicsBody!;
        if (!collider.ActiveAndEnabled)
        {
            SetLive(collider, false);
            return;
        }

        if (collider.ShapeOutgrown)
        {
            body.Remove(collider.PhysicsFixture!);
            collider.PhysicsFixture = CreateFixture(collider, body);
            collider.ShapeOutgrown = false;
            collider.ShapeChanged = true;
        }

        var placement = collider.WorldPlacement;
        var last = collider.SyncedPlacement;
        var reshaped = collider.ShapeChanged
            || placement.M11 != last.M11 || placement.M12 != last.M12
            || placement.M21 != last.M21 || placement.M22 != last.M22;
        if (reshaped)
        {
            collider.ShapeUsable = collider.WriteShape(collider.PhysicsFixture!.Shape, placement);
            collider.ShapeChanged = false;
        }

        collider.SyncedPlacement = placement;
        if (!collider.ShapeUsable)
        {
            SetLive(collider, false);
            return;
        }

        var moved = reshaped || !collider.IsLive || placement.Translation != last.Translation;
        SetLive(collider, true);
        if (moved)
        {
            // also re-syncs the broad phase after a shape was rewritten in place, and finds new contacts now
            body.SetTransform(PhysicsUnits.FromWorld(placement.Translation), 0f);
        }
    }

    private static void SetLive(Collider2D collider, bool live)
    {
        if (collider.IsLive == live)
        {
            return;
        }

        collider.IsLive = live;
        collider.PhysicsBody!.Enabled = live;
    }

    private bool OnBeginContact(Contact contact)
    {
        if (PairOf(contact, create: true) is { } pair)
        {
            pair.Contacts++;
        }

        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (PairOf(contact, create: false) is { Contacts: > 0 } pair)
        {
            pair.Contacts--;
        }
    }

    private TriggerPair? PairOf(Contact contact, bool create)
    {
        var a = (Collider2D)contact.FixtureA.Tag;
        var b = (Collider2D)contact.FixtureB.Tag;
        if (a.SceneObject == b.SceneObject)
        {
            return null;
        }

        var key = TriggerPair.KeyOf(a, b);
        if (_pairsByKey.TryGetValue(key, out var pair) || !create)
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
        // callbacks may switch colliders off or query points, which changes contact counts but never the list
        var count = _pairs.Count;
        for (var i = 0; i < count; i++)
        {
            var pair = _pairs[i];
            if (pair.Contacts > 0)
            {
                if (!pair.First.ActiveAndEnabled || !pair.Second.ActiveAndEnabled)
                {
                    continue;
                }

                Send(pair, pair.Entered ? TriggerPhase.Stay : TriggerPhase.Enter);
                pair.Entered = true;
            }
            else
            {
                if (pair.Entered)
                {
                    Send(pair, TriggerPhase.Exit);
                }

                pair.Finished = true;
            }
        }

        var kept = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Finished)
            {
                _pairsByKey.Remove(pair.Key);
                _sparePairs.Push(pair);
            }
            else
            {
                _pairs[kept++] = pair;
            }
        }

        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private void Send(TriggerPair pair, TriggerPhase phase)
    {
        SendTo(pair.First.SceneObject, pair.Second, phase);
        SendTo(pair.Second.SceneObject, pair.First, phase);
    }

    private void SendTo(SceneObject target, Collider2D other, TriggerPhase phase)
    {
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: component.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: component.OnTriggerStay(other); break;
                    default: component.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                // one faulty component must not stop the others from hearing of the contact
                Engine.Log.Error($"{component.GetType().Name}.OnTrigger{phase} on '{target.Transform.Path}' failed: {e.Message}");
            }
        }
    }

    private void CollectAt(Vector2 point, List<Collider2D> into)
    {
        Sync();
        into.Clear();
        _queryHits = into;
        _queryPoint = PhysicsUnits.FromWorld(point);
        var around = new AABB
        {
            LowerBound = new AetherVector2(_queryPoint.X - PhysicsUnits.MinExtent, _queryPoint.Y - PhysicsUnits.MinExtent),
            UpperBound = new AetherVector2(_queryPoint.X + PhysicsUnits.MinExtent, _queryPoint.Y + PhysicsUnits.MinExtent),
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
