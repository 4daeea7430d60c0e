using CritterCurls.Engine.Scene;
using CritterCurls.PluginStandIn;
using CritterCurls.Scenes;
using Tarvik.Preloader;
using Tarvik;

namespace CritterCurls.App;

/// <summary>Readies the maker's SDK for a run: a fresh process state, its stored objects, the desktop plugin stand-in.</summary>
public static class TarvikSetup
{
    /// <param name="rememberConsent">
    /// Keep the consent answer in the engine's settings folder. Replays and recordings keep it only for the run, so a
    /// recording always holds the consent dialog its replay will show.
    /// </param>
    /// <returns>The stand-in plugin, whose consent memory the grown-ups' corner changes.</returns>
    public static TarvikPluginStandIn Install(GameEngine engine, bool noAds, bool rememberConsent)
    {
        TarvikProcess.Reset();
        TarvikResources.Register(engine);
        var standIn = TarvikPluginStandIn.Install(engine, rememberConsent ? engine.Folders.Settings : null);
        DialogLook.Install(engine);
        if (noAds)
        {
            TarvikSupport.OnDisableAds(true);
        }

        return standIn;
    }
}
