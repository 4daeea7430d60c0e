/*
 * Plays whole games in the salon with the bear and checks that undo restores what one stroke
 * changed. The constructor leaves every test at the start of a game that accepts clicks. The tests
 * then drive the pointer by screen position and compare snapshots taken before the stroke and
 * after the undo: SalonState for the salon and Poses for the hair. The singletons behind mc_this
 * belong to the running game, so a snapshot only makes sense while that game's scene is up.
 */
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Album;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because the
/// game keeps its controllers in static mc_this fields.
/// </summary>
[Collection(TarvikCollection.Name)]
public sealed class UndoTests
{
    private const int Bear = 5;

    private readonly GameSceneHarness _game = new();

    /// <summary>
    /// The waits are part of the setup: the menu gets 1.8 s before the icon is tapped, then the
    /// game gets up to 300 frames to accept clicks and another 0.7 s to settle. A tap sent earlier
    /// could be lost.
    /// </summary>
    public UndoTests()
    {
        _game.Engine.Screen.SetSize(540, 960);
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[Bear]);
        Assert.True(_game.Harness.RunUntil(() => _game.ClicksAccepted, maxFrames: 300));
        _game.Harness.StepSeconds(0.7f);
    }

    private C_Undo Undo => C_Undo.mc_this!;

    /// <summary>
    /// Table pages to turn, the tool to pick up there (none: the stroke carries a decoration), the stroke's height,
    /// and whether Ctrl+Z takes it back rather than the button.
    /// </summary>
    public static TheoryData<string, int, float?, float, float, bool> Gestures => new()
    {
        { "scissors", 2, -0.1f, -0.705f, 0.35f, false },
        { "shampoo", 0, -0.17f, -0.8f, 0.4f, true },
        { "a hat", 6, null, 0f, 0.55f, false },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void UndoAfterAStrokePutsTheSalonBackExactlyAndLeavesNothingToTakeBack(string what, int pages, float? toolX, float toolY, float strokeY, bool viaKeys)
    {
        var harness = _game.Harness;
        Assert.Equal(0, Undo.Count);
        // Each tap on this spot turns one table page, and the 0.7 s lets the turn finish before
        // the next tap. The tool positions in Gestures hold only for the page reached this way.
        for (var page = 0; page < pages; page++)
        {
            harness.Tap(0.45f, -0.48f);
            harness.StepSeconds(0.7f);
        }

        if (toolX is { } x)
        {
            harness.Tap(x, toolY);
            harness.StepSeconds(0.4f);
        }

        var before = new SalonState();
        before.Capture();
        var poses = Poses();

        // a tool sweeps across the head; a decoration is carried up from the table onto it
        harness.Press(-0.3f, toolX is null ? -0.71f : strokeY);
        // About 34 moves, one per frame, take x from -0.3 to roughly 0.29. The hat rises evenly
        // from -0.71 towards 0.55, while a tool waves by up to 0.1 around its stroke height.
        for (var step = 0f; step <= 1f; step += 0.03f)
        {
            harness.Move(-0.3f + 0.6f * step, toolX is null ? -0.71f + (strokeY + 0.71f) * step : strokeY + 0.1f * MathF.Sin(step * 9f));
            harness.Step();
        }

        harness.Release();
        harness.StepSeconds(1.2f);
        var done = new SalonState();
        done.Capture();
        // Guards the comparison below: a stroke that changed nothing would make the undo look
        // exact without testing it.
        Assert.False(before.SameAs(done), what);
        Assert.Equal(1, Undo.Count);

        if (viaKeys)
        {
            _game.Engine.GetSystem<KeyCommands>().AskUndo();
        }
        else
        {
            _game.Tap(C_UIController.mc_this!.c_undo!);
        }

        harness.StepSeconds(0.6f);

        var undone = new SalonState();
        undone.Capture();
        Assert.True(before.SameAs(undone), what);
        Assert.Equal(poses, Poses());
        Assert.Equal(0, Undo.Count);
        // With nothing left to take back, the button is dimmed to an alpha of 0.4.
        Assert.Equal(0.4f, Undo.ms_button!.Color.A);
    }

    [Fact]
    public void PressesThatChangeNothingAreNoStepAndUndoWithNothingToTakeBackDoesNothing()
    {
        var poses = Poses();
        _game.Harness.Tap(0.45f, -0.48f);
        _game.Harness.StepSeconds(0.7f);
        _game.Tap(C_UIController.mc_this!.c_undo!);
        _game.Harness.StepSeconds(0.6f);

        Assert.Equal(0, Undo.Count);
        Assert.Equal(poses, Poses());
    }

    [Fact]
    public void TheNextGameAfterHomeHasNothingToTakeBackFromTheLastOne()
    {
        var harness = _game.Harness;
        for (var page = 0; page < 2; page++)
        {
            harness.Tap(0.45f, -0.48f);
            harness.StepSeconds(0.7f);
        }

        harness.Tap(-0.1f, -0.705f);
        harness.StepSeconds(0.4f);
        harness.Press(-0.3f, 0.35f);
        for (var x = -0.3f; x < 0.3f; x += 0.02f)
        {
            harness.Move(x, 0.35f);
            harness.Step();
        }

        harness.Release();
        harness.StepSeconds(0.3f);
        _game.Tap(_game.CornerButton(E_UIEnum.Home));
        // The pattern fails on null too, so the wait ends only once the static field holds a
        // controller that is destroyed and the menu takes clicks again.
        Assert.True(harness.RunUntil(() => C_HairController.mc_this is { IsDestroyed: true } && _game.ClicksAccepted, maxFrames: 600));
        harness.StepSeconds(0.5f);

        _game.Tap(_game.Menu.c_icon[Bear]);
        Assert.True(harness.RunUntil(() => C_HairController.mc_this is { IsDestroyed: false } && _game.ClicksAccepted, maxFrames: 300));
        harness.StepSeconds(0.7f);
        // Taken from the new game, so any step carried over from the last one would show up as a
        // difference after the tap.
        var fresh = Poses();
        _game.Tap(C_UIController.mc_this!.c_undo!);
        harness.StepSeconds(0.6f);

        Assert.Equal(fresh, Poses());
        Assert.Equal(0, Undo.Count);
        Assert.DoesNotContain(harness.Log.Entries, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// One line of text per used hair, in list order, so comparing two results also catches a lock
    /// that was added, removed or reordered.
    /// </summary>
    private static List<string> Poses() =>
        C_HairController.mc_this!.l_usedHair
            .Select(hair => $"{hair.mt_transParent!.LocalPosition} {hair.mt_transParent.LocalRotation} {hair.mt_transParent.LocalScale} {hair.Transform.LocalScale} {hair.m_yScaleHair} {hair.ms_hair!.Sprite?.Name}")
            .ToList();
}
