/*
 * Plays the three washing tools on the animal's head and follows the foam from one to the next:
 * the shampoo takes bubbles from a shared pool, the shower pops them and the hairdryer blows them
 * away. SalonTable brings up the scene, and the static helpers look into it through the mc_this
 * fields, so they need the table built first. A test taps a tool's button, holds the pointer at a
 * point and steps frame by frame, because much of what is checked happens once per frame. Lather
 * leaves a known number of bubbles for the tests that need foam, and the pool's m_countBuble tells
 * which slot comes next.
 */
using System.Numerics;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>The shampoo, the shower and the hairdryer played on the zebra in the salon, with the scene's own pool of foam.</summary>
[Collection(TarvikCollection.Name)]
public class WashingTests
{
    private const int Shampoo = 0;
    private const int Shower = 1;
    private const int Hairdryer = 4;

    private readonly SalonTable _table = new();

    private EngineHarness Harness => _table.Harness;

    private static C_BubleController Pool => C_BubleController.mc_this!;

    private static List<C_Hair> Locks => C_HairController.mc_this!.l_usedHair;

    /// <summary>
    /// The pivots of the locks hang from this transform, and so does the foam for as long as it is
    /// on the head.
    /// </summary>
    private static Transform Head => Locks[0].mt_transParent!.Parent!;

    private static AudioSource ToolSound => C_Saund.mc_this!.ma_workInstrument!;

    private static C_Player Animal => C_Player.mc_this!;

    private static bool Working => Animal.m_workInstrument;

    private static bool Reacting => Animal.m_idAnimation is >= 5 and <= 7;

    /// <summary>
    /// Gives null while nothing plays, so one comparison checks both that there is a sound and
    /// which one it is.
    /// </summary>
    private static string? ToolClip => ToolSound.IsPlaying ? ToolSound.Clip?.Name : null;

    private Transform Tool(int id) => _table.Tools.mg_instrument[id].Transform;

    private ParticleEmitter Emitter(int id) => Tool(id).SceneObject.GetComponentInChildren<ParticleEmitter>()!;

    private static Transform Bubble(int slot) => Pool.mt_bubleTransform[slot];

    private static C_Buble Foam(int slot) => Bubble(slot).SceneObject.GetComponent<C_Buble>()!;

