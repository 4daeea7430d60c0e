/*
 * Brings the game scene to a started game and gives the table tests short ways to swipe, tap and
 * read its state. The constructor must reach a resting table before anything else is called; after
 * that, a gesture that turns the page is followed by a wait for the scroll to end. The controllers
 * are looked up through their static slots on each access.
 */
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>The game scene with a game started and the table at rest, played by swipes and taps as a child would.</summary>
internal sealed class SalonTable
{
    /// <summary>
    /// A height inside the strip of tool buttons, which spans y -1 to -0.6; swipes count only when
    /// they start and end in that strip.
    /// </summary>
    public const float Band = -0.8f;

    public SalonTable(int width = GameScreen.ReferenceWidth, int height = GameScreen.ReferenceHeight)
    {
        Game = new GameSceneHarness();
        // The size is set before the menu plays in and the game starts, so the table is laid out
        // for this shape.
        Game.Engine.Screen.SetSize(width, height);
        Game.Harness.StepSeconds(1.8f);
        Game.Tap(Game.Menu.c_icon[0]);
        Assert.True(Harness.RunUntil(() => Shared.m_muveTable && Shared.m_clik, 400));
    }

    public GameSceneHarness Game { get; }

    public EngineHarness Harness => Game.Harness;

    public C_Variable Shared => C_Variable.mc_this!;

    public C_MuveBG Scroll => C_MuveBG.mc_this!;

    public C_InstrumentController Tools => C_InstrumentController.mc_this!;

    public int Page => Shared.m_idMuveTable;

    public string? LastClick => C_Saund.mc_this!.ma_ui!.Clip?.Name;

    public int[] ActiveTools => Enumerable.Range(0, Tools.mg_instrument.Length).Where(i => Tools.mg_instrument[i].ActiveSelf).ToArray();

    /// <summary>
    /// Searches the holders of all pages. Single makes a missing or doubled tool id fail here
    /// instead of returning the wrong button.
    /// </summary>
    public C_InstrumentButton Button(int id) =>
        Scroll.mt_instrument.SelectMany(p => p.Children).Select(b => b.SceneObject.GetComponent<C_InstrumentButton>()).OfType<C_InstrumentButton>().Single(b => b.m_idInstrumet == id);

    public float Lift(int id) => Button(id).mt_tarns!.LocalPosition.Y;

    /// <summary>Press at one point, drag to the other over a few frames, release there.</summary>
    public void Swipe(float fromX, float toX, float fromY = Band, float toY = Band)
    {
        Harness.Press(fromX, fromY);
        Harness.Step();
        Harness.Move((fromX + toX) / 2f, (fromY + toY) / 2f);
        Harness.Step();
        Harness.Move(toX, toY);
        Harness.Step();
        Harness.Release();
        Harness.Step();
    }

    /// <summary>One page on (leftward swipe) and the scroll played out.</summary>
    public void NextPage()
    {
        // A travel of 0.6 is well over the 0.1 a swipe needs, and both ends lie on the narrowest
        // screen, whose half width is 0.45.
        Swipe(0.3f, -0.3f);
        Settle();
    }

    /// <summary>
    /// The flag is true at rest, so this returns at once if no scroll began; a caller must check
    /// the page to know that one did.
    /// </summary>
    public void Settle() => Assert.True(Harness.RunUntil(() => Shared.m_muveTable, 120));

    /// <summary>
    /// The tap goes to where the button is now, so the tool's page has to be the one shown.
    /// </summary>
    public void TapButton(int id) => Tap(Button(id).Transform.Position);

    public void Tap(Vector3 world) => Harness.Tap(world.X, world.Y);
}
