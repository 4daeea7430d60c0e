/*
 * Checks ShapeOverlap.Touch on pairs of convex parts, each given as an array of points and a
 * radius. One point with a radius is a circle, two points are a segment and four are a box, so a
 * single theory covers all the combinations. Each pair is tested in both orders against the same
 * expected answer.
 */
using System.Numerics;
using CritterCurls.Engine.Physics;

namespace CritterCurls.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// Two units wide and centred on the origin, so its sides lie at -1 and 1; the distances in the
    /// pairs are chosen around those.
    /// </summary>
    private static readonly Vector2[] Square = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    /// <summary>
    /// Meeting exactly counts as touching: circles of radius 0.5 + 0.5 at distance 1 do, while 0.4
    /// + 0.5 = 0.9 falls short. A circle at x = 1.05 reaches the side at 1 with radius 0.1 but
    /// stops at 1.01 with 0.04.
    /// </summary>
    public static TheoryData<string, Vector2[], float, Vector2[], float, bool> Pairs => new()
    {
        { "small box inside a big one", Square, 0f, Box(0f, 0f, 0.1f, 0.1f), 0f, true },
        { "boxes apart", Square, 0f, Box(3f, 0f, 0.5f, 0.5f), 0f, false },
        { "a cross of boxes with no corner inside the other", Box(0f, 0f, 2f, 0.1f), 0f, Box(0f, 0f, 0.1f, 2f), 0f, true },
        { "boxes sharing a corner", Square, 0f, Box(1.5f, 1.5f, 0.5f, 0.5f), 0f, true },
        { "circle inside a box", Square, 0f, [Vector2.Zero], 0.1f, true },
        { "circle reaching over a box's side", Square, 0f, [new(1.05f, 0f)], 0.1f, true },
        { "circle short of a box's side", Square, 0f, [new(1.05f, 0f)], 0.04f, false },
        { "box inside a big circle", [Vector2.Zero], 5f, Box(0.5f, 0f, 0.1f, 0.1f), 0f, true },
        { "circles touching", [Vector2.Zero], 0.5f, [new(1f, 0f)], 0.5f, true },
        { "circles apart", [Vector2.Zero], 0.4f, [new(1f, 0f)], 0.5f, false },
        { "segments crossing", [new(-1f, -1f), new(1f, 1f)], 0f, [new(-1f, 1f), new(1f, -1f)], 0f, true },
        { "segments side by side", [new(-1f, 0f), new(1f, 0f)], 0f, [new(-1f, 0.1f), new(1f, 0.1f)], 0f, false },
        { "segments overlapping on one line", [new(-1f, 0f), new(1f, 0f)], 0f, [new(0.5f, 0f), new(2f, 0f)], 0f, true },
        { "segments in one line with a gap", [new(-1f, 0f), new(1f, 0f)], 0f, [new(1.5f, 0f), new(2f, 0f)], 0f, false },
        { "segment ending on another", [new(-1f, 0f), new(1f, 0f)], 0f, [new(0f, 0f), new(0f, 1f)], 0f, true },
        { "segment through a box with both ends outside", [new(-2f, 0f), new(2f, 0.5f)], 0f, Square, 0f, true },
        { "segment beside a box", [new(-2f, 1.2f), new(2f, 1.3f)], 0f, Square, 0f, false },
        { "segment through a circle", [new(-2f, 0.05f), new(2f, 0.05f)], 0f, [Vector2.Zero], 0.1f, true },
        { "segment passing a circle", [new(-2f, 0.2f), new(2f, 0.2f)], 0f, [Vector2.Zero], 0.1f, false },
        { "a trail's collapsed end, a point, inside a box", [new(0.5f, 0.5f), new(0.5f, 0.5f)], 0f, Square, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ConvexPartsTouchWhenTheyOverlapOrMeetAndNotOtherwise(string pair, Vector2[] a, float radiusA, Vector2[] b, float radiusB, bool touch)
    {
        // The pair's description is the failure message, telling which shapes went wrong.
        Assert.True(ShapeOverlap.Touch(a, radiusA, b, radiusB) == touch, pair);
        Assert.True(ShapeOverlap.Touch(b, radiusB, a, radiusA) == touch, pair + ", the other way round");
    }

    /// <summary>
    /// Takes half sizes, so Box(1.5, 1.5, 0.5, 0.5) starts at (1, 1), the corner of Square. Corners
    /// run in the same direction as those of Square.
    /// </summary>
    private static Vector2[] Box(float x, float y, float halfWidth, float halfHeight) =>
        [new(x - halfWidth, y - halfHeight), new(x + halfWidth, y - halfHeight), new(x + halfWidth, y + halfHeight), new(x - halfWidth, y + halfHeight)];
}
