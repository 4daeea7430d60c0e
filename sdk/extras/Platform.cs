using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;
using Tarvik.Extra.Platforms;

namespace Tarvik.Extra;

/// <summary>Holds the extras client and the pending pop-up's callback.</summary>
public sealed class Platform
{
    public IClient? mc_IClient;
    public delegate_OnPopups? mDel_onPopups;

    /// <summary>Creates the Android extras client unless there is one; a plugin that cannot be reached leaves none.</summary>
    public Platform Init(GameEngine engine)
    {
        if (mc_IClient is null)
        {
            try
            {
                mc_IClient = new ClientAndroid(engine);
            }
            catch (JavaException e)
            {
                engine.Log.Error("Tarvik extras plugin not reachable: " + e.Message);
            }
        }

        return this;
    }
}
