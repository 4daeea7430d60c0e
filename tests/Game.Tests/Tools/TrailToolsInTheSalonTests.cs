/*
 * Plays strokes of the trail-following tools in the full game scene and checks what they do to the
 * locks, the foam, the sound, the particles and the animal. The constructor starts the game, taps
 * a menu icon and waits until the salon is ready; the static helpers then reach the scene's
 * objects through the mc_this fields, so they hold only after that. A test picks a tool by its
 * index, drives the pointer with Stroke and MoveThrough, and reads the state the tool leaves
 * behind. Time passes only when the engine is stepped, and the pointer stays down after a stroke
 * until a test releases it.
 */
using System.Numerics;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>The path-tracking tools on the zebra's own head of hair in the game scene, one physics step a frame.</summary>
[Collection(TarvikCollection.Name)]
public class TrailToolsInTheSalonTests
{
    private const int Towel = 2;
    private const int Comb = 3;
    private const int Scissors = 5;
    private const int Grower = 6;
    private const int Curler = 8;
    private const int FirstSpray = 10;

    private readonly GameSceneHarness _game = new();

    public TrailToolsInTheSalonTests()
    {
        _game.Harness.Delta = GameTime.FixedDeltaTime;
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[0]);
        // the zebra has walked in and stands still in the salon
        _game.Harness.StepSeconds(6f);
    }

    private EngineHarness Harness => _game.Harness;

    private static List<C_Hair> Locks => C_HairController.mc_this!.l_usedHair;

    private static AudioSource ToolSound => C_Saund.mc_this!.ma_workInstrument!;

    private static SceneObject Pick(int id)
    {
        var controller = C_InstrumentController.mc_this!;
        controller.f_ChoiseInstrument(id, null);
        return controller.mg_instrument[id];
    }

    private static T Pick<T>(int id)
        where T : Component => Pick(id).GetComponent<T>()!;

    /// <summary>The middle of a lock's trigger, where a finger would touch it.</summary>
    private static Vector2 Middle(C_Hair hair)
    {
        var box = hair.SceneObject.GetComponent<BoxCollider2D>()!;
        // The offset is in the lock's own space, so the world matrix brings in the lock's present
        // turn and stretch; the result is out of date as soon as the lock moves.
        var middle = Vector3.Transform(new Vector3(box.Offset, 0f), hair.Transform.WorldMatrix);
        return new Vector2(middle.X, middle.Y);
    }

    /// <summary>Moves a lock's pivot so that the lock's middle lies at a point: few hairdos reach that low.</summary>
    private static void Hang(C_Hair hair, Vector2 middle)
    {
        var pivot = hair.mt_transParent!;
        // The lock hangs from this pivot, so shifting the pivot by the missing distance moves the
        // lock's middle by the same amount and leaves its turn and length alone.
        pivot.Position += new Vector3(middle - Middle(hair), 0f);
    }

    /// <summary>Presses at the first point and moves through the others, one frame each.</summary>
    private void Stroke(params Vector2[] points)
    {
        // The first point is visited twice, once by the press and once by the first move, so a
        // stroke of one point takes two frames but gives the trail a single distinct point.
        Harness.Press(points[0].X, points[0].Y);
        Harness.Step();
        foreach (var point in points)
        {
            Harness.Move(point.X, point.Y);
            Harness.Step();
        }
    }

    /// <summary>Moves on through more points of the stroke already under way, one frame each.</summary>
    private void MoveThrough(Vector2[] points)
    {
        foreach (var point in points)
        {
            Harness.Move(point.X, point.Y);
            Harness.Step();
        }
    }

    /// <summary>The pool's next bubble, pulsing on the zebra's head at a point.</summary>
    private static C_Buble Foam(Vector2 at)
    {
        var pool = C_BubleController.mc_this!;
        // Read before the call, because activating a bubble moves the counter on to the next slot.
        var slot = pool.m_countBuble;
        pool.f_ActivBuble(Locks[0].mt_transParent!.Parent!, at);
        return pool.mt_bubleTransform[slot].SceneObject.GetComponent<C_Buble>()!;
    }

    private static bool Popping(C_Buble bubble) => bubble.IsRoutineRunning(nameof(C_Buble.IEWorkClear));

    /// <summary>
    /// Both ends are included: 6 points over a distance of 0.25 lie 0.05 apart. At least two points
    /// are needed, since one would divide zero by zero.
    /// </summary>
    private static Vector2[] Line(Vector2 from, Vector2 to, int points) =>
        Enumerable.Range(0, points).Select(i => Vector2.Lerp(from, to, i / (points - 1f))).ToArray();

    [Fact]
    public void EachSprayGivesItsOwnColourAndEachCurlerItsOwnStyleThroughItsOwnSwitchedOffTrail()
    {
        var tools = C_InstrumentController.mc_this!.mg_instrument;
        // The index in the tool list decides the colour: tool 10 gives colour 0 and tool 15 colour
        // 5, which the spray test below relies on when it adds a colour to FirstSpray.
        Assert.Equal(Enumerable.Range(0, 8), tools[FirstSpray..(FirstSpray + 8)].Select(o => o.GetComponent<C_HairColor>()!.m_idColor));
        Assert.Equal([0, 1, 2], tools[7..10].Select(o => o.GetComponent<C_Plaice>()!.m_idPlase));
        // Indexes 0, 1 and 4 are left out: they are the shampoo, the shower and the hairdryer
        // played in WashingTests.
        foreach (var tool in tools[2..4].Concat(tools[5..]))
        {
            var edge = tool.GetComponent<EdgeCollider2D>();
            Assert.NotNull(edge);
            Assert.False(edge.Enabled);
            // Single fails both when no component holds a trail and when two do, and Same ties
            // that trail to the collider on the tool's own object.
            Assert.Same(edge, tool.Components.Select(TrailOf).Single(e => e is not null));
        }
    }

    /// <summary>
    /// A tool whose particles or moving transform are not set gives null even if it has a trail, so
    /// the caller's Single also fails for a tool that is only partly wired up.
    /// </summary>
    private static EdgeCollider2D? TrailOf(Component component) => component switch
    {
        C_Combo c => c.e_dge,
        C_Towel t => t.e_dge,
        C_Scissors s => s.mp_particle is not null && s.mt_trans is not null ? s.e_dge : null,
        C_HairColor h => h.mp_particle is not null && h.mt_trans is not null ? h.e_dge : null,
        C_HairExtensions g => g.mp_particle is not null && g.mt_transParticle is not null ? g.e_dge : null,
        C_Plaice p => p.mp_particle is not null && p.mt_trans is not null ? p.e_dge : null,
        _ => null,
    };

    [Fact]
    public void TheCombsTrailSwitchesOnAtTheSecondDistinctPointAndHandsTheColliderSixPointsWhileKeepingFive()
    {
        var comb = Pick<C_Combo>(Comb);
        var edge = comb.e_dge!;
        var at = Middle(Locks[10]);

        Stroke(at);
        // With the two frames of the stroke this makes seven frames at one point, and the path
        // must still hold one entry.
        Harness.Step(5);
        Assert.Single(comb.l_pointsList);
        Assert.False(edge.Enabled);

        // The first of these is the point the pointer already rests on, so the moves begin at
        // index 1 and the sixth distinct point is the last of the line.
        var points = Line(at, at + new Vector2(0.25f, 0f), 6);
        Harness.Move(points[1].X, points[1].Y);
        Harness.Step();
        Assert.True(edge.Enabled);
        Assert.Equal(comb.l_pointsList, edge.Points);
        Assert.Equal(2, edge.PointCount);

        foreach (var point in points[2..])
        {
            Harness.Move(point.X, point.Y);
            Harness.Step();
        }

        Assert.Equal(6, edge.PointCount);
        Assert.Equal(5, comb.l_pointsList.Count);
        // The sixth point pushed the oldest off the path, but the polyline was handed that one as
        // well; without it the two must agree in content and order.
        Assert.Equal(edge.Points.Skip(1), comb.l_pointsList);
    }

    [Theory]
    [InlineData(Comb)]
    [InlineData(Towel)]
    public void APointerHeldStillAddsNoPointAndTheLocksAreLeftAsTheyAre(int tool)
    {
        var trail = tool == Comb ? Pick<C_Combo>(tool).l_pointsList : Pick<C_Towel>(tool).l_pointsList;
        var lockAt = Middle(Locks[10]);
        Stroke(Line(lockAt - new Vector2(0.15f, 0f), lockAt + new Vector2(0.1f, 0.05f), 6));
        // The list is fixed here, since a lazy query would look at m_used again after the flags
        // had changed.
        var worked = Locks.Where(h => h.m_used).ToList();
        Assert.NotEmpty(worked);

        // a lock put back by hand shows whether the tool works on it again
        foreach (var hair in worked)
        {
            hair.mt_transParent!.LocalRotation = Quaternion.Identity;
            hair.Transform.LocalScale = new Vector3(1f, hair.m_yScaleHair, 1f);
        }

        var count = trail.Count;
        Harness.Step(10);
        Assert.Equal(count, trail.Count);
        Assert.All(worked, h => Assert.Equal(Quaternion.Identity, h.mt_transParent!.LocalRotation));
        Assert.All(worked, h => Assert.Equal(h.m_yScaleHair, h.Transform.LocalScale.Y));

        // One new point shows that the stroke was still alive; a tool that had stopped altogether
        // would pass the checks above as well.
        Harness.Move(lockAt.X + 0.12f, lockAt.Y + 0.06f);
        Harness.Step();
        Assert.Contains(worked, h => h.mt_transParent!.LocalRotation != Quaternion.Identity);
    }

    [Fact]
    public void ALockTheCombLeavesAndTouchesAgainInOneRunIsCombedAgainButListedOnce()
    {
        var comb = Pick<C_Combo>(Comb);
        // The outermost locks are taken so that a trail resting on one of them can be clear of the
        // other.
        var first = Locks.MinBy(h => h.Transform.Position.X)!;
        var last = Locks.MaxBy(h => h.Transform.Position.X)!;
        var from = Middle(first);
        var to = Middle(last);

        // across the head, then wiggling on the far side until the first lock is off the trail, then back
        Stroke(Line(from, to, 8));
        // Six distinct points, 0.004 apart, fill the comb's polyline of six, so every point of the
        // crossing is gone from it.
        MoveThrough(Enumerable.Range(0, 6).Select(i => to + new Vector2(0f, 0.004f * (i + 1))).ToArray());
        Assert.False(first.m_used);
        // The two flags part here: m_used follows the present contact, while m_usedCombo stays
        // until the run ends, and the run goes on because the trail still touches hair on the far
        // side.
        Assert.True(first.m_usedCombo);
        var left = first.mt_transParent!.LocalRotation;

        // back to a point beside the lock's middle, so that pointing at it turns the lock
        var side = Vector3.Transform(Vector3.UnitX, first.Transform.Rotation);
        MoveThrough(Line(to, Middle(first) + 0.03f * new Vector2(side.X, side.Y), 8)[1..]);

        // This form of Single counts only the entries equal to the given lock, so the other combed
        // locks in the list do not matter.
        Assert.Single(comb.l_hairListCombo, first);
        Assert.Contains(first, comb.l_hairList);
        Assert.NotEqual(left, first.mt_transParent.LocalRotation);
    }

    [Fact]
    public void TheCombRunEndsInTheFirstFrameThatAddsAPointAfterTheTrailHasLeftEveryLock()
    {
        var comb = Pick<C_Combo>(Comb);
        var at = Middle(Locks[10]);
        Stroke(Line(at - new Vector2(0.1f, 0f), at + new Vector2(0.1f, 0f), 4));
        Assert.NotEmpty(comb.l_hairListCombo);

        // up and away above the hair, a frame held still after each point, until the trail has left every lock
        var away = new Vector2(at.X, 0.95f);
        // Six new points replace the whole polyline, so eight passes are enough; the limit keeps a
        // trail that never lets go from looping for ever.
        for (var i = 0; i < 8 && comb.l_hairList.Count > 0; i++)
        {
            // The small shift in x makes each pass a new point. At one fixed position the path
            // would stop changing and its old points would stay on the hair.
            Harness.Move(away.X + 0.01f * i, away.Y);
            Harness.Step(2);
        }

        Assert.Empty(comb.l_hairList);
        // held still, the run goes on
        Harness.Step(3);
        Assert.NotEmpty(comb.l_hairListCombo);
        Assert.Contains(Locks, h => h.m_usedCombo);

        // This lies to the left of all the points used on the way up, so it cannot match one still
        // on the path, which would add nothing and leave the run open.
        Harness.Move(away.X - 0.05f, away.Y);
        Harness.Step();
        Assert.Empty(comb.l_hairListCombo);
        Assert.All(Locks, h => Assert.False(h.m_usedCombo || h.m_used));
    }

    [Fact]
    public void TheTowelKeepsRubbingALockBrushedOnceUntilTheFingerIsLifted()
    {
        var towel = Pick<C_Towel>(Towel);
        var brushed = Locks[10];
        var at = Middle(brushed);
        Stroke(at - new Vector2(0.05f, 0f), at, at + new Vector2(0.05f, 0f));
        Assert.Contains(brushed, towel.l_hairList);

        // far below the head the lock still turns toward the towel at every new point
        MoveThrough(Line(new Vector2(-0.4f, -0.3f), new Vector2(0.4f, -0.3f), 10));
        var pivot = brushed.mt_transParent!.Position;
        var down = Vector3.Transform(Vector3.UnitY, brushed.mt_transParent.Rotation);
        // The finger now rests on the last point of the line, so the expected direction runs from
        // the pivot to that point and not to an earlier one.
        var toward = Vector2.Normalize(new Vector2(0.4f - pivot.X, -0.3f - pivot.Y));
        // For two directions of length one, a dot product above 0.999 means they differ by less
        // than about 2.6 degrees.
        Assert.True(Vector2.Dot(new Vector2(down.X, down.Y), toward) > 0.999f);
        Assert.Contains(brushed, towel.l_hairList);
        Assert.True(ToolSound.IsPlaying);

        Harness.Release();
        Harness.Step();
        Assert.Empty(towel.l_hairList);
        Assert.False(ToolSound.IsPlaying);
        // Rubbing changes the length of a lock, and m_yScaleHair is the length it must have again
        // once the finger is up.
        Assert.All(Locks, h => Assert.Equal(h.m_yScaleHair, h.Transform.LocalScale.Y));
    }

    [Fact]
    public void ASprayHeldLowerThanTheWorkingLineColoursTheLocksOnItsTrailWithoutMistOrSound()
    {
        const int blue = 5;
        var spray = Pick<C_HairColor>(FirstSpray + blue);
        var low = Locks[10];
        Hang(low, new Vector2(0f, -0.3f));

        Stroke(Line(new Vector2(-0.2f, -0.3f), new Vector2(0.2f, -0.3f), 8));

        // Colouring follows the trail's contact with the lock, whatever the height; mist and sound
        // are the parts that depend on how high the tool is held.
        Assert.Equal(blue, low.m_idColor);
        Assert.False(spray.mp_particle!.Emitting);
        // Particles outlive the emitter's switching off, so an empty count also shows that no mist
        // came out earlier in the stroke.
        Assert.Equal(0, spray.mp_particle.LiveCount);
        Assert.False(ToolSound.IsPlaying);
    }

    [Fact]
    public void TheGrowthToolExactlyOnTheWorkingLineSparklesAndSoundsButGrowsAndPopsNothing()
    {
        var grower = Pick<C_HairExtensions>(Grower);
        var low = Locks[10];
        Hang(low, new Vector2(0f, -0.25f));
        var length = low.Transform.LocalScale.Y;
        var bubble = Foam(new Vector2(0.05f, -0.25f));

        // Sparkles and sound include the limit itself while growing and popping exclude it, so a
        // changed comparison on either side shows up here.
        Stroke(Line(new Vector2(-0.2f, -0.25f), new Vector2(0.2f, -0.25f), 12));

        Assert.True(grower.mp_particle!.Emitting);
        Assert.True(ToolSound.IsPlaying);
        Assert.Equal(length, low.Transform.LocalScale.Y);
        Assert.False(Popping(bubble));

        // a hair's breadth higher it works
        MoveThrough(Line(new Vector2(-0.2f, -0.24f), new Vector2(0.2f, -0.24f), 12));
        Assert.True(low.Transform.LocalScale.Y > length);
        Assert.True(Popping(bubble));
    }

    [Fact]
    public void TheWandAndItsSparklesStayAmongTheToolsBehindTheCornerButtonsAndInFrontOfTheHair()
    {
        var grower = Pick<C_HairExtensions>(Grower);
        var corner = Harness.Engine.FindObjectOfType<C_Buttons>()!.Transform.Position.Z;

        // A whole stroke with its release comes first, so that the depth checked is the one left
        // after the tool has been moved about, not the one it was set up with.
        Stroke(Line(new Vector2(-0.2f, 0.3f), new Vector2(0.2f, 0.3f), 4));
        Harness.Release();
        Harness.Step();

        var wand = grower.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Transform.Position.Z;
        foreach (var z in new[] { wand, grower.mp_particle!.SortDepth })
        {
            // Smaller z is nearer the viewer: the wand must be at least 0.5 behind the corner
            // buttons and at least 0.1 in front of the nearest lock.
            Assert.InRange(z, corner + 0.5f, Locks.Min(l => l.Transform.Position.Z) - 0.1f);
        }
    }

    [Fact]
    public void CutHairKeepsFlyingUntilReleaseInTheColourOfTheLockCutLast()
    {
        const int blonde = 1;
        const int green = 6;
        var scissors = Pick<C_Scissors>(Scissors);
        foreach (var hair in Locks)
        {
            // The left half gets one colour and the right half another, so a pass from left to
            // right cuts a green lock last and the colour of the flying hair tells which lock
            // decided it.
            hair.f_SetColor(hair.Transform.Position.X < 0f ? blonde : green);
        }

        var left = Middle(Locks.MinBy(h => h.Transform.Position.X)!);
        var right = Middle(Locks.MaxBy(h => h.Transform.Position.X)!);
        Stroke(Line(left, right, 10));
        // off to the side of the head, until the trail has left the hair
        MoveThrough(Line(right, new Vector2(0.5f, right.Y), 35)[1..]);
        // However often the trail touches a lock, 0.3 is the shortest length it may be cut to.
        Assert.All(Locks, h => Assert.True(h.m_yScaleHair >= 0.3f));

        // the blades snip for as long as cut hair flies
        var blades = scissors.mt_trans!.SceneObject.GetComponent<SpriteRenderer>()!;
        var shown = new HashSet<string?>();
        // No new point is added in these fifty frames, so the hair and the blades must keep going
        // by themselves. The set gathers the names of the pictures shown, whatever their order or
        // number of frames.
        for (var i = 0; i < 50; i++)
        {
            Harness.Step();
            shown.Add(blades.Sprite?.Name);
        }

        var particles = scissors.mp_particle!;
        Assert.True(particles.Emitting);
        Assert.Equal(C_Variable.mc_this!.mc_hairColor[green], particles.StartColor);
        Assert.Equal(["Tools/Scissors/Closed", "Tools/Scissors/Open"], shown.Order());

        Harness.Release();
        Harness.Step();
        Assert.False(particles.Emitting);
        Assert.False(ToolSound.IsPlaying);
        // The blades must rest open after the release, whichever of the two pictures was showing
        // when it came.
        Assert.Equal("Tools/Scissors/Open", blades.Sprite?.Name);
    }

    [Theory]
    [InlineData(Towel)]
    [InlineData(Comb)]
    [InlineData(Scissors)]
    [InlineData(Grower)]
    [InlineData(Curler)]
    [InlineData(FirstSpray)]
    public void EveryTrailToolPopsTheFoamItsTrailTouchesAndNoOther(int tool)
    {
        Pick(tool);
        var at = Middle(Locks[10]);
        var touched = Foam(at);
        // This bubble is 0.3 above the stroke and comes from the pool's next slot; it shows that
        // popping needs contact and does not take all the foam on the head.
        var apart = Foam(at + new Vector2(0f, 0.3f));

        Stroke(Line(at - new Vector2(0.1f, 0f), at + new Vector2(0.1f, 0f), 6));

        Assert.True(Popping(touched));
        Assert.False(Popping(apart));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(Towel)]
    [InlineData(Comb)]
    [InlineData(4)]
    [InlineData(Scissors)]
    [InlineData(Grower)]
    [InlineData(Curler)]
    [InlineData(FirstSpray + 5)]
    public void APickedToolWaitsBelowTheScreenNotWhereItsLastStrokeLeftIt(int tool)
    {
        var working = Pick(tool);
        Stroke(Line(new Vector2(-0.1f, 0.3f), new Vector2(0.1f, 0.35f), 4));
        Harness.Release();
        Harness.Step();
        // a finger held down on another tool's button drags the tool there before it is put back
        Harness.Press(-0.3f, -0.8f);
        Harness.Step(3);
        // The tool is put back while the finger is still down, so it gets no release in which to
        // go home. Picking it again has to bring it below the screen.
        C_InstrumentController.mc_this!.f_ChoiseInstrument(C_InstrumentController.NoTool, null);
        Harness.Release();
        Harness.Step();

        Pick(tool);
        Harness.Step();

        // The picture is measured, not the tool's root, because it is the picture that would be
        // seen on the screen.
        var picture = working.GetComponentInChildren<SpriteRenderer>()!.Transform;
        Assert.True(picture.Position.Y < -1f, $"{picture.Path} shows at {picture.Position}");
    }

    [Theory]
    [InlineData(Scissors)]
    [InlineData(FirstSpray + 3)]
    public void TheTableSlidingAwayMidStrokeLeavesTheAnimalIdleNotReacting(int tool)
    {
        Pick(tool);
        var at = Middle(Locks[10]);
        Stroke(Line(at - new Vector2(0.1f, 0f), at + new Vector2(0.1f, 0f), 6));
        var animal = C_Player.mc_this!;
        Assert.True(animal.m_workInstrument);

        // Called with the finger still down, so no release has ended the stroke beforehand; the
        // call itself must stop the sound and the animal's work.
        C_InstrumentController.mc_this!.f_MuveBg();

        Assert.False(animal.m_workInstrument);
        // Animations 0 to 2 are the idle ones here, while WashingTests takes 5 to 7 as a reaction
        // to a finished stroke.
        Assert.InRange(animal.m_idAnimation, 0, 2);
        Assert.False(ToolSound.IsPlaying);
    }

    [Theory]
    [InlineData(Comb)]
    [InlineData(Scissors)]
    [InlineData(FirstSpray + 3)]
    public void AToolPutBackMidStrokeComesBackIdleWithTheLocksFree(int tool)
    {
        var working = Pick(tool);
        var at = Middle(Locks[10]);
        Stroke(Line(at - new Vector2(0.1f, 0f), at + new Vector2(0.1f, 0f), 6));
        Assert.True(ToolSound.IsPlaying);

        // the finger is lifted on the tool's button, which puts the tool back before the tool sees the release
        C_InstrumentController.mc_this!.f_ChoiseInstrument(C_InstrumentController.NoTool, null);
        Harness.Release();
        Harness.Step();
        Pick(tool);
        // Ten frames give anything left over from the broken stroke, such as a trail, a sound or a
        // lock still marked, time to show itself.
        Harness.Step(10);

        Assert.False(working.GetComponent<EdgeCollider2D>()!.Enabled);
        // A tool without an emitter counts as not emitting, so one check serves all the tools
        // listed.
        Assert.False(working.GetComponentInChildren<ParticleEmitter>()?.Emitting ?? false);
        Assert.False(ToolSound.IsPlaying);
        Assert.All(Locks, h => Assert.False(h.m_used || h.m_usedCombo));
    }

    [Theory]
    [InlineData(Comb)]
    [InlineData(Towel)]
    public void APressAndReleaseWithNoHeldFrameRunsTheWholeRelease(int tool)
    {
        var edge = Pick(tool).GetComponent<EdgeCollider2D>()!;
        // The trail, the flags, the stretch and the sound are set by hand, because no held frame
        // runs in which the tool could set them; the release alone has to undo them.
        edge.Enabled = true;
        foreach (var hair in Locks)
        {
            hair.m_used = true;
            hair.m_usedCombo = true;
            // The extra 0.05 makes each length differ from its resting value, so the towel's check
            // cannot pass by doing nothing.
            hair.Transform.LocalScale = new Vector3(1f, hair.m_yScaleHair + 0.05f, 1f);
        }

        C_Saund.mc_this!.f_WorkInstrument(4);
        var at = Middle(Locks[10]);
        // The snapshot takes a position on the screen, while Middle gives one in the world.
        var screen = _game.Engine.Camera.WorldToScreen(new Vector3(at, 0f));
        // One snapshot carries both the press and the release with the pointer already up, so the
        // tool gets both in the same frame.
        _game.Engine.Step(Harness.Delta, new PointerSnapshot(false, new Vector2(screen.X, screen.Y), WentDown: true, WentUp: true));
        Harness.Step();

        Assert.False(edge.Enabled);
        Assert.False(ToolSound.IsPlaying);
        Assert.All(Locks, h => Assert.False(h.m_used));
        // Each tool is asked for its own trace: the comb for the mark of its run, the towel for
        // the length of the locks.
        if (tool == Comb)
        {
            Assert.All(Locks, h => Assert.False(h.m_usedCombo));
        }
        else
        {
            Assert.All(Locks, h => Assert.Equal(h.m_yScaleHair, h.Transform.LocalScale.Y));
        }
    }
}
