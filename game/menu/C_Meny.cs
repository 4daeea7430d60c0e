/*
 * Runs the menu's pages by sending icons and arrows to new places at timed intervals. f_Init
 * prepares the icons and arrows and then calls f_StartGame, which picks the page from C_Init's
 * m_idScena and plays its entrance. An arrow press comes back through f_ActivIcon, which swaps the
 * pages, and f_DoneMeny clears the shown page away. Entrances and swaps begin a ClickGuard
 * transition and end it in their routine's last step.
 */
using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Menu;

/// <summary>
/// The menu: twelve animal icons on two pages of six (page 1 icons 0..5, page -1 icons 6..11), slid in pair by pair,
/// and the arrow that leads to the other page.
/// </summary>
public sealed class C_Meny : Component
{

    internal SceneObject? mg_bg;
    internal C_Icon[] c_icon = Array.Empty<C_Icon>();
    internal C_ArrowMeny? c_arrowMenyRight;
    internal C_ArrowMeny? c_arrowMenyLeft;
    /// <summary>
    /// The page shown: 1 for icons 0..5, -1 for icons 6..11. f_DoneMeny uses it to know which icons
    /// and arrow to send away.
    /// </summary>
    internal int m_idBage;

    public static C_Meny? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        PlaceAtLeftEdge();
        mg_bg?.SetActive(true);
        // once per component, however often the scene entry runs
        Engine.Screen.SizeChanged -= PlaceAtLeftEdge;
        Engine.Screen.SizeChanged += PlaceAtLeftEdge;

        foreach (var icon in c_icon)
        {
            icon.f_StartGame();
        }

