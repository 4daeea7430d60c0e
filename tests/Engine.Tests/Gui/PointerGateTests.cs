/*
 * Checks that claimants in the pointer gate can keep presses from the game, and that debug buttons
 * react to a press once. The tests drive a plain engine harness through Step and read the pointer
 * the game sees afterwards. The claim is decided anew each frame, but a press once taken stays
 * taken until the pointer is up.
 */
using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Gui;

public sealed class PointerGateTests
{
    private readonly EngineHarness _harness = new();

    private void Step(bool down, Vector2 at, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The same state is given for every frame, so a run with the pointer down is one press
            // followed by holding.
            _harness.Engine.Step(0.1f, new PointerSnapshot(down, at));
        }
    }

    [Fact]
    public void A_claiming_overlay_hides_the_press_from_the_game_but_not_from_itself()
    {
        var claimant = new ClaimAll();
        _harness.Engine.PointerGate.Add(claimant);
        Step(true, new Vector2(10f, 10f));

        Assert.False(_harness.Engine.Pointer.Pressed || _harness.Engine.Pointer.Held);
        Assert.True(claimant.SawPress);
    }

    [Fact]
    public void A_taken_press_stays_hidden_until_release_even_when_the_overlay_lets_go()
    {
        var claimant = new ClaimAll();
        _harness.Engine.PointerGate.Add(claimant);
        Step(true, Vector2.Zero);
        _harness.Engine.PointerGate.Remove(claimant);
        Step(true, Vector2.Zero, 3);
        Assert.False(_harness.Engine.Pointer.Pressed || _harness.Engine.Pointer.Held);

        // Without this frame the next one would continue the taken press and stay hidden.
        Step(false, Vector2.Zero);
        Step(true, Vector2.Zero);
        Assert.True(_harness.Engine.Pointer.Pressed);
    }

    [Fact]
    public void A_debug_button_fires_on_the_press_over_it_and_is_listed_only_in_its_frame()
    {
        var gui = _harness.Engine.GetSystem<DebugGui>();
        // 1250 up from the bottom of a 1280-high screen is 30 below the top, within the first
        // button.
        Step(true, new Vector2(50f, 1250f));
        var overButton = gui.Button(0f, 0f, 100f, 60f, "top-left");
        var elsewhere = gui.Button(200f, 0f, 100f, 60f, "other");

        Assert.True(overButton);
        Assert.False(elsewhere);
        Assert.Equal(2, gui.Buttons.Count);
        // Still down, so held and no longer pressed: the same button must not fire twice.
        Step(true, new Vector2(50f, 1250f));
        Assert.Empty(gui.Buttons);
        Assert.False(gui.Button(0f, 0f, 100f, 60f, "top-left"));
    }

    private sealed class ClaimAll : IPointerClaimant
    {
        public bool SawPress { get; private set; }

        public bool ClaimPointer(PointerInput raw, GameEngine engine)
        {
            // Keeps a press seen in an earlier frame.
            SawPress |= raw.Pressed;
            return true;
        }
    }
}