    /// <summary>A point a little way up the middle lock of the head, where it overlaps its neighbours.</summary>
    private static Vector2 OnALock()
    {
        var hair = Locks[Locks.Count / 2].Transform;
        var at = hair.Position + hair.Up * 0.06f;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>
    /// One frame passes with the pointer down, and the pointer stays down; a test counting frames
    /// must include this one.
    /// </summary>
    private void Hold(Vector2 at)
    {
        Harness.Press(at.X, at.Y);
        Harness.Step();
    }

    private void Release()
    {
        Harness.Release();
        Harness.Step();
    }

    /// <summary>The shampoo held still over a lock for some frames, then put back on the table.</summary>
    private void Lather(int frames)
    {
        _table.TapButton(Shampoo);
        Hold(OnALock());
        // Hold has already used one frame, so Lather(12) makes twelve bubbles, in slots 0 to 11
        // when the pool starts at 0.
        Harness.Step(frames - 1);
        Release();
        // The second tap on the same button puts the shampoo away, so that the next tool can be
        // picked.
        _table.TapButton(Shampoo);
    }

    private void PickHairdryer()
    {
        // The dryer's button is on the next page of the table, so the page has to be turned before
        // the tap.
        _table.NextPage();
        _table.TapButton(Hairdryer);
    }

    [Fact]
    public void TheShampooHeldStillOverALockFoamsThereEveryFrameThroughThePoolAndTheNextTakesSlotZeroAgain()
    {
        var size = Pool.mt_bubleTransform.Length;
        Assert.True(size >= 60);
        _table.TapButton(Shampoo);
        var at = OnALock();

        Hold(at);
        Assert.Equal(1, Pool.m_countBuble);
        Assert.True(Working);
        Assert.Equal("Saund/WorkInstrument/Buble", ToolClip);

        // each frame's bubble lands under the pointer, then rides with the head as the animal moves
        for (var slot = 1; slot < size; slot++)
        {
            Harness.Step();
            Assert.Same(Head, Bubble(slot).Parent);
            Assert.True(Vector2.Distance(at, new Vector2(Bubble(slot).Position.X, Bubble(slot).Position.Y)) < 0.01f);
        }

        Assert.Equal(0, Pool.m_countBuble);
        var pulsed = Bubble(0).LocalScale.X;

        Harness.Step();
        Assert.Equal(1, Pool.m_countBuble);
        // Slot 0 was still pulsing when its turn came round again, and its size goes up as it is
        // taken for the new bubble.
        Assert.True(Bubble(0).LocalScale.X > pulsed);
        Assert.True(Foam(0).IsRoutineRunning(nameof(C_Buble.IEWork)));

        Release();
        Assert.True(Reacting);
        Assert.Null(ToolClip);
    }

    [Fact]
    public void FoamRidesWithTheHeadAndTheShampooOffTheHairFoamsNothing()
    {
        _table.TapButton(Shampoo);
        // This point is off the hair: the animal already counts as being worked on, but there is
        // neither foam nor sound.
        Hold(new Vector2(0.4f, -0.3f));
        Assert.Equal(0, Pool.m_countBuble);
        Assert.Null(ToolClip);
        Assert.True(Working);
        Release();

        Hold(OnALock());
        Release();
        var offset = Bubble(0).Position - Head.Position;
        // The head is moved without stepping a frame, so the offset can hold only because the
        // bubble is a child of the head.
        Head.LocalPosition += new Vector3(0.05f, 0.02f, 0f);
        Assert.Equal(offset, Bubble(0).Position - Head.Position);
    }

    [Fact]
    public void TheShowerMovesAndSpraysOnThePressAndSoundsAndWorksTheAnimalFromTheNextFrame()
    {
        _table.TapButton(Shower);
        var emitter = Emitter(Shower);

        Hold(new Vector2(0.1f, 0.75f));
        Assert.Equal(new Vector2(0.1f, 0.75f), new Vector2(Tool(Shower).Position.X, Tool(Shower).Position.Y));
        Assert.True(emitter.Emitting);
        Assert.Null(ToolClip);
        Assert.False(Working);

        Harness.Step();
        Assert.Equal("Saund/WorkInstrument/Shower", ToolClip);
        Assert.True(Working);

        Release();
        // The release sends the shower back to its resting place at y = -1, unlike the hairdryer,
        // which stays where it was let go.
        Assert.Equal(new Vector2(0f, -1f), new Vector2(Tool(Shower).Position.X, Tool(Shower).Position.Y));
        Assert.False(emitter.Emitting);
        Assert.Null(ToolClip);
        Assert.True(Reacting);
    }

    [Fact]
    public void TheShowerOverTheHeadWetsTheLocksItReachesAndPopsEachBubbleOnce()
    {
        Lather(12);
        _table.TapButton(Shower);
        var foamAt = Bubble(0).Position;
        var above = new Vector2(foamAt.X, foamAt.Y + 0.2f);
        var scales = new List<float>();

        Hold(above);
        Assert.True(Harness.RunUntil(() => Foam(0).IsRoutineRunning(nameof(C_Buble.IEWorkClear)), 5));
        // The bubble goes back under the pool's own transform when its pop is over, which ends the
        // loop; the limit of 60 frames stops it if that never happens.
        for (var frame = 0; frame < 60 && Bubble(0).Parent == Head; frame++)
        {
            scales.Add(Bubble(0).LocalScale.X);
            Harness.Step();
        }

        // the pop shrinks steadily to nothing, never restarted by the water that still falls on it
        Assert.True(scales.Count > 20);
        // Sorting from large to small must change nothing. A pop begun again would make the size
        // jump up in the middle of the list.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
        Assert.Same(Pool.Transform, Bubble(0).Parent);
        Assert.All(Enumerable.Range(0, 12), slot => Assert.Same(Pool.Transform, Bubble(slot).Parent));
        Assert.Equal(0, Pool.m_countBuble);

        // This quaternion is a half turn about z, as the sine of 90 degrees is 1 and the cosine 0,
        // so a wet lock is turned by 180 degrees against its parent.
        var wet = Locks.Where(l => l.mt_transParent!.LocalRotation == new Quaternion(0f, 0f, 1f, 0f)).ToArray();
        Assert.NotEmpty(wet);
        Assert.All(wet, hair => Assert.Equal(new Vector3(1f, hair.m_yScaleHair, 1f), hair.Transform.LocalScale));
        // At least one lock must stay dry, which shows that the water works by its reach and not
        // on the whole head.
        Assert.Contains(Locks, l => !wet.Contains(l));
    }

    [Theory]
    [InlineData(0.02f, true)]
    [InlineData(0f, false)]
    [InlineData(-0.2f, false)]
    public void TheShowerWetsAndPopsOnlyAboveTheMiddleOfTheScreenButSpraysEverywhere(float y, bool washes)
    {
        _table.TapButton(Shower);
        var reach = Tool(Shower).SceneObject.GetComponent<CircleCollider2D>()!;
        // a bubble where the water lands: the pool put there as the shampoo would
        Pool.f_ActivBuble(Head, new Vector2(0.3f, y) + reach.Offset);

        Hold(new Vector2(0.3f, y));
        Harness.Step(5);

        Assert.True(Emitter(Shower).Emitting);
        // The bubble is either popping or still pulsing. Height 0 itself counts as too low, while
        // 0.02 is enough.
        Assert.Equal(washes, Foam(0).IsRoutineRunning(nameof(C_Buble.IEWorkClear)));
        Assert.Equal(!washes, Foam(0).IsRoutineRunning(nameof(C_Buble.IEWork)));
    }

    [Theory]
    [InlineData(0.85f)]
    [InlineData(-0.4f)]
    public void TheHairdryerAtTheEdgeOfItsBandDoesNotBlowButTheAnimalStillReacts(float y)
    {
        Lather(3);
        PickHairdryer();
        // Copied into an array before the dryer is held, since a lazy query would read the later
        // signs and compare them with themselves.
        var signs = Locks.Select(l => l.mt_transParent!.LocalScale.X).ToArray();

        Hold(new Vector2(0.3f, y));
        Harness.Step(3);

        Assert.Equal(new Vector2(0.3f, y), new Vector2(Tool(Hairdryer).Position.X, Tool(Hairdryer).Position.Y));
        Assert.True(Working);
        Assert.False(Emitter(Hairdryer).Emitting);
        Assert.Null(ToolClip);
        Assert.Equal(signs, Locks.Select(l => l.mt_transParent!.LocalScale.X));
        // Blowing a bubble away counts the pool down, so a count still at 3 shows that none has
        // left.
        Assert.Equal(3, Pool.m_countBuble);
    }

    [Fact]
    public void TheHairdryerBlowsOneBubbleAFrameNewestFirstMakesEveryLockFlutterAndKeepsItsAirFlowingOutOfTheBand()
    {
        Lather(4);
        PickHairdryer();
        var signs = Locks.Select(l => l.mt_transParent!.LocalScale.X).ToArray();

        Hold(new Vector2(0.35f, 0.3f));
        Assert.True(Emitter(Hairdryer).Emitting);
        Assert.Equal("Saund/WorkInstrument/Hairdryer", ToolClip);
        // Fluttering mirrors each lock by turning the sign of its pivot's x scale, so one frame of
        // air gives the opposite signs.
        Assert.Equal(signs.Select(s => -s), Locks.Select(l => l.mt_transParent!.LocalScale.X));
        // the air leaves from the head's middle toward the dryer
        var aim = Tool(Hairdryer).GetChild(0).Up;
        // The head's middle is taken as (0, 0.1), so from (0.35, 0.3) the direction is (0.35, 0.2)
        // before it is brought to length one.
        Assert.Equal(Vector2.Normalize(new Vector2(0.35f, 0.2f)).X, aim.X, 4);

        var blown = new List<int> { Enumerable.Range(0, 4).Single(s => Foam(s).IsRoutineRunning(nameof(C_Buble.IEHairbray))) };
        for (var frame = 0; frame < 4; frame++)
        {
            Harness.Step();
            // Except leaves only the bubble that began to fly in this frame. None gives -1, and
            // two at once would make SingleOrDefault throw.
            blown.Add(Enumerable.Range(0, 4).Where(s => Foam(s).IsRoutineRunning(nameof(C_Buble.IEHairbray))).Except(blown).SingleOrDefault(-1));
        }

        Assert.Equal(new[] { 3, 2, 1, 0, -1 }, blown);
        Assert.Equal(0, Pool.m_countBuble);

        Harness.Move(0.35f, 0.9f);
        Harness.Step();
        // The pose is taken after a frame outside the band, so it holds the last flutter; three
        // more frames there must leave it alone although the air still flows.
        var pose = Locks.Select(l => (l.mt_transParent!.LocalRotation, l.mt_transParent.LocalScale)).ToArray();
        Harness.Step(3);
        Assert.True(Emitter(Hairdryer).Emitting);
        Assert.Equal(pose, Locks.Select(l => (l.mt_transParent!.LocalRotation, l.mt_transParent.LocalScale)));

        Release();
        Assert.False(Emitter(Hairdryer).Emitting);
        Assert.Equal(0.9f, Tool(Hairdryer).Position.Y, 5);
        Assert.True(Reacting);
        Assert.Null(ToolClip);
    }

    [Theory]
    [InlineData(0.4f, 0.1f)]
    [InlineData(-0.4f, 0.1f)]
    [InlineData(-0.3f, -0.3f)]
    [InlineData(0.3f, -0.3f)]
    [InlineData(-0.3f, 0.7f)]
    public void TheHairdryerKeepsItsHandleBelowItsBodyWhereverItBlowsFrom(float x, float y)
    {
        PickHairdryer();

        Hold(new Vector2(x, y));
        Harness.Step();

        var picture = Tool(Hairdryer).SceneObject.GetComponentInChildren<SpriteRenderer>()!.Transform;
        // the handle hangs from the body toward the picture's own bottom edge
        var handle = Vector3.TransformNormal(-Vector3.UnitY, picture.WorldMatrix);
        Assert.True(handle.Y < 0f, $"the handle points {handle} with the dryer at ({x}, {y})");
        var nozzle = Vector3.TransformNormal(-Vector3.UnitX, picture.WorldMatrix);
        // A positive dot product means the nozzle points less than 90 degrees away from the line
        // to the head's middle at (0, 0.1).
        Assert.True(Vector2.Dot(new Vector2(nozzle.X, nozzle.Y), new Vector2(-x, 0.1f - y)) > 0f, "the nozzle faces the head");
    }
}
