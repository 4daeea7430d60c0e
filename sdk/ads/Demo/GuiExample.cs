
/*
 * Draws two columns of debug buttons every frame and turns each press into one call on the ads
 * manager. Start has to run first, since it sets the cell size and initialises the manager that
 * Update looks up again each frame. The background flag and gravity are kept here, so a press
 * steps on from the last value chosen on this component, not from what the banner currently shows.
 */
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>A column layout of debug buttons that exercise the ads manager, for trying the SDK in a test scene.</summary>
public sealed class GuiExample : Component
{
    private static readonly Color[] NamedColors =
    {
        new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(0.5f, 0.5f, 0.5f), new(1f, 1f, 0f),
    };

    public int m_width;
    public int m_height;
    public int m_widthSpace;
    public BannerGravity m_bannerGravity = BannerGravity.Bottom;
    public bool m_isBannerBackgraund;

    /// <summary>Top → TopRight → BottomLeft → Bottom → BottomRight → TopLeft → Top.</summary>
    public static BannerGravity NextGravity(BannerGravity _gravity) => _gravity switch
    {
        BannerGravity.Top => BannerGravity.TopRight,
        BannerGravity.TopRight => BannerGravity.BottomLeft,
        BannerGravity.BottomLeft => BannerGravity.Bottom,
        BannerGravity.Bottom => BannerGravity.BottomRight,
        BannerGravity.BottomRight => BannerGravity.TopLeft,
        _ => BannerGravity.Top,
    };

    public void OnBannerHeight(float _bannerHeight) => Engine.Log.Error("BANNER HEIGHT + " + _bannerHeight);

    public void OnRewarded(bool _isFinish, string _key, string _value) =>
        Engine.Log.Info((_isFinish ? "REWARDED FINISH -> key=" : "NOT SHOW REWARDED -> key=") + _key + " value=" + _value);

    protected override void Start()
    {
        // Integer division, done once: a 1080 by 1920 screen gives cells of 360 by 240, and a
        // later resize leaves them as they are.
        m_width = Engine.Screen.Width / 3;
        m_height = Engine.Screen.Height / 8;
        TarvikManager.Init(Engine);
    }

    protected override void Update()
    {
        var gui = Engine.GetSystem<DebugGui>();
        var manager = TarvikManager.getInstance();
        // Columns begin at w and 2 * w, which leaves the left third of the screen free for other
        // buttons.
        int w = m_width, h = m_height;
        if (gui.Button(w, 0, w, h, "Banner Show"))
        {
            manager?.BannerShow();
        }

        if (gui.Button(w, h, w, h, "Banner Hide"))
        {
            manager?.BannerHide();
        }

        if (gui.Button(w, 2 * h, w, h, "Set Bg"))
        {
            // Flipped before it is sent, so from the default false the first press sends true; it
            // flips even when there is no manager.
            m_isBannerBackgraund = !m_isBannerBackgraund;
            manager?.BannerSetBackground(m_isBannerBackgraund);
        }

        if (gui.Button(w, 3 * h, w, h, "Set BgColor"))
        {
            manager?.BannerSetBackgroundColor(NamedColors[Engine.Random.Range(0, NamedColors.Length)]);
        }

        if (gui.Button(w, 4 * h, w, h, "Set Gravity"))
        {
            // From the default Bottom, the first press sends BottomRight.
            m_bannerGravity = NextGravity(m_bannerGravity);
            manager?.BannerSetGravity(m_bannerGravity);
        }

        if (gui.Button(2 * w, 0, w, h, "Inter Show"))
        {
            manager?.InterstitialShow(null);
        }

        if (gui.Button(2 * w, 2 * h, w, h, "Reward Get Time"))
        {
            // The parentheses are needed because + binds tighter than ??; a logged 0 can also mean
            // that no manager exists.
            Engine.Log.Error("Reward get time to showing =" + (manager?.RewardGetTimeToShowing() ?? 0));
        }

        if (gui.Button(2 * w, 3 * h, w, h, "Reward Show"))
        {
            manager?.RewardShow(null, "keyTest", "valueTest");
        }

        if (gui.Button(2 * w, 4 * h, w, h, "Reward Ignory Show"))
        {
            manager?.RewardShowIgnore(null, "keyTest", "valueTest");
        }

        if (gui.Button(2 * w, 6 * h, w, h, "Quit"))
        {
            manager?.AppQuit();
        }
    }
}
