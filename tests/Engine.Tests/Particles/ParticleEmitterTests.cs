/*
 * Runs particle emitters at a fixed step and checks how many particles live, where they fly and
 * how they look. Make builds an engine with one emitter whose numbers give one birth per step, and
 * Centres draws an emitter into a recording sink to recover particle positions from the drawn
 * quads. Tests that need an exact set of particles turn Emitting off and call Emit themselves.
 * Randomness comes from the seed given to the harness, so a run can be repeated.
 */
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// A step of 0.05 s at a rate of 20 gives 20 x 0.05 = 1 birth per step, and a lifetime of 1 s
    /// lasts 20 steps. The expected counts below rest on these numbers.
    /// </summary>
    private static (EngineHarness Harness, ParticleEmitter Emitter) Make(int seed = 1, Transform? parent = null)
    {
        var harness = new EngineHarness(seed: seed, delta: 0.05f);
        var emitter = harness.Engine.CreateObject("Spray", parent).AddComponent<ParticleEmitter>();
        emitter.Sprite = SizedTexture.Square();
        emitter.Rate = 20f;
        emitter.Lifetime = 1f;
        return (harness, emitter);
    }

    private static List<Vector2> Centres(ParticleEmitter emitter)
    {
        var sink = new RecordingSink();
        emitter.Draw(sink);
        // the unit quad's middle is where the particle is, its pivot being the sprite's centre
        return sink.Quads.Select(q => Vector2.Transform(new Vector2(0.5f), q.World)).ToList();
    }

    [Fact]
    public void TheLiveCountFollowsRateTimesTimeAndDrainsAfterEmissionStops()
    {
        var (harness, emitter) = Make();

        harness.Step(10);
        Assert.Equal(10, emitter.LiveCount);
        harness.Step(30);
        // After 40 steps 40 particles were born and the older 20 have expired, so the count has
        // levelled off at rate x lifetime.
        Assert.Equal(20, emitter.LiveCount);

        var emission = emitter.Emission;
        emission.Enabled = false;
        harness.Step(10);
        // Ten steps without births let about half of the 20 expire; the range allows for one
        // particle either way at the edge of its lifetime.
        Assert.InRange(emitter.LiveCount, 9, 11);
        // That makes 21 steps since the last birth, 1.05 s, just past the lifetime of 1 s.
        harness.Step(11);
        Assert.Equal(0, emitter.LiveCount);
        Assert.False(emitter.IsVisible);
    }

    [Fact]
    public void ThePoolCapsTheLiveCount()
    {
        var (harness, emitter) = Make();
        emitter.MaxParticles = 7;

        // Twenty steps would give 20 particles without the cap, so the pool is already full when
        // Emit asks for five more.
        harness.Step(20);
        emitter.Emit(5);

        Assert.Equal(7, emitter.LiveCount);
    }

    [Fact]
    public void ACopyAndAnEmitterMadeAfterOneIsDestroyedNeverSprayIntoAnotherEmittersPool()
    {
        var (harness, emitter) = Make();
        harness.Step(10);
        var copy = harness.Engine.Instantiate(emitter.SceneObject).GetComponent<ParticleEmitter>()!;
        harness.Step(10);
        // The copy starts empty: the original has 10 + 10 births and the copy only the 10 since it
        // was made.
        Assert.Equal((20, 10), (emitter.LiveCount, copy.LiveCount));

        // Positions are taken before the destruction and the new burst. No step runs in between,
        // so the comparison at the end can be exact, and a pool shared with the later emitter
        // would show up as changed or extra centres.
        var sprayed = Centres(emitter);
        harness.Engine.Destroy(copy.SceneObject);
        var later = harness.Engine.CreateObject("Later").AddComponent<ParticleEmitter>();
        later.Sprite = emitter.Sprite;
        later.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        later.Emit(100);

        Assert.Equal(0, copy.LiveCount);
        Assert.Equal(100, later.LiveCount);
        Assert.Equal(sprayed, Centres(emitter));
    }

    [Theory]
    [InlineData(90f, 1f, 0f, -1f, 0f)] // the parent's quarter turn points the child's up axis to -x
    [InlineData(90f, 1f, 180f, 1f, 0f)]
    [InlineData(0f, -1f, 90f, 1f, 0f)] // a mirrored parent mirrors the turn: to +x, not -x
    [InlineData(45f, 1f, 0f, -0.7071f, 0.7071f)]
    public void ParticlesLeaveAlongTheTurnedUpAxisOfTheirParentAndStayInTheWorld(
        float parentAngle, float parentScaleX, float directionAngle, float expectedX, float expectedY)
    {
        var harness = new EngineHarness(delta: 0.05f);
        var parent = harness.Engine.CreateObject("Dryer").Transform;
        parent.LocalPosition = new Vector3(0.2f, 0.1f, 0f);
        parent.LocalAngle = parentAngle;
        parent.LocalScale = new Vector3(parentScaleX, 1f, 1f);
        var emitter = harness.Engine.CreateObject("Air", parent).AddComponent<ParticleEmitter>();
        emitter.Sprite = SizedTexture.Square();
        // With steady emission off, the single particle from Emit is the only one, as
        // Assert.Single needs.
        emitter.Emitting = false;
        emitter.StartSpeed = 2f;
        emitter.DirectionAngle = directionAngle;
        emitter.Emit(1);

        harness.Step(5);
        // Moved halfway through the flight: a particle still tied to its parent would be carried
        // along towards (5, 5).
        parent.LocalPosition = new Vector3(5f, 5f, 0f);
        parent.LocalAngle = 0f;
        harness.Step(5);

        // 0.5 s at 2 units a second from where it was born, whatever the parent did since
        var centre = Assert.Single(Centres(emitter));
        Assert.Equal(0.2f + expectedX, centre.X, 3);
        Assert.Equal(0.1f + expectedY, centre.Y, 3);
    }

    [Fact]
    public void GravityBendsTheFlightAndSpreadStaysInsideTheCone()
    {
        var (harness, emitter) = Make();
        emitter.Emitting = false;
        emitter.SpreadAngle = 60f;
        emitter.Emit(50);

        harness.Step();
        var early = Centres(emitter);
        // Gravity comes on only after the first step, so the early positions show the spread
        // alone, on straight paths.
        emitter.Gravity = new Vector2(0f, -4f);
        harness.Step(19);
        var late = Centres(emitter);

        // one step of 0.05 s at speed 1: within 30 degrees of straight up
        Assert.All(early, c => Assert.True(c.Y >= 0.05f * MathF.Cos(MathF.PI / 6f) - 1e-3f && MathF.Abs(c.X) <= 0.05f * 0.5f + 1e-3f, $"{c}"));
        // Particles on both sides show that the cone is really used, which the bounds alone would
        // not, since a straight line meets them too.
        Assert.Contains(early, c => c.X < -0.01f);
        Assert.Contains(early, c => c.X > 0.01f);
        Assert.All(late, c => Assert.True(c.Y < 0f, $"{c}"));
    }

    [Fact]
    public void SizeAndAlphaFollowTheirCurvesOverLife()
    {
        var (harness, emitter) = Make();
        emitter.Emitting = false;
        emitter.StartSpeed = 0f;
        emitter.StartSize = 0.1f;
        emitter.StartColor = new Color(1f, 0.5f, 0f, 0.8f);
        // Halfway between 1 and 3 the factor is 2, so the size is 0.1 x 2 = 0.2; alpha is halved
        // in the same way, 0.8 x 0.5 = 0.4.
        emitter.SizeOverLife = Curve.Ease(1f, 3f);
        emitter.AlphaOverLife = Curve.Ease(1f, 0f);
        emitter.Emit(1);

        harness.Step(10); // half of its one-second life
        var sink = new RecordingSink();
        emitter.Draw(sink);

        var (world, color) = Assert.Single(sink.Quads);
        Assert.Equal(0.2f, world.M11, 4);
        Assert.Equal(0.2f, world.M22, 4);
        // Alpha is set to 1 first so that this compares only red, green and blue, which must not
        // change over life.
        Assert.Equal(new Color(1f, 0.5f, 0f), color.WithAlpha(1f));
        Assert.Equal(0.4f, color.A, 4);
    }

    [Fact]
    public void TheSameSeedReplaysTheSameSprayAndTakesOneDrawFromTheGame()
    {
        // Varies angle, speed and birth place at once, so a difference in the random sequence
        // shows in the positions. gameDraw is the next value from the game's own generator after
        // the run.
        List<Vector2> Spray(int seed, out float gameDraw)
        {
            var (harness, emitter) = Make(seed);
            emitter.SpreadAngle = 90f;
            emitter.SpeedVariation = 0.5f;
            emitter.SpawnRadius = 0.1f;
            harness.Step(30);
            gameDraw = harness.Engine.Random.Value;
            return Centres(emitter);
        }

        var first = Spray(7, out var drawAfterFirst);
        var again = Spray(7, out _);
        var other = Spray(8, out _);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // A fresh generator with the same seed, moved on by one full-range draw, must give the
        // same next value. The 30 births therefore cost the game's sequence one draw in total, and
        // the number of particles cannot shift later game randomness.
        var game = new GameRandom(7);
        game.Range(int.MinValue, int.MaxValue);
        Assert.Equal(game.Value, drawAfterFirst);
    }
}
