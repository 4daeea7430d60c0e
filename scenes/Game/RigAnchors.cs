using System.Numerics;
using System.Text.Json;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// Where an animal wears its decorations, from the "anchors" of its "Animals/&lt;Folder&gt;/rig.json": for each kind
/// the part it hangs from and its place under that part. A rig without them gives the places of an average animal;
/// anchors that are there but incomplete cost one warning.
/// </summary>
internal sealed class RigAnchors
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    private static readonly RigAnchors Average = new()
    {
        Glasses = new RigAnchor { Parent = "Head", Position = new[] { 0f, 0.26f }, Z = -0.015f },
        Hat = new RigAnchor { Parent = "Head", Position = new[] { 0f, 0.42f }, Z = -0.04f },
        Trappings = new RigAnchor { Parent = "Body", Position = new[] { 0f, 0.6f }, Z = -0.002f },
    };

    public RigAnchor? Glasses { get; init; }

    public RigAnchor? Hat { get; init; }

    public RigAnchor? Trappings { get; init; }

    /// <summary>The anchors of the animal in <paramref name="folder"/>, read once however often the scene loads.</summary>
    public static RigAnchors Read(GameEngine engine, string folder) =>
        engine.Resources.LoadParsed(AnimalRig.PathOf(folder), Parser(folder)) ?? Average;

    /// <summary>Starts reading the anchors of the animal in <paramref name="folder"/> on the thread pool.</summary>
    public static void Prefetch(GameEngine engine, string folder) => engine.Resources.PrefetchParsed(AnimalRig.PathOf(folder), Parser(folder));

    private static Func<string, ILog, RigAnchors?> Parser(string folder)
    {
        var path = AnimalRig.PathOf(folder);
        return (text, log) => Parse(text, path, log);
    }

    /// <summary>The anchors in a rig's text; the average places, with a warning when some are missing.</summary>
    public static RigAnchors Parse(string text, string path, ILog log)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("anchors", out var anchors))
            {
                return Average;
            }

            if (anchors.Deserialize<RigAnchors>(Options) is { Glasses.IsComplete: true, Hat.IsComplete: true, Trappings.IsComplete: true } read)
            {
                return read;
            }
        }
        catch (JsonException)
        {
            // the figure's own reading of the rig has said what is wrong with it
            return Average;
        }

        log.Warning($"animal layout '{path}' has no complete anchors for glasses, hat and trappings: decorations sit where they would on an average animal");
        return Average;
    }
}

/// <summary>One kind's place on the animal: the part's name, the place under it and the depth in front of it.</summary>
internal sealed class RigAnchor
{
    public string Parent { get; init; } = "";

    public float[] Position { get; init; } = Array.Empty<float>();

    public float Z { get; init; }

    public bool IsComplete => Parent.Length > 0 && Position.Length >= 2;

    public Vector3 Local => new(Position[0], Position[1], Z);
}
