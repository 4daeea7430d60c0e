
using CritterCurls.Engine.Scene;

namespace Tarvik.Extra;

/// <summary>The extras facade's process-wide entry: made once from the stored object "_TarvikExtra".</summary>
public sealed class TarvikExtra : Extra
{
    public const string StoredPath = "_TarvikExtra";

    public static TarvikExtra? mc_this;

    /// <summary>Creates the extras singleton; false when it already exists.</summary>
    public static bool Init(GameEngine engine)
    {
        if (!mc_this.IsEmptySlot())
        {
            return false;
        }

        mc_this = StoredSingleton.Create<TarvikExtra>(engine, StoredPath);
        if (mc_this is null)
        {
            return false;
        }

        mc_this.InitLocal();
        engine.Log.Warning("Create " + mc_this.SceneObject.Name + " ...");
        return true;
    }

    public static TarvikExtra? getInstance() => mc_this.IsEmptySlot() ? null : mc_this;

    /// <summary>The quit dialog's answer: yes ends the ads plugin and the application, anything else goes on.</summary>
    public static void OnAppTryQuit(int _answer)
    {
        if (getInstance() is not { } extra)
        {
            return;
        }

        if (_answer == (int)PopUpButtonAnswer._YES)
        {
            Ads.TarvikManager.getInstance()?.AppQuit();
            extra.Engine.App.Quit();
            return;
        }

        extra.Engine.Log.Error("pressed the button Continue");
    }
}
