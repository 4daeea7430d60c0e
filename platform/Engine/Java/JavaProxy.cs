using System.Collections.Concurrent;
using System.Reflection;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Java;

/// <summary>
/// Our object standing for an implementation of a Java interface: the native side calls its public methods by
/// name, with bool, int, float and string arguments, on the main thread.
/// </summary>
public abstract class JavaProxy
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Methods = new();

    protected JavaProxy(string interfaceName) => InterfaceName = interfaceName;

    public string InterfaceName { get; }

    /// <summary>Runs the public method named <paramref name="method"/> that takes this many arguments.</summary>
    internal void Invoke(string method, object?[] args, ILog log)
    {
        var target = Methods.GetOrAdd((GetType(), method, args.Length), static key => Find(key.Item1, key.Item2, key.Item3));
        if (target is null)
        {
            log.Warning($"Java proxy {InterfaceName}: no method {method} with {args.Length} arguments");
            return;
        }

        var parameters = target.GetParameters();
        for (var i = 0; i < args.Length; i++)
        {
            var wanted = parameters[i].ParameterType;
            if (args[i] is null ? wanted.IsValueType : !wanted.IsInstanceOfType(args[i]))
            {
                log.Warning($"Java proxy {InterfaceName}: {method} argument {i} is not a {wanted.Name}");
                return;
            }
        }

        target.Invoke(this, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
    }

    private static MethodInfo? Find(Type type, string name, int count)
    {
        foreach (var candidate in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (candidate.Name == name && candidate.GetParameters().Length == count
                && candidate.DeclaringType != typeof(JavaProxy) && candidate.DeclaringType != typeof(object))
            {
                return candidate;
            }
        }

        return null;
    }
}
