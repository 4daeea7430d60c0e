using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// The physics library's tree of shape bounds without its pair finding. The library's own broad phase buffers every
/// moved leaf and, whenever a body is moved, searches the tree around each for new contacts; our bodies are all
/// static sensors whose touches are decided by hand, so that search would only cost time.
/// </summary>
internal sealed class TriggerBroadPhase : IBroadPhase
{
    /// <summary>How far, in physics units, a moved shape may stray before its leaf is moved in the tree.</summary>
    private const float RoamMargin = 0.5f;

    private static readonly AetherVector2 Roam = new(RoamMargin, RoamMargin);

    private readonly DynamicTree<FixtureProxy> _tree = new();

    public int ProxyCount { get; private set; }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb)
    {
        ProxyCount++;
        return _tree.AddProxy(ref aabb);
    }

    public void RemoveProxy(int proxyId)
    {
        ProxyCount--;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        if (_tree.GetFatAABB(proxyId).Contains(ref aabb))
        {
            return;
        }

        // a bubble or a trail crosses the library's thin margin nearly every step, and moving a leaf in the tree is
        // the dearest thing here: a wider margin lets it roam a few steps first, and only adds a few candidates
        var roomy = new AABB(aabb.LowerBound - Roam, aabb.UpperBound + Roam);
        _tree.MoveProxy(proxyId, ref roomy, displacement);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void TouchProxy(int proxyId)
    {
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);
}
