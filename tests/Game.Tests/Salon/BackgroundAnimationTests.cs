/*
 * Checks the salon's moving background: the clock hands, the row of lights and the two drifting
 * balls. The hands are a plain calculation from a time of day. The lights and balls are built by
 * hand on a bare scene, started with f_StartGame and then sampled while the harness advances in
 * fixed time steps.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Salon;

[Collection(TarvikCollection.Name)]
public class BackgroundAnimationTests
{
    [Theory]
    [InlineData(0, 0, 30, true, -0.25f, -3f, -180f)]
    [InlineData(0, 0, 30, false, 0f, 0f, -180f)]
    [InlineData(3, 30, 0, false, -90f, -180f, 0f)]
    [InlineData(3, 30, 0, true, -105f, -1260f, -75600f)]
    public void TheClockHandsShowTheTimeOfDay(int h, int m, int s, bool analog, float hour, float minute, float second)
    {
        // With analog set, fractions carry over: 3:30 puts the hour hand at -105, and without it
        // at -90. The totals are not wrapped at 360, so 210 minutes at 6 degrees give -1260.
        var angles = C_BGAnimations.HandAngles(new TimeSpan(h, m, s), analog);

        Assert.Equal(hour, angles.X, 3);
        Assert.Equal(minute, angles.Y, 3);
        Assert.Equal(second, angles.Z, 3);
    }

    [Fact]
    public void TheLitLightRunsAlongTheRowEveryHalfSecond()
    {
        var game = new GameFixture();
        var salon = game.Engine.CreateObject("Salon");
        var animations = salon.AddComponent<C_BGAnimations>();
        var unlit = GameFixture.Hair(0, 0, 0);
        var lit = GameFixture.Hair(0, 1, 0);
        animations.ms_lihghtSprite = new Sprite?[] { unlit, lit };
        animations.ms_lihght = Enumerable.Range(0, 4)
            .Select(i => game.Engine.CreateObject("Light" + i, salon.Transform).AddComponent<SpriteRenderer>())
            .ToArray();
        // f_StartGame sets the balls moving too, so they need transforms even in a test of the
        // lights.
        animations.mt_ball_0 = game.Engine.CreateObject("Ball0", salon.Transform).Transform;
        animations.mt_ball_1 = game.Engine.CreateObject("Ball1", salon.Transform).Transform;
        game.Harness.Delta = 0.05f;

        animations.f_StartGame();
        var litIndices = new List<int>();
        for (var step = 0; step < 6; step++)
        {
            litIndices.Add(Array.FindIndex(animations.ms_lihght, r => r.Sprite == lit));
            Assert.Equal(3, animations.ms_lihght.Count(r => r.Sprite == unlit));
            // Ten steps of 0.05 seconds make the half second after which the light moves on. The
            // first reading comes before any step, and the fifth is back at the start of the row.
            game.Harness.Step(10);
        }

        Assert.Equal(new[] { 0, 1, 2, 3, 0, 1 }, litIndices);
    }

    [Fact]
    public void EachBallDriftsBetweenHeightsOfItsOwnRange()
    {
        var game = new GameFixture();
        var animations = game.Engine.CreateObject("Salon").AddComponent<C_BGAnimations>();
        animations.mt_ball_0 = game.Engine.CreateObject("Ball0").Transform;
        animations.mt_ball_1 = game.Engine.CreateObject("Ball1").Transform;
        game.Harness.Delta = 0.1f;
        animations.f_StartGame();
        // the first move starts where the scene put the balls
        game.Harness.StepSeconds(5.05f);

        // 2000 steps of 0.1 seconds cover 200 seconds, enough moves for each ball to come near
        // both ends of its range.
        var heights = (First: new List<float>(), Second: new List<float>());
        for (var step = 0; step < 2000; step++)
        {
            game.Harness.Step();
            heights.First.Add(animations.mt_ball_0.LocalPosition.Y);
            heights.Second.Add(animations.mt_ball_1.LocalPosition.Y);
        }

        // The ranges are 0 to 0.2 and 0.1 to 0.3. Each extreme must lie within 0.05 of its end and
        // never beyond it.
        Assert.InRange(heights.First.Min(), 0f, 0.05f);
        Assert.InRange(heights.First.Max(), 0.15f, 0.2f);
        Assert.InRange(heights.Second.Min(), 0.1f, 0.15f);
        Assert.InRange(heights.Second.Max(), 0.25f, 0.3f);
    }
}
