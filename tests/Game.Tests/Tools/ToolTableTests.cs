/*
 * Plays the tool table through swipes, arrow presses and button taps, and checks page turning,
 * picking and putting back tools, and click sounds. Each test starts on page 0 of a fresh game,
 * and pages count downward to -6. A picked tool lifts over time and glides back when put away, so
 * tests step the clock to reach a chosen moment. Scrolling puts the held tool away and blocks
 * picks until the table rests.
 */
using System.Numerics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Tools;

[Collection(TarvikCollection.Name)]
public class ToolTableTests
{
    /// <summary>
    /// Tool ids serve both as button ids and as indexes into the controller's working objects;
    /// these two are on the first page.
    /// </summary>
    private const int Shampoo = 0;
    private const int Shower = 1;

    private readonly SalonTable _table = new();

    private (bool Left, bool Right) Arrows => (_table.Scroll.c_buttonBGMuveLeft!._activ, _table.Scroll.c_buttonBGMuveRight!._activ);

    [Fact]
    public void SixLeftwardSwipesReachTheLastPageWithTheArrowsOfEachPageAndASeventhIsRefused()
    {
        Assert.Equal((0, false, true), (_table.Page, Arrows.Left, Arrows.Right));
        var step = _table.Scroll.m_stepTableMuve;
        // Page numbers fall as the table moves left, so its local x is page times step: page -2
        // puts it two steps to the left.
        for (var page = -1; page >= -6; page--)
        {
            _table.NextPage();
            Assert.Equal((page, true, page > -6), (_table.Page, Arrows.Left, Arrows.Right));
            Assert.Equal(page * step, _table.Scroll.mt_tableTrans!.LocalPosition.X, 4);
        }

        var clicks = C_Saund.mc_this!.ma_ui!;
        // Silenced first, so that a click heard after the refused swipe could only come from that
        // swipe.
        clicks.Stop();
        _table.Swipe(0.3f, -0.3f);
        _table.Harness.StepSeconds(0.6f);
        Assert.Equal(-6, _table.Page);
        Assert.Equal(-6 * step, _table.Scroll.mt_tableTrans!.LocalPosition.X, 4);
        Assert.False(clicks.IsPlaying);

        _table.Swipe(-0.3f, 0.3f);
        _table.Settle();
        Assert.Equal((-5, true, true), (_table.Page, Arrows.Left, Arrows.Right));
    }

    [Theory]
    [InlineData(0.3f, 0.21f, SalonTable.Band, SalonTable.Band)] // shorter than 0.1
    [InlineData(0.3f, -0.3f, -0.55f, SalonTable.Band)] // starts above the band
    [InlineData(0.3f, -0.3f, SalonTable.Band, -0.55f)] // ends above the band
    [InlineData(-0.3f, 0.3f, SalonTable.Band, SalonTable.Band)] // back past the first page
    public void SwipesTooShortOutsideTheBandOrPastTheFirstPageMoveNothing(float fromX, float toX, float fromY, float toY)
    {
        _table.Swipe(fromX, toX, fromY, toY);
        // Half a second or so is given to a wrongly accepted swipe to show itself before the table
        // is checked for standing still.
        _table.Harness.StepSeconds(0.6f);

        Assert.Equal(0, _table.Page);
        Assert.Equal(0f, _table.Scroll.mt_tableTrans!.LocalPosition.X);
        Assert.Equal((false, true), Arrows);
    }

    /// <summary>
    /// The second swipe travels only 0.05 and starts above the band, so it is nothing by itself.
    /// Measured from the first press at x 0.3, however, its release at -0.15 would be 0.45 leftward
    /// and turn the page, which is how a leftover press would show.
    /// </summary>
    [Fact]
    public void ASwipeReleasedAboveTheBandEndsThereAndLeavesNothingForTheNextReleaseInIt()
    {
        _table.Swipe(0.3f, -0.3f, SalonTable.Band, -0.4f);
        Assert.False(_table.Scroll.m_clik);

        // pressed above the band: no swipe of its own, and none left over from the last press
        _table.Swipe(-0.1f, -0.15f, -0.4f, SalonTable.Band);
        _table.Harness.StepSeconds(0.6f);

        Assert.Equal(0, _table.Page);
        Assert.False(_table.Scroll.m_clik);
    }

    [Fact]
    public void TheArrowsTurnThePageAndAToolTapDuringTheScrollIsIgnored()
    {
        var right = _table.Scroll.c_buttonBGMuveRight!.Transform;
        _table.Tap(right.Position);
        // A false flag means that the scroll has begun, which is what makes the tool tap 0.2
        // seconds later a tap during a scroll.
        Assert.False(_table.Shared.m_muveTable);

        _table.Harness.StepSeconds(0.2f);
        _table.TapButton(Shampoo);
        _table.Settle();

        Assert.Equal(-1, _table.Page);
        Assert.Empty(_table.ActiveTools);
        Assert.False(_table.Button(Shampoo)._work);

        _table.Tap(_table.Scroll.c_buttonBGMuveLeft!.Transform.Position);
        _table.Settle();
        Assert.Equal(0, _table.Page);
    }

