using System.Reflection;
using System.Text.Json;
using CritterCurls.Engine;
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

    private static void Register(GameEngine engine, string path)
    {
        var settings = Parse(engine, path);
        engine.Resources.RegisterObject(new StoredObject(path, e => Build(e, path, settings)));
    }

    private static JsonElement? Parse(GameEngine engine, string path)
    {
        if (engine.Resources.LoadText(path) is not { } text)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.GetProperty("components").Clone();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            engine.Log.Warning($"settings of '{path}' are unreadable: {e.Message}");
            return null;
        }
    }

    private static SceneObject Build(GameEngine engine, string path, JsonElement? settings)
    {
        var built = engine.CreateObject(path);
        if (settings is not { ValueKind: JsonValueKind.Array } components)
        {
            return built;
        }

        foreach (var entry in components.EnumerateArray())
        {
            var typeName = entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("type", out var name) && name.ValueKind == JsonValueKind.String
                ? name.GetString()!
                : "";
            var type = Type.GetType(GameModule.TypeName(typeName), throwOnError: false);
            if (type is null || !type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            {
                engine.Log.Warning($"settings of '{path}': no component type '{typeName}'");
                continue;
            }

            var component = AddComponent.MakeGenericMethod(type).Invoke(built, null)!;
            if (entry.TryGetProperty("fields", out var fields))
            {
                SettingsJson.Apply(component, fields, engine.Log, $"{path}/{type.Name}");
            }
        }

        return built;
    }
}
