/*
 * Turns the engine's current scene into indented JSON. The constructor resolves the singleton
 * fields once; each Serialize call then has Write emit the scene header, the object list and the
 * slot values, and ToJson and WriteFile build on the resulting bytes. Values go through
 * InspectedValueWriter, which decides how each kind is shown. The class keeps only the slot list
 * between calls, so an output reflects the engine at the moment of the call.
 */
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Inspection;

/// <summary>
/// The scene as JSON for tests and bug reports: every object depth first by its path of names with its active flag,
/// world position, local scale and z rotation in degrees; each component by type name with its fields; and the
/// static singleton slots of the game's types. The same scene always gives the same bytes.
/// </summary>
public sealed class SceneInspector
{
    /// <summary>
    /// The newline is fixed rather than taken from the platform, so line endings match across
    /// operating systems.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Holds the fields, not their values; Write reads each value afresh.
    /// </summary>
    private readonly IReadOnlyList<(string Name, FieldInfo Field)> _slots;

    /// <param name="gameAssemblies">The assemblies whose types' singleton slots are shown.</param>
    public SceneInspector(IEnumerable<Assembly> gameAssemblies) => _slots = SingletonSlots.In(gameAssemblies);

    public byte[] Serialize(GameEngine engine)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            Write(engine, writer);
        }

        // Disposing the writer above flushed its buffer into the stream, so this newline lands
        // after the closing brace; appended earlier, it would precede JSON that was still
        // buffered.
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    public string ToJson(GameEngine engine) => System.Text.Encoding.UTF8.GetString(Serialize(engine));

    public void WriteFile(GameEngine engine, string path) => File.WriteAllBytes(path, Serialize(engine));

    /// <summary>
    /// Does not flush, so the owner of the writer must do that, and the writer must stand where a
    /// JSON object may start.
    /// </summary>
    public void Write(GameEngine engine, Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("scene", engine.ActiveScene);
        writer.WriteNumber("frame", engine.Time.FrameCount);
        writer.WritePropertyName("time");
        InspectedValueWriter.WriteNumber(writer, engine.Time.Time);

        writer.WriteStartArray("objects");
        foreach (var root in engine.Roots)
        {
            WriteTree(writer, root);
        }

        writer.WriteEndArray();

        writer.WriteStartObject("singletons");
        foreach (var (name, field) in _slots)
        {
            writer.WritePropertyName(name);
            var holder = field.GetValue(null);
            // A null slot is written as null and returns true, so holder is not null inside this
            // branch. TryWrite has written nothing when it returns false, and the property name
            // already out still needs a value.
            if (!InspectedValueWriter.TryWrite(writer, holder))
            {
                writer.WriteStringValue("<" + holder!.GetType().Name + ">");
            }
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static void WriteTree(Utf8JsonWriter writer, SceneObject node)
    {
        var transform = node.Transform;
        writer.WriteStartObject();
        writer.WriteString("path", transform.Path);
        writer.WriteBoolean("active", node.ActiveSelf);
        writer.WriteBoolean("activeInHierarchy", node.ActiveInHierarchy);
        if (node.Tag != SceneObject.Untagged)
        {
            writer.WriteString("tag", node.Tag);
        }

        writer.WritePropertyName("position");
        InspectedValueWriter.WriteVector(writer, transform.Position);
        writer.WritePropertyName("scale");
        InspectedValueWriter.WriteVector(writer, transform.LocalScale);
        writer.WritePropertyName("rotation");
        InspectedValueWriter.WriteNumber(writer, transform.LocalAngle);

        writer.WriteStartArray("components");
        foreach (var component in node.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            writer.WriteStartObject();
            writer.WriteString("type", component.GetType().Name);
            writer.WriteBoolean("enabled", component.Enabled);
            writer.WritePropertyName("fields");
            InspectedValueWriter.WriteMembers(writer, component, 0);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();

        // Children are written after their parent's JSON object is closed, so the array stays
        // flat: A with child B and grandchild C gives three sibling entries A, B, C, related only
        // through their paths.
        foreach (var child in transform.Children)
        {
            WriteTree(writer, child.SceneObject);
        }
    }
}
