/*
 * Starts a game from the menu and watches the animal on the steps of its walk until the game
 * accepts clicks. Height, lean and shadow position are gathered inside the RunUntil condition,
 * which doubles as the sampling loop, and are judged once the walk is over.
 */
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Salon;

/// <summary>The animal's walk into the salon, played from the menu.</summary>
[Collection(TarvikCollection.Name)]
public class WalkInTests
{
    [Fact]
    public void TheAnimalStepsOnItsWayInAndStandsStillAndLevelOnItsShadowOnceIn()
    {
        var game = new GameSceneHarness();
        game.Harness.StepSeconds(1.8f);
        game.Tap(game.Menu.c_icon[1]);
        // The player slot is filled some time after the tap, so the figure can't be looked up
        // before this wait succeeds.
        Assert.True(game.Harness.RunUntil(() => C_Player.mc_this is not null, 200));
        var figure = C_Player.mc_this!.Transform;
        var shadow = figure.Find("Shadow")!;
        var highest = 0f;
        var leanedLeft = false;
        var leanedRight = false;
        var shadowDown = true;
        Assert.True(game.Harness.RunUntil(() =>
        {
            highest = MathF.Max(highest, figure.LocalPosition.Y);
            var lean = Signed(figure.LocalAngle);
            leanedLeft |= lean > 1f;
            leanedRight |= lean < -1f;
            // The shadow hangs under the figure and would rise with it, so it is measured against
            // the figure's parent, which stands for the floor. A single step with the shadow off
            // the floor turns the flag false for good.
            shadowDown &= MathF.Abs(shadow.Position.Y - figure.Parent!.Position.Y) < 1e-4f;
            return game.ClicksAccepted;
        }, 400));

        Assert.True(highest > 0.02f, $"the highest step lifted it {highest}");
        Assert.True(leanedLeft && leanedRight, "it rocks from foot to foot");
        Assert.True(shadowDown, "the shadow stays on the floor");
        Assert.Equal((0f, 0f), (figure.LocalPosition.Y, Signed(figure.LocalAngle)));
    }

    /// <summary>
    /// Angles above 180 become negative, so a lean to the right reads as one: 350 gives -10.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
