/*
 * Plays the game scene through presses and simulated time, and checks the flow between the menu, a
 * running game and the way back. Each test first steps past the opening, during which clicks are
 * refused, then taps icons, arrows or corner buttons and steps long enough for the routine to end.
 * Results are read from the controllers' static slots and from object positions. Page 1 holds
 * icons 0 to 5 and page -1 holds icons 6 to 11, with an icon's index also naming its animal.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Overlays;
using CritterCurls.PluginStandIn;
using Tarvik.Extra;

namespace CritterCurls.Game.Tests.Flow;

[Collection(TarvikCollection.Name)]
public class GameFlowTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with
    /// cleared slots and a freshly loaded scene.
    /// </summary>
    private readonly GameSceneHarness _game = new();

    private static C_Hair[] LocksOf(int animal) => C_HairController.mc_this!.HairOfAnimals[animal];

    [Fact]
    public void TheFirstOpeningAcceptsClicksAfterOnePointSevenSeconds()
    {
        _game.Harness.Step();
        var quit = _game.CornerButton(E_UIEnum.Quit);
        var hiddenY = quit.Transform.LocalPosition.Y;

        // Together with the one frame stepped above, 1.66 s still falls short of 1.7 s; the
        // further 0.05 s below crosses it.
        _game.Harness.StepSeconds(1.66f);
        Assert.False(_game.ClicksAccepted);
        Assert.Equal(hiddenY, quit.Transform.LocalPosition.Y);

        _game.Harness.StepSeconds(0.05f);
        Assert.True(_game.ClicksAccepted);
        _game.Harness.StepSeconds(1f);
        Assert.True(quit.Transform.LocalPosition.Y < hiddenY);
        Assert.Equal(1, _game.Menu.m_idBage);
        // The icons stand in two columns near x = -0.24 and x = 0.24, so the absolute value checks
        // both with one range.
        Assert.All(_game.Menu.c_icon.Take(6), icon => Assert.InRange(MathF.Abs(icon.Transform.LocalPosition.X), 0.23f, 0.25f));
    }

    [Fact]
    public void TheMenuReopensOnThePageShownBeforeTheGame()
    {
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_arrowMenyLeft!);
        // A page change takes about 1.2 s, so 1.3 s sees it finished before the next icon is
        // pressed.
        _game.Harness.StepSeconds(1.3f);
        Assert.Equal(-1, C_Init.mc_this!.m_idScena);

        _game.Tap(_game.Menu.c_icon[7]);
        _game.Harness.StepSeconds(2.6f);
        Assert.True(C_GameMananger.mc_this!.c_player[7].SceneObject.ActiveInHierarchy);
        // Kept to compare after the return: the menu component is replaced by the reload, but this
        // instance must stay in its slot.
        var entry = C_Init.mc_this;
        // Home has slid onto the screen
        _game.Harness.StepSeconds(0.6f);

        _game.Tap(_game.CornerButton(E_UIEnum.Home));
        _game.Harness.StepSeconds(1.6f);

        Assert.Same(entry, C_Init.mc_this);
        // A first opening shows page 1, so -1 here can only come from the page left before the
        // game.
        Assert.Equal(-1, _game.Menu.m_idBage);
        Assert.False(C_GameMananger.mc_this!.mg_game!.ActiveSelf);
        _game.Harness.StepSeconds(1.8f);
        Assert.All(_game.Menu.c_icon.Skip(6), icon => Assert.InRange(MathF.Abs(icon.Transform.LocalPosition.X), 0.23f, 0.25f));
        Assert.All(_game.Menu.c_icon.Take(6), icon => Assert.True(icon.Transform.LocalPosition.X < -1.4f));
    }

    [Fact]
    public void NothingReactsWhileAGameStarts()
    {
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[3]);
        _game.Harness.StepSeconds(0.5f);

        // All three presses fall 0.5 s into the start of game 3, and each would leave a trace if
        // accepted: another page, a second animal or a return to the menu.
        _game.Tap(_game.Menu.c_arrowMenyLeft!);
        _game.Tap(_game.Menu.c_icon[0]);
        _game.Tap(_game.CornerButton(E_UIEnum.Home));
        _game.Harness.StepSeconds(2.2f);

        Assert.Equal(1, _game.Menu.m_idBage);
        Assert.Equal(0, C_Init.mc_this!.m_idScena);
        var players = C_GameMananger.mc_this!.mg_player;
        // Comparing the list of active indices, not just player 3, also catches a second animal on
        // the stage.
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, 12).Where(i => players[i].ActiveSelf));
        Assert.True(_game.ClicksAccepted);
    }

    [Fact]
    public void ASecondPressOnTheArrowDuringThePageChangeIsIgnored()
    {
        _game.Harness.StepSeconds(1.8f);
        var arrow = _game.Menu.c_arrowMenyLeft!;
        // Read before the first press, so the second one lands on the same point even if the arrow
        // has moved by then.
        var at = arrow.Transform.Position;

        _game.Tap(arrow);
        _game.Harness.Tap(at.X, at.Y);
        _game.Harness.StepSeconds(1.4f);

        Assert.Equal(-1, _game.Menu.m_idBage);
        Assert.True(_game.ClicksAccepted);
        Assert.All(_game.Menu.c_icon.Skip(6), icon => Assert.InRange(MathF.Abs(icon.Transform.LocalPosition.X), 0.23f, 0.25f));
    }

    [Theory]
    [InlineData(E_UIEnum.Quit)]
    [InlineData(E_UIEnum.Rate)]
    [InlineData(E_UIEnum.Tarvik)]
    public void AMenuCornerButtonActsOnceAndTheMenuStaysUsableAfterwards(E_UIEnum id)
    {
        // Clicks are accepted from 1.7 s, but the corner buttons only then slide in; the longer
        // wait lets them arrive where they can be tapped.
        _game.Harness.StepSeconds(2.5f);
        var standIn = _game.Engine.GetSystem<TarvikPluginStandIn>();
        var gate = _game.Engine.GetSystem<ParentalGate>();

        _game.Tap(_game.CornerButton(id));
        _game.Harness.StepSeconds(0.6f);
        // Each button answers differently: Quit opens a dialog and the default case the parental
        // gate, both of which must be dismissed, while Rate only shows a toast.
        switch (id)
        {
            case E_UIEnum.Quit:
                Assert.Equal("Leave the game?", standIn.DialogTitle);
                TapScreen(standIn.DialogButton(0)!.Value.Center);
                break;
            case E_UIEnum.Rate:
                Assert.Equal(new[] { Extra.NoStoreToast }, standIn.Toasts);
                break;
            default:
                Assert.True(gate.IsOpen);
                TapScreen(gate.NotNowRect!.Value.Center);
                break;
        }

        _game.Harness.StepSeconds(1f);
        Assert.True(_game.ClicksAccepted);
        Assert.Null(standIn.DialogTitle);
        Assert.False(gate.IsOpen);
        // Rate's toast may still be up or already gone, so nought and one both pass; two would
        // mean the action ran twice.
        Assert.True(standIn.Toasts.Count() <= 1);
    }

    [Fact]
    public void AReturnFromTheMenuSendsTheMenuButtonsAwayClosesTheGuardAndReloadsTheScene()
    {
        _game.Harness.StepSeconds(2.5f);
        var flow = C_GameMananger.mc_this!;
        // Held in a local because the harness reads the static slot on each call and would return
        // the new menu after the reload.
        var menu = _game.Menu;
        var quitY = _game.CornerButton(E_UIEnum.Quit).Transform.LocalPosition.Y;
        var homeY = _game.CornerButton(E_UIEnum.Home).Transform.LocalPosition.Y;

        // The routine is started directly because Home, which normally leads back, is parked off
        // the screen while the menu shows. That is also why Home's height must not change below,
        // while Quit moves up.
        flow.StartRoutine(nameof(C_GameMananger.IEReturnMeny), flow.IEReturnMeny(true));
        _game.Harness.StepSeconds(0.5f);
        Assert.False(_game.ClicksAccepted);
        Assert.True(_game.CornerButton(E_UIEnum.Quit).Transform.LocalPosition.Y > quitY);
        Assert.Equal(homeY, _game.CornerButton(E_UIEnum.Home).Transform.LocalPosition.Y);
        _game.Harness.StepSeconds(0.7f);

        Assert.NotSame(menu, C_Meny.mc_this);
    }

    [Fact]
    public void APressedIconSpringsBackToTheSizeTheSceneGaveIt()
    {
        _game.Harness.StepSeconds(1.8f);
        var icon = _game.Menu.c_icon[3];
        // The scale is compared as a ratio to the one before the press, so the check holds
        // whatever size the scene gives: 0.5 may end between 0.485 and 0.505.
        var before = icon.Transform.GetChild(0).LossyScale.X;

        _game.Tap(icon);
        _game.Harness.StepSeconds(0.6f);

        Assert.InRange(icon.Transform.GetChild(0).LossyScale.X / before, 0.97f, 1.01f);
    }

    [Fact]
    public void TheElephantsLocksAreActivatedInOrderInTheirDepthBands()
    {
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[3]);
        _game.Harness.StepSeconds(2.5f);

        var controller = C_HairController.mc_this!;
        var locks = LocksOf(3);
        Assert.True(locks.Length >= 24);
        Assert.Equal(locks, controller.l_usedHair);
        var forward = controller.m_forvardHair[3].Position.Z;
        var centre = controller.m_centrHair[3].Position.Z;
        foreach (var hair in locks)
        {
            var z = hair.Transform.Position.Z;
            // Two markers split the locks into three bands. With forward at -0.5 and centre at 0,
            // a lock at -0.6 gets -0.7, one at -0.3 gets -0.1 and one at 0.2 gets 1.0. A lock
            // exactly on a marker belongs to the band behind it.
            var expected = z < forward ? forward - 0.2f : z < centre ? centre - 0.1f : centre + 1.0f;
            Assert.Equal(expected, hair.m_zPosTarget, 4);
            Assert.Equal("Hair", hair.SceneObject.Tag);
        }

        // Makes sure the loop above met locks in the front and back bands, not just in the middle
        // one.
        Assert.Contains(locks, h => h.m_zPosTarget < forward);
        Assert.Contains(locks, h => h.m_zPosTarget > centre);
        // Animal 2 was not chosen, so its locks must not have been given a transform by the start
        // of game 3.
        Assert.All(LocksOf(2), h => Assert.Null(h.mt_trans));
    }

    /// <summary>
    /// Dialog and gate rectangles are in screen coordinates while the harness taps at world points,
    /// so the point goes through the camera first.
    /// </summary>
    private void TapScreen(Vector2 screen)
    {
        var world = _game.Engine.Camera.ScreenToWorld(new Vector3(screen, 0f));
        _game.Harness.Tap(world.X, world.Y);
    }
}
