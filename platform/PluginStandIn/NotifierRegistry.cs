
using CritterCurls.Engine.Java;

namespace CritterCurls.PluginStandIn;

/// <summary>"NotifierAdUnitType": one registry object holding the notifier proxy of each ad unit.</summary>
internal sealed class NotifierRegistry : NativeClass, IJavaNativeObject
{
    public const string ClassName = "com.tarvikads.tarvikplugin.core.NotifierAdUnitType";
    private const string AddPrefix = "AddNotifier";
    private static readonly string[] Units = { "_BANNER", "_INTERSTITIAL", "_REWARD" };

    private readonly JavaProxyRef?[] _notifiers = new JavaProxyRef?[Units.Length];

    public NotifierRegistry()
        : base(ClassName)
    {
    }

    public override object? CallStatic(string method, JavaArgs args) => method == "getInstance" ? this : base.CallStatic(method, args);

    public object? Call(string method, JavaArgs args)
    {
        var unit = method.StartsWith(AddPrefix, StringComparison.Ordinal) ? Array.IndexOf(Units, method[AddPrefix.Length..]) : -1;
        if (unit < 0)
        {
            throw Missing(method);
        }

        args.ExpectCount(1);
        _notifiers[unit] = args.Proxy(0);
        return null;
    }

    /// <summary>Tells the notifier of the unit (0 banner, 1 interstitial, 2 reward) an event, if one registered.</summary>
    public void Notify(AdUnit unit, string method, params object?[] args) => _notifiers[(int)unit]?.Call(method, args);
}
