/*
 * Fills the fields of an object by reflection from a JSON object. Apply finds each named field
 * with FindField, converts the value with Read according to the field's type and assigns it. For a
 * type without a rule of its own, Read creates an instance and calls Apply again, so nesting in
 * the JSON follows nesting in the types. Conversion failures are caught per field, so one bad
 * entry does not stop the rest.
 */
using System.Reflection;
using System.Text.Json;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace Tarvik;

/// <summary>
/// Sets fields of stored SDK objects from their JSON settings: texts, bools, ints, floats, enumerations by name,
/// colours as [r, g, b, a], records as nested objects, and opaque secrets as a text or as
/// { "value": ..., "environment": NAME } where a set environment variable wins. A value that does not fit is
/// skipped with a warning naming the field, never the value.
/// </summary>
public static class SettingsJson
{
    /// <summary>
    /// Fields absent from the JSON keep their values, and if a name occurs twice the later one
    /// wins. The where text grows by a dot and the name at each level, so warnings show the full
    /// path.
    /// </summary>
    public static void Apply(object target, JsonElement fields, ILog log, string where)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"{where}: settings are not an object");
            return;
        }

        foreach (var property in fields.EnumerateObject())
        {
            var field = FindField(target.GetType(), property.Name);
            if (field is null)
            {
                log.Warning($"{where}: no setting '{property.Name}'");
                continue;
            }

            try
            {
                // Read runs before the assignment, so a failed conversion, such as 1.5 for an int,
                // leaves the field as it was.
                field.SetValue(target, Read(property.Value, field.FieldType, log, where + "." + property.Name));
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or JsonException
                or MemberAccessException or NotSupportedException)
            {
                log.Warning($"{where}.{property.Name}: not a {field.FieldType.Name}");
            }
        }
    }

    private static object? Read(JsonElement value, Type type, ILog log, string where)
    {
        if (type == typeof(string))
        {
            return value.GetString() ?? "";
        }

        if (type == typeof(bool))
        {
            return value.GetBoolean();
        }

        if (type == typeof(int))
        {
            return value.GetInt32();
        }

        if (type == typeof(float))
        {
            return value.GetSingle();
        }

        if (type.IsEnum)
        {
            // A number is taken without checking that a member has it; a name must match in upper
            // and lower case.
            return value.ValueKind == JsonValueKind.Number
                ? Enum.ToObject(type, value.GetInt32())
                : Enum.Parse(type, value.GetString() ?? "", ignoreCase: false);
        }

        if (type == typeof(Color))
        {
            var parts = value.EnumerateArray().Select(static p => p.GetSingle()).ToArray();
            // Three parts get alpha 1, so [1, 0.5, 0] is opaque; other lengths are rejected and
            // end as a warning in Apply.
            return parts.Length is 3 or 4
                ? new Color(parts[0], parts[1], parts[2], parts.Length == 4 ? parts[3] : 1f)
                : throw new FormatException();
        }

        if (type == typeof(SecretText))
        {
            return ReadSecret(value);
        }

        // Starts from a new instance, so members missing in the JSON take the type's defaults, not
        // what the target held before. A type without a public parameterless constructor throws
        // here and is skipped with a warning.
        var record = Activator.CreateInstance(type) ?? throw new InvalidOperationException();
        Apply(record, value, log, where);
        return record;
    }

    private static SecretText ReadSecret(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return new SecretText(value.GetString() ?? "");
        }

        var text = value.TryGetProperty("value", out var given) ? given.GetString() ?? "" : "";
#pragma warning disable RS0030 // the settings reader is the one place that reads the environment
        // An empty or unset variable does not count, so the written value stays in force.
        if (value.TryGetProperty("environment", out var variable)
            && Environment.GetEnvironmentVariable(variable.GetString() ?? "") is { Length: > 0 } fromEnvironment)
#pragma warning restore RS0030
        {
            text = fromEnvironment;
        }

        return new SecretText(text);
    }

    /// <summary>
    /// Climbs the base types one by one because reflection on a derived type does not return
    /// private fields of its bases. The most derived match wins, and stopping at Component keeps
    /// settings out of the engine's own fields.
    /// </summary>
    private static FieldInfo? FindField(Type type, string name)
    {
        for (var current = type; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            var field = current.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (field is not null)
            {
                return field;
            }
        }

        return null;
    }
}
