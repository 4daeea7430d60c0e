using System.Reflection;
using System.Text.Json;
using CritterCurls.Engine.Scene;
using Tarvik.Ads;
using Tarvik.Extra;

namespace Tarvik;

/// <summary>
/// Registers the SDK's stored objects "_TarvikManager" and "_TarvikExtra" in the resource store. Each is built
/// from its JSON settings file beside it: { "components": [ { "type": "Namespace.Type", "fields": { ... } } ] }.
/// </summary>
public static class TarvikResources
{
    private static readonly MethodInfo AddComponent = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!;

    public static void Register(GameEngine engine)
    {
        Register(engine, TarvikManager.StoredPath);
        Register(engine, TarvikExtra.StoredPath);
    }

    /// <summary>
    /// The components are looked up when the settings are registered, which the app does while its window opens, so
    /// that building the object in a frame only makes them.
    /// </summary>
    private static void Register(GameEngine engine, string path)
    {
        var components = Components(Parse(engine, path));
        engine.Resources.RegisterObject(new StoredObject(path, e => Build(e, path, components)));
    }

    private static JsonElement? Parse(GameEngine engine, string path)
    {
        // the resource store warns of a missing file, and this of an unreadable one: the SDK adds nothing to that
        var faults = engine.GetSystem<StoredObjectFaults>();
        if (engine.Resources.LoadText(path) is not { } text)
        {
            faults.Told(path);
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.GetProperty("components").Clone();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            faults.Told(path);
            engine.Log.Warning($"settings of '{path}' are unreadable: {e.Message}");
            return null;
        }
    }

    private static List<ComponentSettings> Components(JsonElement? settings)
    {
        var components = new List<ComponentSettings>();
        if (settings is not { ValueKind: JsonValueKind.Array } entries)
        {
            return components;
        }

        foreach (var entry in entries.EnumerateArray())
        {
            var typeName = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("type", out var name) && name.ValueKind == JsonValueKind.String
                ? name.GetString()!
                : "";
            var type = Type.GetType(GameModule.TypeName(typeName), throwOnError: false);
            var add = type is null || !type.IsSubclassOf(typeof(Component)) || type.IsAbstract ? null : AddComponent.MakeGenericMethod(type);
            JsonElement? fields = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("fields", out var found) ? found : null;
            components.Add(new ComponentSettings(typeName, add, fields));
        }

        return components;
    }

    private static SceneObject Build(GameEngine engine, string path, List<ComponentSettings> components)
    {
        var built = engine.CreateObject(path);
        foreach (var (typeName, add, fields) in components)
        {
            if (add is null)
            {
                engine.Log.Warning($"settings of '{path}': no component type '{typeName}'");
                continue;
            }

            var component = add.Invoke(built, null)!;
            if (fields is { } values)
            {
                SettingsJson.Apply(component, values, engine.Log, $"{path}/{component.GetType().Name}");
            }
        }

        return built;
    }

    /// <summary>One component of the settings: its type's name as written, how to add it (null for no such component type), its fields.</summary>
    private sealed record ComponentSettings(string TypeName, MethodInfo? Add, JsonElement? Fields);
}
