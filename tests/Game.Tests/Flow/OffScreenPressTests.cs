/*
 * Taps icons and an arrow at the places where they are parked outside the visible page, and checks
 * that neither the page nor the animals change. Each test first asserts that its target really is
 * off the screen, as otherwise an ignored press would prove nothing.
 */
using CritterCurls.Game.Core;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Flow;

/// <summary>Presses where a wide window shows the calm band beside the game's screen, over objects parked there.</summary>
[Collection(TarvikCollection.Name)]
public class OffScreenPressTests
{
    private readonly GameSceneHarness _game = new();

    [Fact]
    public void TheIconsParkedBesideTheMenuPageStartNoAnimal()
    {
        // Clicks are accepted from 1.7 s, so the presses below are not ignored merely because the
        // opening still runs.
        _game.Harness.StepSeconds(1.8f);

        foreach (var icon in _game.Menu.c_icon.Skip(6))
        {
            Assert.True(MathF.Abs(icon.Transform.Position.X) > 1f);
            _game.Tap(icon);
        }

        _game.Harness.StepSeconds(2.6f);
        Assert.Equal(1, _game.Menu.m_idBage);
        Assert.DoesNotContain(C_GameMananger.mc_this!.mg_player, player => player.ActiveSelf);
    }

    [Fact]
    public void TheArrowParkedDuringPlayTurnsNoPage()
    {
        _game.Harness.StepSeconds(1.8f);
        _game.Tap(_game.Menu.c_icon[2]);
        _game.Harness.StepSeconds(2.6f);
        var arrow = _game.Menu.c_arrowMenyLeft!;
        Assert.True(MathF.Abs(arrow.Transform.Position.X) > 0.6f || MathF.Abs(arrow.Transform.Position.Y) > 1f);

        _game.Tap(arrow);
        // Longer than the roughly 1.2 s a page change takes, so a wrongly accepted press would
        // show in the page number.
        _game.Harness.StepSeconds(1.4f);

        Assert.Equal(1, _game.Menu.m_idBage);
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, 12).Where(i => C_GameMananger.mc_this!.mg_player[i].ActiveSelf));
    }
}
