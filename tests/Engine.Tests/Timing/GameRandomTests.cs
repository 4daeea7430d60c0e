
/*
 * Checks the ranges of the game's random numbers and that a seed fixes their sequence. The seeds
 * are constants, so each run draws the same numbers.
 */
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Tests.Timing;

public class GameRandomTests
{
    [Fact]
    public void IntRangeExcludesTheTopAndCoversTheRest()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(5, 11));
        }

        Assert.Equal(new[] { 5, 6, 7, 8, 9, 10 }, seen.Order());
        // An empty range gives its lower end instead of failing.
        Assert.Equal(3, random.Range(3, 3));
    }

    [Fact]
    public void FloatRangeStaysInsideBothEnds()
    {
        var random = new GameRandom(11);
        for (var i = 0; i < 5000; i++)
        {
            var value = random.Range(-0.5f, 0.5f);
            Assert.InRange(value, -0.5f, 0.5f);
        }
    }

    /// <summary>
    /// The raw bits are passed in to hit the ends: 0 gives min, the largest value exactly max, and
    /// 0x80000000, half of 2^32, the middle.
    /// </summary>
    [Theory]
    [InlineData(0u, -0.5f, 0.3f, -0.5f)]
    [InlineData(uint.MaxValue, -0.5f, 0.3f, 0.3f)]
    [InlineData(uint.MaxValue, 0.1f, 0.7f, 0.7f)]
    [InlineData(uint.MaxValue, 2f, 2f, 2f)]
    [InlineData(0x80000000u, 0f, 1f, 0.5f)]
    public void FloatRangeReachesBothEndsExactly(uint bits, float min, float max, float expected) =>
        Assert.Equal(expected, GameRandom.Between(min, max, bits));

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);

        // The array keeps the draws: enumerating the query again would draw further numbers from
        // a.
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }
}
