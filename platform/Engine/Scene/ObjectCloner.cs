/*
 * Cloning runs in passes that share one map from each original to its copy. CopyTree first builds
 * the whole object tree and fills the map with objects, transforms and still unattached
 * components. Clone then passes each component field through Remap, which needs the complete map
 * because a field may point to an object copied later. Only then are the components attached,
 * which registers them with the engine.
 */
using System.Collections.Concurrent;
using System.Collections;
using System.Reflection;
using CritterCurls.Engine.Curves;

namespace CritterCurls.Engine.Scene;

/// <summary>
/// Copies a subtree of scene objects with their components. Component fields are copied; references to objects,
/// transforms and components inside the copied subtree are pointed at their copies; arrays, lists and curves are
/// copied so that the copy never shares mutable state with its original.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(GameEngine engine, SceneObject original, Transform? parent)
    {
        // Keys are compared by identity, so a component type that overrides Equals cannot be taken
        // for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var root = CopyTree(engine, original, parent, map, pairs);

        foreach (var (_, copy) in pairs)
        {
            foreach (var field in FieldsOf(copy.GetType()))
            {
                field.SetValue(copy, Remap(field.GetValue(copy), map));
            }
        }

        // attach only after every reference is remapped, so OnAttached sees a finished copy
        foreach (var (originalComponent, copy) in pairs)
        {
            ((SceneObject)map[originalComponent.SceneObject]).Attach(copy);
        }

        // CopyTree leaves the root's own flag to this step, so the root's components are attached
        // before it is switched off; inactive children are switched off before any attaching.
        if (!original.ActiveSelf)
        {
            root.SetActive(false);
        }

        return root;
    }

    private static SceneObject CopyTree(
        GameEngine engine, SceneObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Local values are copied, not world ones: under another parent the copy keeps its offset,
        // not its place in the scene.
        var copy = engine.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var copied = component.CloneUnattached();
            map[component] = copied;
            pairs.Add((component, copied));
        }

        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(engine, child.SceneObject, copy.Transform, map, pairs);
            if (!child.SceneObject.ActiveSelf)
            {
                childCopy.SetActive(false);
            }
        }

        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A reference that leads out of the copied subtree has no entry in the map and
                // keeps its target.
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Curve curve:
                return new Curve(curve.Keys.ToArray());
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), map), i);
                }

                return arrayCopy;
            // Only exactly List<T> matches, not a class derived from it. New lists are not put in
            // the map, so two fields holding one list get two separate lists.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }

                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection leaves out a base class's private fields, so each level is read by itself.
        // The walk stops before Component, whose own fields are therefore never remapped.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    });
}
