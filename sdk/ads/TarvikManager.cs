
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace Tarvik.Ads;

/// <summary>The ads manager's process-wide entry: made once from the stored object "_TarvikManager".</summary>
public sealed class TarvikManager : Manager
{
    public const string StoredPath = "_TarvikManager";

    public static TarvikManager? mc_this;

    public static bool Init(GameEngine engine) => Init(engine, null);

    /// <summary>Creates the manager and starts the plugin; false when it already exists.</summary>
    public static bool Init(GameEngine engine, delegate_OnBannerHeight? _onBannerHeight)
    {
        if (!mc_this.IsEmptySlot())
        {
            return false;
        }

        engine.Screen.SleepTimeout = GameScreen.NeverSleep;
        mc_this = StoredSingleton.Create<TarvikManager>(engine, StoredPath);
        if (mc_this is null)
        {
            return false;
        }

        mc_this.InitLocal(_onBannerHeight);
        engine.Log.Warning("Create " + mc_this.SceneObject.Name + " ...");
        return true;
    }

    public static TarvikManager? getInstance() => mc_this.IsEmptySlot() ? null : mc_this;
}