    [Fact]
    public void PickingAnotherToolPutsTheFirstBackAndActivatesOnlyTheNewOne()
    {
        _table.TapButton(Shampoo);
        Assert.Equal(new[] { Shampoo }, _table.ActiveTools);
        Assert.Equal("Saund/UI/ShampooClick", _table.LastClick);
        Assert.InRange(C_Player.mc_this!.m_idAnimation, 5, 7);
        // Long enough for the first tool to rise more than 0.1, so that its later return to
        // exactly 0 proves a glide back.
        _table.Harness.StepSeconds(1.2f);
        Assert.True(_table.Lift(Shampoo) > 0.1f);

        _table.TapButton(Shower);

        Assert.Equal(new[] { Shower }, _table.ActiveTools);
        Assert.Equal("Saund/UI/InstrumentClik", _table.LastClick);
        Assert.Same(_table.Button(Shower), _table.Tools.c_workInstrument);
        // After 0.55 seconds the first tool has finished its way back, shadow at full size and
        // work flag off, while the new one is still seen lifted.
        _table.Harness.StepSeconds(0.55f);
        Assert.Equal(0f, _table.Lift(Shampoo));
        Assert.Equal(Vector3.One, _table.Button(Shampoo).mt_transShadow!.LocalScale);
        Assert.False(_table.Button(Shampoo)._work);
        Assert.True(_table.Lift(Shower) > 0.05f);
    }

    /// <summary>
    /// A button's work flag stays on until its glide back ends. A tap in that time is taken as
    /// putting a tool back, so it lifts nothing and also puts away the tool that was picked in
    /// between.
    /// </summary>
    [Fact]
    public void AReleaseOnAToolStillGlidingBackCountsAsAPutBack()
    {
        _table.TapButton(Shampoo);
        _table.Harness.StepSeconds(1f);
        _table.TapButton(Shower);
        _table.Harness.StepSeconds(0.2f);
        Assert.True(_table.Button(Shampoo)._work);

        // Back to idle first, so that an animation of 5 to 7 below must come from the put-back and
        // not from the earlier picks.
        C_Player.mc_this!.f_Idle();
        _table.TapButton(Shampoo);

        Assert.Empty(_table.ActiveTools);
        Assert.Null(_table.Tools.c_workInstrument);
        // a put-back is a happy moment too
        Assert.InRange(C_Player.mc_this.m_idAnimation, 5, 7);
        _table.Harness.StepSeconds(0.6f);
        Assert.Equal(0f, _table.Lift(Shampoo));
        Assert.Equal(0f, _table.Lift(Shower));
        Assert.False(_table.Button(Shampoo)._work || _table.Button(Shower)._work);
    }

    /// <summary>
    /// The scroll puts the tool away without a tap on its button. The button must forget its picked
    /// state too, or the next tap would count as a put-back.
    /// </summary>
    [Fact]
    public void AfterAScrollNoToolIsOutAndTheSameButtonLiftsItsToolAgainWithItsClick()
    {
        _table.TapButton(Shower);
        _table.Harness.StepSeconds(0.5f);

        _table.NextPage();
        Assert.Empty(_table.ActiveTools);
        Assert.Null(_table.Tools.c_workInstrument);
        // The tool's button is on the first page, so the table has to return there before the
        // button can be tapped again.
        _table.Swipe(-0.3f, 0.3f);
        _table.Settle();
        _table.Harness.StepSeconds(0.2f);
        Assert.Equal(0f, _table.Lift(Shower));

        C_Saund.mc_this!.ma_ui!.Stop();
        _table.TapButton(Shower);

        Assert.Equal(new[] { Shower }, _table.ActiveTools);
        Assert.Equal("Saund/UI/InstrumentClik", _table.LastClick);
        Assert.True(C_Saund.mc_this.ma_ui.IsPlaying);
        _table.Harness.StepSeconds(0.5f);
        Assert.True(_table.Lift(Shower) > 0.05f);
    }

    /// <summary>
    /// Tool 5 has a click of its own within the group of 1 to 6, and 10, 17 and 99 share one. Ids
    /// on either side of the known range, -1 and 100, play nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "Saund/UI/ShampooClick")]
    [InlineData(1, "Saund/UI/InstrumentClik")]
    [InlineData(2, "Saund/UI/InstrumentClik")]
    [InlineData(3, "Saund/UI/InstrumentClik")]
    [InlineData(4, "Saund/UI/InstrumentClik")]
    [InlineData(5, "Saund/UI/ScissorClick")]
    [InlineData(6, "Saund/UI/InstrumentClik")]
    [InlineData(7, "Saund/UI/HairGrowClick")]
    [InlineData(9, "Saund/UI/HairGrowClick")]
    [InlineData(10, "Saund/UI/SprayClick")]
    [InlineData(17, "Saund/UI/SprayClick")]
    [InlineData(99, "Saund/UI/SprayClick")]
    [InlineData(100, null)]
    [InlineData(-1, null)]
    public void EachToolIdPlaysItsGroupsClick(int id, string? clip)
    {
        var ui = C_Saund.mc_this!.ma_ui!;
        ui.Stop();
        // Cleared so that an id without a click is seen to leave the clip null, not holding one
        // from an earlier tap.
        ui.Clip = null;

        _table.Tools.f_Saund(id);

        Assert.Equal(clip, ui.Clip?.Name);
        Assert.Equal(clip is not null, ui.IsPlaying);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(-1)]
    [InlineData(18)]
    public void AnIdWithNoWorkingObjectPicksNothing(int id)
    {
        // A tool is taken out first, so the test also shows that an id without a working object
        // still puts the held tool away.
        _table.TapButton(Shampoo);

        _table.Tools.f_ChoiseInstrument(id, null);

        Assert.Empty(_table.ActiveTools);
        Assert.Null(_table.Tools.c_workInstrument);
    }
}