        c_arrowMenyLeft?.f_StartGame();
        c_arrowMenyRight?.f_StartGame();
        m_idBage = 1;
        f_StartGame();
    }

    public void f_StartGame()
    {
        // A missing C_Init, or a value other than 1 and -1, falls to the other branch and keeps
        // the page 1 that f_Init set.
        if (C_Init.mc_this?.m_idScena == -1)
        {
            m_idBage = -1;
            StartRoutine(nameof(IEStartGame_1), IEStartGame_1());
        }
        else
        {
            if (C_Init.mc_this?.m_idScena == 1)
            {
                m_idBage = 1;
            }

            StartRoutine(nameof(IEStartGame_0), IEStartGame_0());
        }

        C_Saund.mc_this?.f_Click(Sounds.Ui.IconMove);
        ClickGuard.BeginTransition();
    }

    public IEnumerator IEStartGame_0()
    {
        yield return new WaitSeconds(0.5f);
        SlideIn(0);
        yield return new WaitSeconds(0.2f);
        SlideIn(2);
        yield return new WaitSeconds(0.2f);
        SlideIn(4);
        c_arrowMenyLeft?.f_ActivButton();
        // The last pair needs about 0.67 seconds to arrive, so buttons and clicks come back only
        // once it stands still, 1.7 seconds after the start.
        yield return new WaitSeconds(0.8f);
        C_UIController.mc_this?.f_ActivButtonMeny();
        ClickGuard.EndTransition();
    }

    public IEnumerator IEStartGame_1()
    {
        // Opening on page -1 skips the swap that would have parked page 1, so its icons are put on
        // the left here. The right arrow can then slide them in from there.
        for (var i = 0; i < 6; i += 2)
        {
            c_icon[i].f_SetPos(MenuPositions.ParkedLeftOfLeft);
            c_icon[i + 1].f_SetPos(MenuPositions.ParkedLeftOfRight);
        }

        yield return new WaitSeconds(0.5f);
        SlideIn(6);
        yield return new WaitSeconds(0.2f);
        SlideIn(8);
        yield return new WaitSeconds(0.2f);
        SlideIn(10);
        c_arrowMenyRight?.f_ActivButton();
        yield return new WaitSeconds(0.8f);
        C_UIController.mc_this?.f_ActivButtonMeny();
        ClickGuard.EndTransition();
    }

    public void f_ActivIcon(int _idPage)
    {
        if (C_Init.mc_this is { } entry)
        {
            // Remembered in C_Init so that f_StartGame opens the menu on this page next time.
            entry.m_idScena = _idPage;
        }

        C_Saund.mc_this?.f_Click(Sounds.Ui.IconMove);
        ClickGuard.BeginTransition();
        m_idBage = _idPage;
        if (_idPage == 1)
        {
            c_arrowMenyRight?.f_DiactivButton();
            // Stops a page routine still under way, which would otherwise go on sending icons to
            // places of the other page.
            StopAllRoutines();
            StartRoutine(nameof(IEMuveRight), IEMuveRight());
        }
        else if (_idPage == -1)
        {
            c_arrowMenyLeft?.f_DiactivButton();
            StopAllRoutines();
            StartRoutine(nameof(IEMuveLeft), IEMuveLeft());
        }
    }

    public IEnumerator IEMuveLeft()
    {
        // Each pass moves one pair out and its counterpart in: at pair 2, icons 2 and 3 park on
        // the left while 8 and 9 take the columns. Pairs follow 0.2 seconds apart, and the last is
        // given 0.8 to settle.
        for (var pair = 0; pair < 6; pair += 2)
        {
            Slide(pair, MenuPositions.ParkedLeftOfLeft, MenuPositions.ParkedLeftOfRight);
            SlideIn(pair + 6);
            if (pair == 4)
            {
                c_arrowMenyRight?.f_ActivButton();
            }

            yield return new WaitSeconds(pair == 4 ? 0.8f : 0.2f);
        }

        ClickGuard.EndTransition();
    }

    public IEnumerator IEMuveRight()
    {
        for (var pair = 0; pair < 6; pair += 2)
        {
            // Mirrors IEMuveLeft: page -1 parks on the right, so each page leaves and returns on
            // its own side.
            Slide(pair + 6, MenuPositions.ParkedRightOfLeft, MenuPositions.ParkedRightOfRight);
            SlideIn(pair);
            if (pair == 4)
            {
                c_arrowMenyLeft?.f_ActivButton();
            }

            yield return new WaitSeconds(pair == 4 ? 0.8f : 0.2f);
        }

        ClickGuard.EndTransition();
    }

    public void f_DoneMeny()
    {
        ClickGuard.BeginTransition();
        C_UIController.mc_this?.f_DiactivButtonMeny();
        C_Saund.mc_this?.f_Click(Sounds.Ui.IconMove);
        // Page 1 shows the left arrow, page -1 the right one, so only the visible arrow and six
        // icons are sent off.
        var first = m_idBage == 1 ? 0 : 6;
        (m_idBage == 1 ? c_arrowMenyLeft : c_arrowMenyRight)?.f_DiactivButton();
        for (var i = first; i < first + 6; i++)
        {
            // Even icons form the left column and odd ones the right, so the page parts in the
            // middle instead of sliding to one side.
            c_icon[i].f_ActivIcon(i % 2 == 0 ? MenuPositions.ParkedLeftOfLeft : MenuPositions.ParkedRightOfRight);
        }
    }

    public void f_OffBG() => mg_bg?.SetActive(false);

    /// <summary>
    /// The screen's event holds a reference to this menu, and would go on calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroyed() => Engine.Screen.SizeChanged -= PlaceAtLeftEdge;

    /// <summary>The meadow is laid out from the screen's left edge.</summary>
    private void PlaceAtLeftEdge()
    {
        if (mg_bg is not null)
        {
            // Only x is taken from the screen's corner; the background keeps its own height and
            // depth.
            var left = Engine.Camera.ScreenToWorld(Vector3.Zero);
            var position = mg_bg.Transform.Position;
            mg_bg.Transform.Position = new Vector3(left.X, position.Y, position.Z);
        }
    }

    private void SlideIn(int leftIcon) => Slide(leftIcon, MenuPositions.LeftColumn, MenuPositions.RightColumn);

    /// <summary>
    /// Takes the even index of a pair; its right neighbour is the next icon, so c_icon has to keep
    /// that order.
    /// </summary>
    private void Slide(int leftIcon, float leftX, float rightX)
    {
        c_icon[leftIcon].f_ActivIcon(leftX);
        c_icon[leftIcon + 1].f_ActivIcon(rightX);
    }
}
