/*
 * Resizes the screen while the menu or a game is shown and checks that edge-bound objects move to
 * the new edges. The shared check compares corners and backgrounds with the camera's current half
 * width, so it holds for narrower and wider shapes alike. The game test also turns a page
 * afterwards, to show that scrolling uses the new layout.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>The window changes shape while the menu or a game is shown: everything laid out from an edge follows.</summary>
[Collection(TarvikCollection.Name)]
public class ScreenShapeTests
{
    /// <summary>
    /// The view is two units high, so the half width is 0.45 at 432 x 960 and 0.75 at 720 x 960.
    /// The static controllers must already exist, which the started scene provides.
    /// </summary>
    private static void AssertAtTheEdges(GameEngine engine)
    {
        var half = engine.Camera.HalfWidth;
        var border = C_UIController.mc_this!.c_border;
        Assert.Equal(-half, border[0].Transform.Position.X, 4);
        Assert.Equal(half, border[1].Transform.Position.X, 4);
        Assert.Equal(-half, C_GameMananger.mc_this!.mg_game!.Transform.Position.X, 4);
        Assert.Equal(-half, C_Meny.mc_this!.mg_bg!.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(432, 960)]
    [InlineData(720, 960)]
    public void TheCornersAndTheMeadowFollowTheScreenInTheMenu(int width, int height)
    {
        var game = new Flow.GameSceneHarness();
        game.Harness.StepSeconds(1.8f);

        game.Engine.Screen.SetSize(width, height);

        // No frame is stepped after the resize, so the layout has to follow within the size change
        // itself.
        AssertAtTheEdges(game.Engine);
    }

    [Theory]
    [InlineData(432, 960)]
    [InlineData(720, 960)]
    public void AGameKeepsItsPageCentredAndItsArrowsAndCornersOnTheNewScreen(int width, int height)
    {
        // Starting from 540 makes one case a narrowing and the other a widening.
        var table = new SalonTable(540, 960);
        table.NextPage();
        table.NextPage();
        table.Harness.StepSeconds(1.1f);
        var engine = table.Game.Engine;

        engine.Screen.SetSize(width, height);
        table.Harness.Step();

        var scroll = table.Scroll;
        var half = engine.Camera.HalfWidth;
        Assert.Equal(-2, table.Page);
        // Page -2 shows holder 2, which must be back at the centre although the distance between
        // holders depends on the screen's shape.
        Assert.Equal(0f, scroll.mt_instrument[2].Position.X, 4);
        Assert.Equal(engine.Camera.ScreenToWorld(new Vector3(width, 0f, 0f)), scroll.mt_targetMuve[0].Position);
        Assert.Equal(0f, C_GameMananger.mc_this!.mt_playerTransform!.Position.X, 4);
        AssertAtTheEdges(engine);
        var left = scroll.c_buttonBGMuveLeft!.Transform.Position.X;
        var right = scroll.c_buttonBGMuveRight!.Transform.Position.X;
        Assert.InRange(left, -half, -half + 0.2f);
        Assert.InRange(right, half - 0.2f, half);

        table.Tap(new Vector3(right, scroll.c_buttonBGMuveRight.Transform.Position.Y, 0f));
        table.Settle();
        Assert.Equal(-3, table.Page);
        // A scroll still using the old step would leave holder 3 off centre here.
        Assert.Equal(0f, scroll.mt_instrument[3].Position.X, 4);
    }
}
