/*
 * Checks ToolTrail on its own, with a plain point list and a real edge collider but no tool or
 * game scene around it. Each test builds a trail over the two shared fields, feeds it points made
 * by At, and then reads the list and the collider directly. xUnit makes a new instance for each
 * test case, so no points carry over from one case to the next.
 */
using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

public class ToolTrailTests
{
    private readonly List<Vector2> _points = new();
    private readonly EdgeCollider2D _edge;

    public ToolTrailTests()
    {
        _edge = new EngineHarness().Engine.CreateObject("Tool").AddComponent<EdgeCollider2D>();
        // Switched off by hand, so that an enabled collider later can only be the trail's doing.
        _edge.Enabled = false;
    }

    /// <summary>
    /// Each index gives another x and y, so no two are duplicates. The depth of -10 must not
    /// matter, since the path stores only x and y.
    /// </summary>
    private static Vector3 At(int i) => new(0.01f * i, 0.02f * i, -10f);

    [Theory]
    // distinct points added, the path's length after, the polyline's point count, the polyline switched on
    [InlineData(ToolTrail.ShortCap, 1, 1, 0, false)]
    [InlineData(ToolTrail.ShortCap, 2, 2, 2, true)]
    [InlineData(ToolTrail.ShortCap, 5, 5, 5, true)]
    [InlineData(ToolTrail.ShortCap, 6, 5, 6, true)]
    [InlineData(ToolTrail.ShortCap, 9, 5, 6, true)]
    [InlineData(ToolTrail.LongCap, 31, 30, 31, true)]
    [InlineData(ToolTrail.LongCap, 40, 30, 31, true)]
    public void ThePathKeepsItsCapAndThePolylineGetsOnePointMoreFromTheSecondPoint(int cap, int added, int kept, int onEdge, bool enabled)
    {
        var trail = new ToolTrail(_points, _edge, cap);
        for (var i = 0; i < added; i++)
        {
            Assert.True(trail.Extend(At(i)));
        }

        Assert.Equal(kept, _points.Count);
        Assert.Equal(onEdge, _edge.PointCount);
        Assert.Equal(enabled, _edge.Enabled);
        Assert.Equal(new Vector2(At(added - 1).X, At(added - 1).Y), _points[^1]);
        // With a cap of 5 and 9 points added the polyline holds 6, so its front is point 9 - 6 =
        // 3, while the path itself begins at point 4.
        if (onEdge > 0)
        {
            // oldest first, the newest last, the one about to leave the path still at the front
            Assert.Equal(new Vector2(At(added - onEdge).X, At(added - onEdge).Y), _edge.Points[0]);
        }
    }

    [Fact]
    public void APointAlreadyOnThePathAddsNothingButAPointThatLeftItCountsAgain()
    {
        var trail = new ToolTrail(_points, _edge, ToolTrail.ShortCap);
        trail.Extend(At(0));
        trail.Extend(At(1));

        Assert.False(trail.Extend(At(1)));
        Assert.False(trail.Extend(At(0)));
        // Points are compared closely enough that a millionth in y makes a new one.
        Assert.True(trail.Extend(At(1) with { Y = At(1).Y + 1e-6f }));
        Assert.Equal(3, _points.Count);

        // Three points are on the path already, so these five make eight and the cap of 5 drops
        // the oldest three, At(0) among them.
        for (var i = 2; i < 7; i++)
        {
            trail.Extend(At(i));
        }

        Assert.DoesNotContain(new Vector2(At(0).X, At(0).Y), _points);
        Assert.True(trail.Extend(At(0)));
    }

    [Fact]
    public void EndingAStrokeEmptiesThePathAndSwitchesThePolylineOffKeepingItsPoints()
    {
        var trail = new ToolTrail(_points, _edge, ToolTrail.ShortCap);
        trail.Extend(At(0));
        trail.Extend(At(1));

        trail.End();
        Assert.Empty(_points);
        Assert.False(_edge.Enabled);
        Assert.Equal(2, _edge.PointCount);

        // the next stroke's first point leaves the polyline as it was
        trail.Restart();
        trail.Extend(At(5));
        Assert.False(_edge.Enabled);
        Assert.Equal(2, _edge.PointCount);
    }
}
