
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays;

namespace CritterCurls.Scenes;

/// <summary>The game's look for the grown-ups' dialogs, the parental gate and the toasts: its card, button, click and the logo's background.</summary>
public static class DialogLook
{
    public const string Card = "UI/Dialog/Card";
    public const string Button = "UI/Dialog/Button";
    public const string Click = "Saund/UI/ButtonClick";

    public static void Install(GameEngine engine) =>
        engine.GetSystem<OverlayLook>().Use(Card, Button, Click, LogoScene.BackgroundPortrait);
}
