
/*
 * Checks curves made of timed keys with values and tangents: evaluation between and beyond the
 * keys, moving a key, and giving a curve new end values. The expected numbers come from cubic
 * Hermite interpolation, or from simple cases such as a straight line.
 */
using CritterCurls.Engine.Curves;

namespace CritterCurls.Engine.Tests.Curves;

public class CurveTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void TwoKeysWithFlatTangentsEaseSmoothly(float t)
    {
        var curve = Curve.Ease(2f, -4f);

        // With flat tangents the blend is 3t² - 2t³. At t = 0.25 that is 0.15625, giving 2 - 6 ×
        // 0.15625 = 1.0625.
        var expected = 2f + (-4f - 2f) * (3 * t * t - 2 * t * t * t);
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Theory]
    [InlineData(-3f, 2f)]
    [InlineData(7f, -4f)]
    public void OutsideItsKeysTheCurveHoldsTheEndValues(float t, float expected)
    {
        Assert.Equal(expected, Curve.Ease(2f, -4f).Evaluate(t), 5);
    }

    [Fact]
    public void TangentsShapeTheSegment()
    {
        // a straight line through its keys: slope 1 on both ends
        var curve = new Curve(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(2f, 2f, 1f, 1f));

        // The keys are two apart, so the tangents must be scaled by that length. Unscaled, this
        // would come out as 0.40625 instead of 0.5.
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 5);
        Assert.Equal(1.5f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void ReplacingAKeyKeepsTheKeysSorted()
    {
        var curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));

        // The moved key passes the one at 0.5, so MoveKey returns its new index, 1, which a caller
        // must use from then on.
        var at = curve.MoveKey(0, new CurveKey(0.75f, 5f));

        Assert.Equal(1, at);
        Assert.Equal(new[] { 0.5f, 0.75f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(5f, curve.Evaluate(0.75f), 5);
    }

    [Fact]
    public void RewritingBothKeysRetargetsTheEase()
    {
        var curve = Curve.Ease(0f, 1f);

        curve.MoveKey(0, new CurveKey(0f, 3f));
        // Index 1 is still the last key, because the first move left its time at 0.
        curve.MoveKey(1, new CurveKey(1f, 5f));

        Assert.Equal(4f, curve.Evaluate(0.5f), 5);
    }

    [Fact]
    public void RetargetingKeepsTheMiddleKeysBetweenTheNewEnds()
    {
        var curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.4f, 2f, 1f, 1f), new CurveKey(0.7f, 1.5f), new CurveKey(1f, 0f));

        curve.Retarget(-3f, 5f);
        // The second call replaces the ends set by the first: the key count stays four and the
        // middle values stay put.
        curve.Retarget(-1f, 4f);

        Assert.Equal(new[] { 0f, 0.4f, 0.7f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(new[] { -1f, 2f, 1.5f, 4f }, curve.Keys.Select(k => k.Value));
        Assert.Equal(2f, curve.Evaluate(0.4f), 5);
        // a flight whose last step lands past its end still lands exactly on the target
        Assert.Equal(4f, curve.Evaluate(1f));
        Assert.Equal(4f, curve.Evaluate(1.02f));
    }

    [Fact]
    public void RetargetingACurveOfOneKeyGivesItBothEnds()
    {
        // The only key lies at neither end, so keys at times 0 and 1 have to come from Retarget.
        var curve = new Curve(new CurveKey(0.3f, 9f));

        curve.Retarget(1f, 2f);

        Assert.Equal((1f, 2f), (curve.Evaluate(0f), curve.Evaluate(1f)));
    }
}
