/*
 * Checks how overlays drawn above the game take the pointer from it, and how the parental gate
 * guards web addresses. Each test steps a fixture's engine with a pointer state and a screen
 * point, then looks at the game's pointer, the overlay, the opened addresses or the warnings.
 * Screen points are measured from the bottom left of a 720 x 1280 screen, while button rectangles
 * count down from the top. The dialog tests find a button by laying out a ModalDialog of their own
 * at that size, so they rely on the gate using the same layout.
 */
using System.Numerics;

namespace CritterCurls.Engine.Tests.Gui;

public sealed class OverlayTests
{
    private readonly OverlayFixture _fixture = new();

    [Fact]
    public void A_claiming_overlay_hides_the_press_from_the_game_but_not_from_itself()
    {
        var claimant = new ClaimAll();
        _fixture.Engine.PointerGate.Add(claimant);
        _fixture.Step(true, new Vector2(10f, 10f));

        Assert.False(_fixture.Engine.Pointer.Pressed || _fixture.Engine.Pointer.Held);
        Assert.True(claimant.SawPress);
    }

    [Fact]
    public void A_taken_press_stays_hidden_until_release_even_when_the_overlay_lets_go()
    {
        var claimant = new ClaimAll();
        _fixture.Engine.PointerGate.Add(claimant);
        _fixture.Step(true, Vector2.Zero);
        // The claimant goes while the finger is still down. The rest of that press must stay
        // hidden, or the game would see a press start halfway through; a frame with the pointer up
        // ends it.
        _fixture.Engine.PointerGate.Remove(claimant);
        _fixture.Step(true, Vector2.Zero, 3);
        Assert.False(_fixture.Engine.Pointer.Pressed || _fixture.Engine.Pointer.Held);

        _fixture.Step(false, Vector2.Zero);
        _fixture.Step(true, Vector2.Zero);
        Assert.True(_fixture.Engine.Pointer.Pressed);
    }

    [Fact]
    public void A_debug_button_fires_on_the_press_over_it_and_is_listed_only_in_its_frame()
    {
        var gui = _fixture.Engine.GetSystem<DebugGui>();
        // A height of 1250 from the bottom is 30 from the top, inside the first button's 0 to 60.
        // The x of 50 misses the second, which starts at 200.
        _fixture.Step(true, new Vector2(50f, 1250f));
        var overButton = gui.Button(0f, 0f, 100f, 60f, "top-left");
        var elsewhere = gui.Button(200f, 0f, 100f, 60f, "other");

        Assert.True(overButton);
        Assert.False(elsewhere);
        Assert.Equal(2, gui.Buttons.Count);
        // The pointer stays down, so this frame holds but does not press, and the button asked for
        // again gives false. The list is empty because stepping drops the buttons of the frame
        // before.
        _fixture.Step(true, new Vector2(50f, 1250f));
        Assert.Empty(gui.Buttons);
        Assert.False(gui.Button(0f, 0f, 100f, 60f, "top-left"));
    }

    /// <summary>
    /// The two counts lie just either side of the three seconds: at a tenth of a second a frame,
    /// 2.9 s is too short and 3.1 s is enough.
    /// </summary>
    [Theory]
    [InlineData(31, true)]
    [InlineData(29, false)]
    public void The_parental_gate_opens_a_web_address_only_after_a_three_second_hold(int framesHeld, bool opened)
    {
        var gate = _fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen("https://example.org/site");
        // A frame with the pointer up lets the hold begin as a new press while the gate is already
        // open.
        _fixture.Step(false, Vector2.Zero);
        var hold = HoldButtonCentre(gate);

        _fixture.Step(true, hold, framesHeld);
        _fixture.Step(false, hold);

        Assert.Equal(opened ? new[] { "https://example.org/site" } : Array.Empty<string>(), _fixture.App.OpenedUrls);
        // A hold let go too early leaves the gate open for another try; a full one closes it.
        Assert.Equal(!opened, gate.IsOpen);
        Assert.False(_fixture.Engine.Pointer.Held);
    }

    [Fact]
    public void The_parental_gate_back_button_closes_it_without_opening()
    {
        var gate = _fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen("https://example.org");
        _fixture.Step(false, Vector2.Zero);
        var dialog = new ModalDialog("", "", "a", "b");
        dialog.Layout(720, 1280);

        // Forty frames are more than the hold needs, so it is the button, not the time, that keeps
        // the address from opening.
        _fixture.Step(true, dialog.ButtonRect(1).Center, 40);

        Assert.False(gate.IsOpen);
        Assert.Empty(_fixture.App.OpenedUrls);
    }

    /// <summary>
    /// Store addresses pass only on a platform that has that store, while a plain web address
    /// passes on a desktop. A refused address leaves the gate shut and gives one warning.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=a.b", RuntimePlatform.LinuxDesktop, false)]
    [InlineData("itms-apps://apps.example/app/id1", RuntimePlatform.WindowsDesktop, false)]
    [InlineData("not an address", RuntimePlatform.LinuxDesktop, false)]
    [InlineData("market://details?id=a.b", RuntimePlatform.Android, true)]
    [InlineData("http://example.org", RuntimePlatform.LinuxDesktop, true)]
    public void Only_addresses_the_device_can_open_reach_the_gate(string address, RuntimePlatform platform, bool gated)
    {
        var fixture = new OverlayFixture(platform);
        var gate = fixture.Engine.GetSystem<ParentalGate>();
        gate.RequestOpen(address);

        Assert.Equal(gated, gate.IsOpen);
        Assert.Equal(gated ? 0 : 1, fixture.Log.Warnings.Count());
    }

    private static Vector2 HoldButtonCentre(ParentalGate gate)
    {
        // Fails here, with a clear cause, if the request did not open the gate.
        Assert.True(gate.IsOpen);
        var dialog = new ModalDialog("", "", "a", "b");
        dialog.Layout(720, 1280);
        return dialog.ButtonRect(0).Center;
    }

    private sealed class ClaimAll : IPointerClaimant
    {
        public bool SawPress { get; private set; }

        public bool ClaimPointer(PointerInput raw, GameEngine engine)
        {
            // Latched, so later frames without a press do not clear it.
            SawPress |= raw.Pressed;
            return true;
        }
    }
}
