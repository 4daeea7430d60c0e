
/*
 * Draws nine buttons down the left third of the screen on every Update and runs a button's action
 * in the frame in which it reports a press. Start must come first, as it sets the button size and
 * creates the extras singleton. Without that singleton a press does nothing. Pop-up and camera
 * answers come back later through the two handlers, which just log them.
 */
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Scene;

namespace Tarvik.Extra;

/// <summary>A column of debug buttons that exercise the extras facade, for trying the SDK in a test scene.</summary>
public sealed class GuiExample : Component
{
    public int m_width;
    public int m_height;
    public int m_widthSpace;
    public bool m_isBannerBackgraund;

    /// <summary>The word the demo logs for a pop-up answer, or null for a value outside the four.</summary>
    public static string? ButtonWord(PopUpButtonAnswer _answer) => _answer switch
    {
        PopUpButtonAnswer._YES => "Yes",
        PopUpButtonAnswer._NO => "Cancel",
        PopUpButtonAnswer._LAITER => "Latter",
        PopUpButtonAnswer._ESC => "Esc",
        _ => null,
    };

    public void OnPopupsShow(PopUpButtonAnswer _popUpButtonAnswer)
    {
        // The facade casts the plugin's int without a range check, so a value such as 7 can arrive
        // here; it has no word and is not logged.
        if (ButtonWord(_popUpButtonAnswer) is { } word)
        {
            Engine.Log.Error("OnPopupsShow pressed the button \"" + word + "\"");
        }
    }

    public void OnCheckPermissionCamera(PopUpButtonAnswer _popUpButtonAnswer) =>
        Engine.Log.Error("OnCheckPermissionCamera: " + _popUpButtonAnswer);

    protected override void Start()
    {
        // Integer division: a 1080 by 1920 screen gives 360 by 213, and nine rows cover 1917 of
        // the 1920 pixels. The size is not updated if the screen later changes.
        m_width = Engine.Screen.Width / 3;
        m_height = Engine.Screen.Height / 9;
        TarvikExtra.Init(Engine);
    }

    protected override void Update()
    {
        var gui = Engine.GetSystem<DebugGui>();
        var extra = TarvikExtra.getInstance();
        int w = m_width, h = m_height;
        if (gui.Button(0, 0, w, h, "Rate"))
        {
            extra?.RateApp();
        }

        if (gui.Button(0, h, w, h, "Site"))
        {
            extra?.OpenSite();
        }

        if (gui.Button(0, 2 * h, w, h, "MoreGames"))
        {
            extra?.MoreGames();
        }

        if (gui.Button(0, 3 * h, w, h, "Toast"))
        {
            extra?.ToastShow(1, "Toast test");
        }

        if (gui.Button(0, 4 * h, w, h, "popups_1"))
        {
            // The facade ignores this while an earlier pop-up's handler is still waiting, so a
            // second press before the answer shows nothing.
            extra?.PopupsShow(OnPopupsShow, "title", "mess", "ok");
        }

        if (gui.Button(0, 5 * h, w, h, "popups_2"))
        {
            extra?.PopupsShow(OnPopupsShow, "title", "mess", "ok", "cancel");
        }

        if (gui.Button(0, 6 * h, w, h, "popups _3"))
        {
            extra?.PopupsShow(OnPopupsShow, "title", "mess", "ok", "cancel", "laiter");
        }

        if (gui.Button(0, 7 * h, w, h, "RP_Camera"))
        {
            extra?.CheckPermissionCamera(OnCheckPermissionCamera);
        }

        if (gui.Button(0, 8 * h, w, h, "TryQuit"))
        {
            // Answering yes ends the application, not just the demo.
            extra?.AppTryQuit();
        }
    }
}
