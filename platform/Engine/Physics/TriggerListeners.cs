using System.Collections.Concurrent;
using System.Reflection;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// Which component types override a trigger callback. Only colliders whose object has one of them look for
/// touches: nobody would hear of a touch between two others.
/// </summary>
internal static class TriggerListeners
{
    private static readonly ConcurrentDictionary<Type, bool> ListensByType = new();

    public static bool AnyOn(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsDestroyed && Listens(components[i].GetType()))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Listens(Type type) => ListensByType.GetOrAdd(type, static t =>
        Overrides(t, nameof(Component.OnTriggerEnter))
        || Overrides(t, nameof(Component.OnTriggerStay))
        || Overrides(t, nameof(Component.OnTriggerExit)));

    private static bool Overrides(Type type, string callback)
    {
        var method = type.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider2D)]);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
