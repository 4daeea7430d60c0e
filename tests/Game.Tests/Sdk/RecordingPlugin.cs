
/*
 * Takes the place of the native plugin in the engine's Java bridge. One Native is registered for
 * each class name; it acts as both the class and its instance and writes what it receives into the
 * owner's shared call list. Constructor and AddNotifier calls also leave their proxies behind,
 * through which a test plays the plugin calling back. Tests set Answers or Refused before the call
 * they mean to influence and read CallsOf afterwards.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tests.Sdk;

/// <summary>
/// A native plugin that records every call by class, method and arguments, answers queries with set values, and
/// keeps the proxies it was given so a test can call back on them.
/// </summary>
internal sealed class RecordingPlugin
{
    public const string Ads = "com.tarvikads.tarvikplugin.TarvikSDK";
    public const string Registry = "com.tarvikads.tarvikplugin.core.NotifierAdUnitType";
    public const string Extras = "com.tarvik.extras.Extra";

    /// <summary>
    /// Must run before the SDK objects are created, since they find these classes through the
    /// bridge.
    /// </summary>
    public RecordingPlugin(GameEngine engine)
    {
        engine.Java.Register(JavaBridge.PlayerClassName, new Native(this, JavaBridge.PlayerClassName));
        engine.Java.Register(Ads, new Native(this, Ads));
        engine.Java.Register(Registry, new Native(this, Registry));
        engine.Java.Register(Extras, new Native(this, Extras));
    }

    /// <summary>
    /// One list for all classes in order of arrival. A refused call is missing from it.
    /// </summary>
    public List<(string Class, string Method, object?[] Args)> Calls { get; } = new();

    /// <summary>
    /// Return values by method name, whatever the class. A method without an entry answers null.
    /// </summary>
    public Dictionary<string, object?> Answers { get; } = new()
    {
        ["BannerGetHeight"] = 150f,
        ["InterstitialShow"] = true,
        ["RewardGetTimeToShowing"] = 7,
    };

    /// <summary>Methods that fail as a refused bridge call would.</summary>
    public HashSet<string> Refused { get; } = new();

    /// <summary>
    /// Null until the ads class is constructed; constructing it again replaces the proxy.
    /// </summary>
    public JavaProxyRef? AdsProxy { get; private set; }

    public JavaProxyRef? ExtrasProxy { get; private set; }

    /// <summary>
    /// Keyed by what follows "AddNotifier" in the method name; adding the same one again replaces
    /// the earlier proxy.
    /// </summary>
    public Dictionary<string, JavaProxyRef> Notifiers { get; } = new();

    /// <summary>The calls that reached one class, as "Method(arg, arg)" texts.</summary>
    public List<string> CallsOf(string className) =>
        Calls.Where(c => c.Class == className).Select(c => c.Method + "(" + string.Join(", ", c.Args.Select(Show)) + ")").ToList();

    /// <summary>
    /// Gives texts that don't change with the current culture. Quotes tell the text "1" from the
    /// number 1, and a float gets an f, so 150f reads "150f". Booleans need their own case because
    /// the general conversion would write "True".
    /// </summary>
    private static string Show(object? arg) => arg switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        string s => '"' + s + '"',
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture) + "f",
        JavaProxyRef p => "proxy " + p.InterfaceName,
        IJavaNativeObject => "object",
        _ => Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    private sealed class Native : IJavaNativeClass, IJavaNativeObject
    {
        private readonly RecordingPlugin _owner;
        private readonly string _name;

        public Native(RecordingPlugin owner, string name)
        {
            _owner = owner;
            _name = name;
        }

        public IJavaNativeObject Construct(JavaArgs args)
        {
            Record("<init>", args);
            if (_name == Ads)
            {
                // The callback proxy is the second constructor argument, after an object.
                _owner.AdsProxy = args.Proxy(1);
            }
            else
            {
                _owner.ExtrasProxy = args.Proxy(1);
            }

            return this;
        }

        public object? CallStatic(string method, JavaArgs args)
        {
            Record(method, args);
            // Returning itself lets a static call hand out an instance whose later calls are
            // recorded under the same class.
            return this;
        }

        public object? GetStatic(string field) => this;

        public object? Call(string method, JavaArgs args)
        {
            // Checked before recording, so a refused call leaves no trace. Constructors and static
            // calls do not look at Refused.
            if (_owner.Refused.Contains(method))
            {
                throw new JavaException("refused " + method);
            }

            Record(method, args);
            if (method.StartsWith("AddNotifier", StringComparison.Ordinal))
            {
                _owner.Notifiers[method["AddNotifier".Length..]] = args.Proxy(0);
            }

            return _owner.Answers.GetValueOrDefault(method);
        }

        private void Record(string method, JavaArgs args)
        {
            // Copies the arguments into an array of their own, so the record does not depend on
            // the JavaArgs.
            var values = new object?[args.Count];
            for (var i = 0; i < args.Count; i++)
            {
                values[i] = args[i];
            }

            _owner.Calls.Add((_name, method, values));
        }
    }
}
