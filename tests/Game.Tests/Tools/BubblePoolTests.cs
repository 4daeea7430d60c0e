/*
 * Checks the life of pooled foam bubbles: placed on a head, pulsing, then popped or blown away by
 * the dryer. All tests share a pool of three slots whose counter names the next slot to fill and
 * wraps to zero after the last. Placing moves a bubble from the pool to the head, and a finished
 * pop moves it back. Times are simulated by stepping the harness, so scales and positions can be
 * worked out from the elapsed seconds.
 */
using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

[Collection(TarvikCollection.Name)]
public class BubblePoolTests
{
    private readonly GameFixture _game = new();
    private readonly C_BubleController _pool;
    private readonly Transform _head;

    public BubblePoolTests()
    {
        _pool = _game.Pool(3);
        _head = _game.Engine.CreateObject("Head").Transform;
        // The head stands away from the origin, so a bubble placed at a local position instead of
        // a world position would miss the coordinates the tests expect.
        _head.LocalPosition = new Vector3(0.1f, 0.3f, 2f);
    }

    private Transform Bubble(int slot) => _pool.mt_bubleTransform[slot];

    private C_Buble Foam(int slot) => Bubble(slot).SceneObject.GetComponent<C_Buble>()!;

    /// <summary>
    /// A bubble counts as parked only when it is both a child of the pool again and at the pool's
    /// own origin; one that finished its flight but still hangs on the head does not.
    /// </summary>
    private bool Parked(int slot) => Bubble(slot).Parent == _pool.Transform && Bubble(slot).LocalPosition == Vector3.Zero;

    /// <summary>
    /// Fills slots 0, 1 and 2 at x 0, 0.1 and 0.2. The third placement wraps the counter, so it
    /// reads 0 with the pool full and the next placement reuses slot 0.
    /// </summary>
    private void PlaceAll()
    {
        for (var i = 0; i < _pool.mt_bubleTransform.Length; i++)
        {
            _pool.f_ActivBuble(_head, new Vector2(0.1f * i, 0.4f));
        }
    }

    [Fact]
    public void TheBubbleAfterTheLastTakesSlotZeroAgainAtFullSizeAndPulsesAnew()
    {
        var parkedZ = Bubble(0).Position.Z;
        PlaceAll();
        Assert.Equal(0, _pool.m_countBuble);
        // A beat is smallest at 0.25 seconds, so after 0.2 seconds the bubble is clearly shrunk,
        // and the full-size check below can pass only if placing it again resets its scale.
        _game.Harness.StepSeconds(0.2f);
        Assert.True(Bubble(0).LocalScale.X < 0.97f);

        _pool.f_ActivBuble(_head, new Vector2(-0.2f, 0.5f));

        Assert.Equal(1, _pool.m_countBuble);
        Assert.Same(_head, Bubble(0).Parent);
        Assert.Equal(-0.2f, Bubble(0).Position.X, 5);
        Assert.Equal(0.5f, Bubble(0).Position.Y, 5);
        // The placement takes only x and y from the given point: depth stays that of the parked
        // bubble, although the head is at z 2.
        Assert.Equal(parkedZ, Bubble(0).Position.Z, 5);
        // full size, less the pulse's first step, taken at once
        Assert.InRange(Bubble(0).LocalScale.X, 0.995f, 1f);
        Assert.True(Foam(0).IsRoutineRunning(nameof(C_Buble.IEWork)));
        Assert.Contains(Bubble(0).SceneObject.GetComponent<SpriteRenderer>()!.Sprite, _pool.ms_bubleSprite);
    }

    [Fact]
    public void APulseShrinksToNinetyFivePercentAndGrowsBackInHalfASecondOverAndOver()
    {
        _pool.f_ActivBuble(_head, Vector2.Zero);
        var scales = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Harness.Step();
            scales.Add(Bubble(0).LocalScale.X);
        }

