/*
 * Finds by reflection the static fields that SceneInspector lists as singletons. In walks the
 * loadable types of each distinct assembly, filters their declared static fields and sorts them
 * ordinally, which keeps the listing independent of reflection order and culture.
 */
using System.Reflection;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Inspection;

/// <summary>The static singleton slots of the game's types: static fields named mc_this or holding a component.</summary>
internal static class SingletonSlots
{
    public const string SlotName = "mc_this";

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every slot of the assemblies' types as "Namespace.Type.field", sorted by that name.</summary>
    public static IReadOnlyList<(string Name, FieldInfo Field)> In(IEnumerable<Assembly> assemblies)
    {
        var slots = new List<(string, FieldInfo)>();
        foreach (var type in assemblies.Distinct().SelectMany(LoadableTypes))
        {
            // A static field of an open generic type has no single value to read, so such types
            // are left out.
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var field in type.GetFields(Statics))
            {
                // Constants are skipped, even one named mc_this; any other static field with that
                // name counts whatever its type.
                if (!field.IsLiteral && (field.Name == SlotName || typeof(Component).IsAssignableFrom(field.FieldType)))
                {
                    slots.Add((type.FullName + "." + field.Name, field));
                }
            }
        }

        slots.Sort(static (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return slots;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            // Types holds null for each type that failed to load; OfType drops those and keeps the
            // rest.
            return partial.Types.OfType<Type>();
        }
    }
}
