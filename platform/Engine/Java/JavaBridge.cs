using System.Runtime.CompilerServices;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Java;

/// <summary>
/// The engine's Java bridge. A phone build would reach real Java classes; here a stand-in registers its native
/// classes by Java class name, and the game's code reaches them through class handles (static calls and fields),
/// object handles (constructed with arguments, called by method name) and <see cref="JavaProxy"/> objects whose
/// methods the native side calls back by name. Callbacks are delivered on the main thread.
/// </summary>
public sealed class JavaBridge
{
    /// <summary>The engine's Java player class; its static field "currentActivity" holds the running activity.</summary>
    public const string PlayerClassName = "com.crittercurls.engine.GamePlayerActivity";

    private readonly Dictionary<string, IJavaNativeClass> _classes = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<JavaProxy, JavaProxyRef> _proxyRefs = new();
    private readonly MainThreadQueue _mainThread;
    private readonly ILog _log;

    public JavaBridge(MainThreadQueue mainThread, ILog log)
    {
        _mainThread = mainThread;
        _log = log;
    }

    /// <summary>Plugs a native class in under its full Java name, replacing an earlier one.</summary>
    public void Register(string className, IJavaNativeClass nativeClass) => _classes[className] = nativeClass;

    public bool IsRegistered(string className) => _classes.ContainsKey(className);

    /// <summary>A handle of the class; throws <see cref="JavaException"/> when no such class is plugged in.</summary>
    public JavaClass FindClass(string className) => new(this, className, Native(className));

    /// <summary>Constructs an object of the class with the arguments (bool, int, float, string, handles, proxies).</summary>
    public JavaObject NewObject(string className, params object?[] args)
    {
        var native = Native(className).Construct(new JavaArgs("<init>", ToNative(args)));
        return new JavaObject(this, className, native);
    }

    internal object?[] ToNative(object?[] args)
    {
        var converted = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            converted[i] = args[i] switch
            {
                null or bool or int or float or string => args[i],
                JavaObject handle => handle.Native,
                JavaProxy proxy => _proxyRefs.GetValue(proxy, p => new JavaProxyRef(this, p)),
                var other => throw new JavaException($"argument {i}: a {other.GetType().Name} cannot cross the Java bridge"),
            };
        }

        return converted;
    }

    internal T FromNative<T>(string method, object? result)
    {
        if (result is IJavaNativeObject native && typeof(T) == typeof(JavaObject))
        {
            return (T)(object)new JavaObject(this, "", native);
        }

        if (result is T value)
        {
            return value;
        }

        if (result is null && default(T) is null)
        {
            return default!;
        }

        throw new JavaException($"{method} returned {result?.GetType().Name ?? "null"}, not {typeof(T).Name}");
    }

    internal void PostToProxy(JavaProxy proxy, string method, object?[] args) =>
        _mainThread.Post(() => proxy.Invoke(method, args, _log));

    private IJavaNativeClass Native(string className) =>
        _classes.TryGetValue(className, out var found) ? found : throw new JavaException($"Java class not found: {className}");
}