        // two beats in a second, each at its smallest a quarter of a second after it began
        var smallest = Enumerable.Range(1, 58).Where(i => scales[i] < scales[i - 1] && scales[i] <= scales[i + 1]).ToArray();
        Assert.Equal(2, smallest.Length);
        // At 60 frames a second a quarter of a second is 15 frames and a whole beat is 30; the
        // ranges leave a few frames for rounding at the turning points.
        Assert.InRange(smallest[0], 13, 17);
        Assert.InRange(smallest[1] - smallest[0], 29, 33);
        Assert.InRange(scales.Min(), 0.945f, 0.952f);
        Assert.InRange(scales.Max(), 0.996f, 1.004f);
        // The pulse works on the flat axes and must leave z at 1.
        Assert.Equal(1f, Bubble(0).LocalScale.Z);
    }

    [Fact]
    public void PoppingEveryBubbleLeavesTheCounterAtZeroAndTheDryerThenBlowsNothing()
    {
        PlaceAll();
        for (var i = 0; i < 3; i++)
        {
            Foam(i).f_Shower();
        }

        // A pop lasts two thirds of a second, about 0.667, so 0.7 seconds sees all three finished
        // and parked.
        _game.Harness.StepSeconds(0.7f);

        Assert.Equal(0, _pool.m_countBuble);
        Assert.All(Enumerable.Range(0, 3), slot => Assert.True(Parked(slot)));
        Assert.All(Enumerable.Range(0, 3), slot => Assert.True(Bubble(slot).SceneObject.GetComponent<CircleCollider2D>()!.Enabled));

        // The dryer takes the slot just below the counter, so a counter of 1 means slot 0. At
        // zero, with the bubbles parked, no flight may start and the counter must not go negative.
        _pool.f_Hairbray(new Vector3(0f, -0.3f, 0f));
        _game.Harness.Step();
        Assert.All(Enumerable.Range(0, 3), slot => Assert.False(Foam(slot).IsRoutineRunning(nameof(C_Buble.IEHairbray))));
        Assert.Equal(0, _pool.m_countBuble);
    }

    [Fact]
    public void APopTurnsTheColliderOffShrinksInTwoThirdsOfASecondAndParksTheBubble()
    {
        _pool.f_ActivBuble(_head, new Vector2(0.2f, 0.4f));
        var circle = Bubble(0).SceneObject.GetComponent<CircleCollider2D>()!;

        Foam(0).f_Shower();
        Assert.False(circle.Enabled);
        // With an even shrink the scale after 0.6 seconds is 1 - 0.6 × 1.5 = 0.1, small but not
        // yet gone, so the bubble must still be on the head with its collider off.
        _game.Harness.StepSeconds(0.6f);
        Assert.InRange(Bubble(0).LocalScale.X, 0f, 0.15f);
        Assert.False(circle.Enabled);
        Assert.False(Parked(0));

        _game.Harness.StepSeconds(0.1f);
        Assert.True(Parked(0));
        Assert.True(circle.Enabled);
        Assert.Equal(0, _pool.m_countBuble);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABubbleCaughtPoppingAndPlacedAgainOrBlownHasItsColliderOn(bool blown)
    {
        // Filling the pool brings the counter back to 0, so the next placement lands on slot 0,
        // the very bubble that is popping.
        PlaceAll();
        var circle = Bubble(0).SceneObject.GetComponent<CircleCollider2D>()!;
        Foam(0).f_Shower();
        _game.Harness.StepSeconds(0.2f);

        if (blown)
        {
            // Set by hand so that the dryer picks slot 0 while it is still shrinking.
            _pool.m_countBuble = 1;
            _pool.f_Hairbray(new Vector3(0f, -0.3f, 0f));
        }
        else
        {
            _pool.f_ActivBuble(_head, new Vector2(0.2f, 0.4f));
        }

        // a bubble on a head or in flight is one a tool or the shower can pop
        Assert.True(circle.Enabled);
        // One second is longer than the rest of the interrupted pop. Had that pop kept running, it
        // would have parked the bubble by now.
        _game.Harness.StepSeconds(1f);
        Assert.True(circle.Enabled);
        Assert.False(Parked(0));
    }

    [Fact]
    public void TheDryerBlowsTheNewestBubbleFirstStraightAwayAtTwoUnitsASecondForFiveSeconds()
    {
        PlaceAll();
        _pool.f_ActivBuble(_head, new Vector2(0.3f, 0.4f)); // slot 0 again, now the newest
        // The dryer is straight below the bubble at the same x, so the push is purely upward: 0.4
        // + 2 × 1 = 2.4 after one second, and 0.4 + 2 × 5 = 10.4 when the flight ends.
        var dryer = new Vector3(0.3f, -0.6f, 0f);

        _pool.f_Hairbray(dryer);
        Assert.Equal(0, _pool.m_countBuble);
        Assert.True(Foam(0).IsRoutineRunning(nameof(C_Buble.IEHairbray)));
        Assert.False(Foam(1).IsRoutineRunning(nameof(C_Buble.IEHairbray)));

        _game.Harness.StepSeconds(1f);
        Assert.Equal(0.3f, Bubble(0).Position.X, 3);
        Assert.Equal(2.4f, Bubble(0).Position.Y, 1);

        _game.Harness.StepSeconds(4.5f);
        Assert.False(Foam(0).IsRoutineRunning(nameof(C_Buble.IEHairbray)));
        Assert.Equal(10.4f, Bubble(0).Position.Y, 1);
        // The end of a flight does not return the bubble to the pool; it stays a child of the
        // head.
        Assert.Same(_head, Bubble(0).Parent);
    }

    [Fact]
    public void AFlyingBubbleTouchedByAToolStopsShrinksWhereItIsAndReturnsToThePool()
    {
        _pool.f_ActivBuble(_head, new Vector2(0f, 0.4f));
        // From the left at equal height the push is along x only, so half a second at two units a
        // second brings the bubble close to x = 1.
        _pool.f_Hairbray(new Vector3(-0.5f, 0.4f, 0f));
        _game.Harness.StepSeconds(0.5f);
        var stoppedAt = Bubble(0).Position;
        Assert.True(stoppedAt.X > 0.9f);

        Foam(0).f_Shower();
        // The pop is 0.4 of about 0.667 seconds in, which leaves an even shrink at 0.4 of full
        // size; the unchanged position shows that the flight was stopped too.
        _game.Harness.StepSeconds(0.4f);
        Assert.Equal(stoppedAt, Bubble(0).Position);
        Assert.True(Bubble(0).LocalScale.X < 0.5f);

        _game.Harness.StepSeconds(0.3f);
        Assert.True(Parked(0));
    }
}
