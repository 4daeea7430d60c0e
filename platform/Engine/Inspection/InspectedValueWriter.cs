using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Inspection;

/// <summary>
/// Writes one inspected value as JSON: numbers in a fixed invariant format, bools, strings, enum names, vectors and
/// colours as arrays, scene references as object paths, sprites and clips by name, curves as key arrays, lists element
/// by element, and plain records of game types, and components never put on an object, as objects of their fields.
/// </summary>
internal static class InspectedValueWriter
{
    private const int MaxDepth = 4;

    /// <summary>Numbers are rounded to six decimals, so float noise below that never changes the output.</summary>
    public static void WriteNumber(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            // adding zero turns a rounded -0 into 0
            writer.WriteNumberValue(Math.Round(value, 6) + 0.0);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void WriteVector(Utf8JsonWriter writer, Vector3 value)
    {
        writer.WriteStartArray();
        WriteNumber(writer, value.X);
        WriteNumber(writer, value.Y);
        WriteNumber(writer, value.Z);
        writer.WriteEndArray();
    }

    /// <summary>Writes <paramref name="value"/>; returns false, writing nothing, for a kind it does not show.</summary>
    public static bool TryWrite(Utf8JsonWriter writer, object? value, int depth = 0)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return true;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return true;
            case string text:
                writer.WriteStringValue(text);
                return true;
            case char letter:
                writer.WriteStringValue(letter.ToString());
                return true;
            case Enum named:
                writer.WriteStringValue(named.ToString());
                return true;
            case float or double or decimal:
                WriteNumber(writer, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                return true;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                return true;
            case ulong big:
                writer.WriteNumberValue(big);
                return true;
            case Vector2 v:
                WriteNumbers(writer, v.X, v.Y);
                return true;
            case Vector3 v:
                WriteVector(writer, v);
                return true;
            case Vector4 v:
                WriteNumbers(writer, v.X, v.Y, v.Z, v.W);
                return true;
            case Quaternion q:
                WriteNumbers(writer, q.X, q.Y, q.Z, q.W);
                return true;
            case Color c:
                WriteNumbers(writer, c.R, c.G, c.B, c.A);
                return true;
            case SceneObject target:
                WritePath(writer, target.IsDestroyed ? null : target.Transform.Path);
                return true;
            case Transform target:
                WritePath(writer, target.SceneObject.IsDestroyed ? null : target.Path);
                return true;
            case Component { IsAttached: false, IsDestroyed: false } loose when depth < MaxDepth:
                // made but never put on an object (a settings holder): it has no path, so show what it holds
                WriteMembers(writer, loose, depth + 1);
                return true;
            case Component target:
                WritePath(writer, target.IsDestroyed || !target.IsAttached ? null : target.Transform.Path);
                return true;
            case AudioClip clip:
                writer.WriteStringValue(clip.Name);
                return true;
            case Curve curve:
                WriteCurve(writer, curve);
                return true;
            case IList list when depth < MaxDepth:
                writer.WriteStartArray();
                foreach (var item in list)
                {
                    if (!TryWrite(writer, item, depth + 1))
                    {
                        writer.WriteNullValue();
                    }
                }

                writer.WriteEndArray();
                return true;
        }

        var type = value.GetType();
        if (InspectedMembers.IsEngineType(type) && InspectedMembers.NameOf(type) is { } name)
        {
            writer.WriteStringValue(name.GetValue(value) as string);
            return true;
        }

        if (depth < MaxDepth && !InspectedMembers.IsEngineType(type) && !InspectedMembers.IsSystemType(type) && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            WriteMembers(writer, value, depth + 1);
            return true;
        }

        return false;
    }

    /// <summary>Writes the shown members of <paramref name="owner"/> as one JSON object.</summary>
    public static void WriteMembers(Utf8JsonWriter writer, object owner, int depth)
    {
        writer.WriteStartObject();
        foreach (var member in InspectedMembers.Of(owner.GetType()))
        {
            var value = member.Read(owner);
            writer.WritePropertyName(member.Name);
            if (!TryWrite(writer, value, depth))
            {
                // the name is already out: a kind that is not shown reads as its type name
                writer.WriteStringValue("<" + value!.GetType().Name + ">");
            }
        }

        writer.WriteEndObject();
    }

    private static void WritePath(Utf8JsonWriter writer, string? path)
    {
        if (path is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteStringValue(path);
        }
    }

    private static void WriteCurve(Utf8JsonWriter writer, Curve curve)
    {
        writer.WriteStartArray();
        foreach (var key in curve.Keys)
        {
            WriteNumbers(writer, key.Time, key.Value, key.InTangent, key.OutTangent);
        }

        writer.WriteEndArray();
    }

    private static void WriteNumbers(Utf8JsonWriter writer, params ReadOnlySpan<float> values)
    {
        writer.WriteStartArray();
        foreach (var value in values)
        {
            WriteNumber(writer, value);
        }

        writer.WriteEndArray();
    }
}
