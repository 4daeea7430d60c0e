/*
 * Links the corner buttons to the game flow in both directions. C_GameMananger calls the group
 * methods as a game starts or ends, and each button calls back with its id once pressed. The
 * dispatch then passes the request to the SDK, the photo, the album, the undo or the game flow
 * through their static slots, and an empty slot makes the press do nothing.
 */
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Photo;
using Tarvik.Extra;

namespace CritterCurls.Game.Core;

/// <summary>The corner buttons' controller: anchors them to the screen edges, shows and hides the groups, dispatches presses.</summary>
public sealed class C_UIController : Component
{
    /// <summary>
    /// Order matters: 0 to 2 are the menu group, 3 and 4 the game group, so at least five are
    /// needed.
    /// </summary>
    internal C_Buttons[] c_buttons = Array.Empty<C_Buttons>();
    internal C_BorderAuto[] c_border = Array.Empty<C_BorderAuto>();

    /// <summary>The album's picture book, with the menu group, and the undo button, with the game group.</summary>
    internal C_Buttons? c_album;
    internal C_Buttons? c_undo;

    public static C_UIController? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        // One call is enough: each anchor subscribes itself to later screen size changes.
        c_border[0].f_Start();
        c_border[1].f_Start();
    }

    public void f_ActivButtonMeny()
    {
        c_buttons[0].f_ActivButtons();
        c_buttons[1].f_ActivButtons();
        c_buttons[2].f_ActivButtons();
        c_album?.f_ActivButtons();
    }

    public void f_DiactivButtonMeny()
    {
        c_buttons[0].f_DiactivButtons();
        c_buttons[1].f_DiactivButtons();
        c_buttons[2].f_DiactivButtons();
        c_album?.f_DiactivButtons();
    }

    public void f_ActivButtonGame()
    {
        c_buttons[3].f_ActivButtons();
        c_buttons[4].f_ActivButtons();
        c_undo?.f_ActivButtons();
    }

    public void f_DiactivButtonGame()
    {
        c_buttons[3].f_DiactivButtons();
        c_buttons[4].f_DiactivButtons();
        c_undo?.f_DiactivButtons();
    }

    public void f_ClikButton(E_UIEnum e_enum)
    {
        switch (e_enum)
        {
            case E_UIEnum.Quit:
                ClickGuard.Reopen();
                TarvikExtra.getInstance()?.AppTryQuit();
                break;
            case E_UIEnum.Rate:
                ClickGuard.Reopen();
                TarvikExtra.getInstance()?.RateApp();
                break;
            case E_UIEnum.Tarvik:
                ClickGuard.Reopen();
                TarvikExtra.getInstance()?.OpenSite();
                break;
            case E_UIEnum.Home:
                var flow = C_GameMananger.mc_this;
                // Runs on the flow component, not on a button: its first step hides the game
                // group, and that stops every routine on those buttons.
                flow?.StartRoutine(nameof(C_GameMananger.IEReturnMeny), flow.IEReturnMeny(false));
                break;
            case E_UIEnum.Photo:
                C_Photo.mc_this?.f_PhotoWhenReady();
                break;
            case E_UIEnum.Album:
                C_AlbumBook.mc_this?.f_Open();
                break;
            case E_UIEnum.Undo:
                C_Undo.mc_this?.f_Undo();
                break;
            case >= E_UIEnum.Player_0 and <= E_UIEnum.Player_11:
                // The distance from Player_0 is the animal's index, so Player_0 starts animal 0;
                // the flow indexes its player arrays with it.
                C_GameMananger.mc_this?.f_StartGame(e_enum - E_UIEnum.Player_0);
                break;
        }
    }
}
