/*
 * Checks how a transform's world position and angle follow from its local values and its parent's,
 * and what happens when the parent changes. Each test builds its own engine through a harness, so
 * no scene objects are shared between tests. Positions are compared by distance with a small
 * tolerance, because scaling and turning in floats leaves rounding errors.
 */
using System.Numerics;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Counter-clockwise about Z: it takes (1, 0) to (0, 1).
    /// </summary>
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionGoesThroughParentScaleRotationAndTranslation()
    {
        var engine = new EngineHarness().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalRotation = QuarterTurn;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var child = engine.CreateObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0.5f);

        // scaled to (2, 0), turned to (0, 2), moved by (1, 2, 3)
        Near(new Vector3(1f, 4f, 3.5f), child.Position);
        Assert.Equal(90f, child.Angle, 3);
    }

    [Fact]
    public void NegativeScaleMirrorsChildrenAndTheHalfTurnFlipsThem()
    {
        var engine = new EngineHarness().Engine;
        var mirror = engine.CreateObject("Mirror").Transform;
        mirror.LocalScale = new Vector3(-1f, 1f, 1f);
        var child = engine.CreateObject("Child", mirror).Transform;
        child.LocalPosition = new Vector3(0.3f, 0.1f, 0f);

        Near(new Vector3(-0.3f, 0.1f, 0f), child.Position);

        // Exactly half a turn about Z (z = sin 90° = 1, w = cos 90° = 0). Scale comes first and
        // gives (-0.3, 0.1); the turn then negates both.
        mirror.LocalRotation = new Quaternion(0f, 0f, 1f, 0f);
        Near(new Vector3(0.3f, -0.1f, 0f), child.Position);
        Assert.Equal(180f, mirror.Angle, 3);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlace()
    {
        var engine = new EngineHarness().Engine;
        var a = engine.CreateObject("A").Transform;
        a.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        var b = engine.CreateObject("B").Transform;
        b.LocalPosition = new Vector3(-1f, 2f, 1f);
        b.LocalRotation = QuarterTurn;
        b.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var item = engine.CreateObject("Item", a).Transform;
        item.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        var before = item.Position;

        // The item stands at (0.6, 0.7, 0.3) in the world. To stay there under b its local
        // position has to become (-2.6, -3.2, -0.7): b's translation taken off, the turn undone,
        // then divided by the scale of 0.5.
        item.SetParent(b);

        Near(before, item.Position);
        Assert.Same(b, item.Parent);
        Assert.Contains(item, b.Children);
        Assert.DoesNotContain(item, a.Children);

        // Without a parent the item has to be listed among the engine's roots.
        item.SetParent(null);
        Near(before, item.Position);
        Assert.Contains(item.SceneObject, engine.Roots);
    }

    [Fact]
    public void SettingTheWorldPositionUnderAParentMovesItThere()
    {
        var engine = new EngineHarness().Engine;
        var parent = engine.CreateObject("Parent").Transform;
        parent.LocalPosition = new Vector3(3f, -1f, 0f);
        parent.LocalScale = new Vector3(-2f, 1f, 1f);
        var child = engine.CreateObject("Child", parent).Transform;

        // The setter has to undo the parent: x = (1 - 3) / -2 = 1 and y = (1 + 1) / 1 = 2.
        child.Position = new Vector3(1f, 1f, 2f);

        Near(new Vector3(1f, 1f, 2f), child.Position);
        Near(new Vector3(1f, 2f, 2f), child.LocalPosition);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var engine = new EngineHarness().Engine;
        var a = engine.CreateObject("A").Transform;
        var b = engine.CreateObject("B", a).Transform;

        // a is already b's parent, so this call would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
