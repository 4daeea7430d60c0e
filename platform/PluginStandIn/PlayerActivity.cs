
using CritterCurls.Engine.Java;

namespace CritterCurls.PluginStandIn;

/// <summary>The engine's player class: its static "currentActivity" is the one activity, which has no methods.</summary>
internal sealed class PlayerActivity : NativeClass, IJavaNativeObject
{
    public PlayerActivity()
        : base(JavaBridge.PlayerClassName)
    {
    }

    public override object? GetStatic(string field) => field == "currentActivity" ? this : base.GetStatic(field);

    public object? Call(string method, JavaArgs args) => throw Missing(method);
}
