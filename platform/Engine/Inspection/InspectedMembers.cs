using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Inspection;

/// <summary>
/// Which members of a type the inspector shows, base types first, in declaration order: every instance field a game
/// type declares (an auto-property's field under the property's name), and the public settable properties of engine
/// types with the read-only ones marked <see cref="InspectedAttribute"/>; never the engine's own internals, events or
/// delegates.
/// </summary>
internal static class InspectedMembers
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InspectedMember[]> Cache = new();
    private static readonly ConcurrentDictionary<Type, PropertyInfo?> Names = new();

    public static IReadOnlyList<InspectedMember> Of(Type type) => Cache.GetOrAdd(type, Collect);

    /// <summary>The public string Name property that identifies objects of the type (sprites, clips), if it has one.</summary>
    public static PropertyInfo? NameOf(Type type) =>
        Names.GetOrAdd(type, static t => t.GetProperty("Name", BindingFlags.Instance | BindingFlags.Public) is { PropertyType: var p } name && p == typeof(string) ? name : null);

    public static bool IsEngineType(Type type) => type.Assembly == typeof(GameEngine).Assembly;

    public static bool IsSystemType(Type type) => type.Assembly == typeof(object).Assembly || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    private static InspectedMember[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        var members = new List<InspectedMember>();
        foreach (var declaring in chain)
        {
            if (IsEngineType(declaring))
            {
                members.AddRange(declaring.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                    .Where(p => p.GetMethod?.IsPublic == true && (p.SetMethod?.IsPublic == true || p.IsDefined(typeof(InspectedAttribute))) && p.GetIndexParameters().Length == 0 && !IsDelegate(p.PropertyType))
                    .OrderBy(p => p.MetadataToken)
                    .Select(p => new InspectedMember(p)));
                continue;
            }

            foreach (var field in declaring.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (IsDelegate(field.FieldType))
                {
                    continue;
                }

                var name = ShownName(field);
                if (name is not null)
                {
                    members.Add(new InspectedMember(name, field));
                }
            }
        }

        return members.ToArray();
    }

    private static string? ShownName(FieldInfo field)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            return field.Name;
        }

        // "<Speed>k__BackingField" is the field of the auto-property Speed; other generated fields are not the game's
        const string suffix = ">k__BackingField";
        return field.Name.StartsWith('<') && field.Name.EndsWith(suffix, StringComparison.Ordinal)
            ? field.Name[1..^suffix.Length]
            : null;
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);
}
