/*
 * Places colliders in a scene and checks which of them Physics2D reports at a world point, and in
 * what order. The queries take the engine and a point; the tests cover depth order, filtering by
 * tag, objects moved or switched off since the last frame, and shapes under rotation and mirrored
 * scale. Most queries run without any step, so they have to work from the scene as it stands at
 * the call.
 */
using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Physics;

public class PointQueryTests
{
    private readonly EngineHarness _harness = new();

    private GameEngine Engine => _harness.Engine;

    [Fact]
    public void ThePointQueryFindsEveryColliderAtAPointNearestTheViewerFirst()
    {
        var back = Place(Engine.CreateObject("Back"), z: 2f).AddComponent<BoxCollider2D>();
        var front = Place(Engine.CreateObject("Front"), z: -1f).AddComponent<CircleCollider2D>();
        Place(Engine.CreateObject("Elsewhere"), x: 3f).AddComponent<BoxCollider2D>();
        // The trail runs straight through the queried origin, yet the expected count is two: an
        // edge collider encloses no area and is not found by a point.
        Engine.CreateObject("Trail").AddComponent<EdgeCollider2D>().SetPoints([new(-1f, 0f), new(1f, 0f)]);
        var hits = new List<Collider2D>();

        Assert.Equal(2, Physics2D.OverlapPointAll(Engine, Vector2.Zero, hits));
        Assert.Equal([front, back], hits);
        Assert.Same(front, Physics2D.OverlapPoint(Engine, Vector2.Zero));
        // 1.5 lies in the gap between the colliders at the origin and the one at x = 3.
        Assert.Null(Physics2D.OverlapPoint(Engine, new Vector2(1.5f, 0f)));
    }

    [Fact]
    public void ATaggedPointQueryFindsTheNearestOfItsTagBehindOthersInFront()
    {
        var foam = Place(Engine.CreateObject("Buble"), z: -1f);
        foam.Tag = "Buble";
        foam.AddComponent<CircleCollider2D>();
        // The farther lock is created first, so picking by creation order instead of z would
        // return the wrong one.
        var farLock = Place(Engine.CreateObject("Lock"), z: 0.5f);
        var nearLock = Place(Engine.CreateObject("Lock"), z: 0.2f);
        foreach (var hair in new[] { farLock, nearLock })
        {
            hair.Tag = "Hair";
            hair.AddComponent<BoxCollider2D>();
        }

        Assert.Same(foam, Physics2D.OverlapPoint(Engine, Vector2.Zero)!.SceneObject);
        // Foam is nearer than both locks, so the tag has to be applied before the nearest is
        // chosen; filtering afterwards would give null.
        Assert.Same(nearLock, Physics2D.OverlapPoint(Engine, Vector2.Zero, "Hair")!.SceneObject);
        Assert.Null(Physics2D.OverlapPoint(Engine, Vector2.Zero, "Comb"));
    }

    [Fact]
    public void ThePointQuerySeesCollidersWhereTheyAreNowAndSkipsSwitchedOffOnes()
    {
        var moved = Engine.CreateObject("Moved").AddComponent<BoxCollider2D>();
        var disabled = Engine.CreateObject("Disabled").AddComponent<BoxCollider2D>();
        // A frame runs with both colliders at the origin, so positions remembered from it would
        // give a wrong answer after the changes below.
        _harness.Step();

        moved.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        disabled.Enabled = false;

        Assert.Null(Physics2D.OverlapPoint(Engine, Vector2.Zero));
        Assert.Same(moved, Physics2D.OverlapPoint(Engine, new Vector2(2f, 0f)));
    }

    // under a parent at (1, 0) turned a quarter, a box offset (0.2, 0) of 0.1 x 0.05 on an object scaled (-1, 2)
    // covers world x 0.95 .. 1.05 and y -0.25 .. -0.15; unmirrored it would sit at y +0.2
    [Theory]
    [InlineData(1f, -0.2f, true)]
    [InlineData(1.04f, -0.16f, true)]
    [InlineData(0.94f, -0.2f, false)]
    [InlineData(1f, -0.26f, false)]
    [InlineData(1f, 0.2f, false)]
    public void ABoxFollowsItsObjectsWorldPositionRotationAndMirroredScale(float x, float y, bool hit)
    {
        var parent = Place(Engine.CreateObject("Head"), x: 1f);
        parent.Transform.LocalAngle = 90f;
        var lockObject = Engine.CreateObject("Lock", parent.Transform);
        lockObject.Transform.LocalScale = new Vector3(-1f, 2f, 1f);
        var box = lockObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.1f, 0.05f);
        // Scale turns the offset (0.2, 0) into (-0.2, 0), the parent's quarter turn into (0,
        // -0.2), and its position into (1, -0.2). The size becomes 0.1 x 0.1, since y is doubled.
        box.Offset = new Vector2(0.2f, 0f);

        Assert.Equal(hit, Physics2D.OverlapPoint(Engine, new Vector2(x, y)) == box);
    }

    [Theory]
    [InlineData(0.55f, true)]
    [InlineData(0.65f, false)]
    public void ACircleTakesTheLargerOfAnUnevenScale(float x, bool hit)
    {
        var bubble = Engine.CreateObject("Buble");
        // The radius becomes 0.5 x 1.2 = 0.6, between the two tested points. Using the x scale
        // instead would give 0.25 and miss both; the sign of a mirrored scale plays no part in the
        // size.
        bubble.Transform.LocalScale = new Vector3(-0.5f, 1.2f, 1f);
        bubble.AddComponent<CircleCollider2D>().Radius = 0.5f;

        Assert.Equal(hit, Physics2D.OverlapPoint(Engine, new Vector2(x, 0f)) is not null);
    }

    /// <summary>
    /// Returns the object it was given so that a component can be added in the same expression.
    /// </summary>
    private static SceneObject Place(SceneObject target, float x = 0f, float z = 0f)
    {
        target.Transform.LocalPosition = new Vector3(x, 0f, z);
        return target;
    }
}
