/*
 * Starts a game with ads on, closes the interstitial that comes first, and then checks that the
 * visible banner takes no presses from the tool table. The stages share one scene and must keep
 * their order, since the table accepts presses only once the dialog is gone and the table is at
 * rest.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;
using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Tools;

[Collection(TarvikCollection.Name)]
public class BannerStripTests
{
    [Fact]
    public void WithTheTestBannerShownEveryToolButtonAndArrowOfTheTableStillTakesItsPress()
    {
        var game = new GameSceneHarness(ads: true);
        game.Engine.Screen.SetSize(540, 885);
        game.Harness.StepSeconds(1.8f);
        game.Tap(game.Menu.c_icon[0]);
        Assert.True(game.Harness.RunUntil(() => game.StandIn.DialogTitle is not null, 300), "no interstitial came");
        // The dialog button's centre is in screen pixels while the harness taps in world units, so
        // it has to pass through the camera first.
        var close = game.StandIn.DialogButton(0)!.Value.Center;
        var world = game.Engine.Camera.ScreenToWorld(new Vector3(close, 0f));
        game.Harness.Tap(world.X, world.Y);
        Assert.True(game.Harness.RunUntil(() => C_Variable.mc_this is { m_muveTable: true, m_clik: true }, 300));
        Assert.True(game.StandIn.BannerVisible);
        Assert.True(game.StandIn.StripHeight(960) > 0);

        var tools = C_InstrumentController.mc_this!;
        var scroll = C_MuveBG.mc_this!;
        foreach (var button in scroll.mt_instrument[0].Children.Select(c => c.SceneObject.GetComponent<C_InstrumentButton>()).OfType<C_InstrumentButton>())
        {
            // low on the button, where a banner laid over the bottom of the screen would lie
            var at = button.Transform.Position;
            game.Harness.Tap(at.X, at.Y - 0.1f);
            Assert.Same(button, tools.c_workInstrument);
        }

        game.Tap(scroll.c_buttonBGMuveRight!.Transform);
        // The flag is false while the table slides, so this waits for the turn to end before the
        // page goes from 0 to -1.
        Assert.True(game.Harness.RunUntil(() => C_Variable.mc_this!.m_muveTable, 60));
        Assert.Equal(-1, C_Variable.mc_this!.m_idMuveTable);
    }
}
