using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json.Serialization;
using System.Text.Json;
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Scenes.Game;

/// <summary>An animal's part layout as the art generator writes it in "Animals/&lt;Folder&gt;/rig.json".</summary>
internal sealed class AnimalRig
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    // keys the art generator writes for itself and for readers other than the figure
    private static readonly HashSet<string> KeysForOtherReaders = new(StringComparer.OrdinalIgnoreCase)
    {
        "animal", "index", "pixelsPerUnit", "anchors", "parts.pivot", "hairArea.rows",
    };

    public List<RigPart> Parts { get; init; } = new();

    public HairArea HairArea { get; init; } = new();

    public List<RigLock> HairLocks { get; init; } = new();

    /// <summary>The soft oval on the floor under the figure; it stays down when the figure steps.</summary>
    public string? Shadow { get; init; }

    public Dictionary<string, RigFace> Faces { get; init; } = new();

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; init; }

    /// <summary>
    /// The tracks of each animation state that hold no picture (the parts' moves, the cheeks and brows shown or not),
    /// kept from the first figure built from the rig for every later load of the scene. The scene's rehearsal shares
    /// the game's rigs and may build its figures while the game builds its own, so these fill safely from two threads.
    /// </summary>
    [JsonIgnore]
    public ConcurrentDictionary<string, (AnimatorTrack[] Motion, AnimatorTrack[] Tints)> TracksByState { get; } = new();

    /// <summary>The path below the figure of each animated part, by its name or group.</summary>
    [JsonIgnore]
    public ConcurrentDictionary<string, string> PathsBelow { get; } = new();

    /// <summary>
    /// The rig in <paramref name="text"/>, or null with one warning when it cannot be read or has no parts; keys the
    /// game does not know are ignored with one warning, so a typing slip never goes unseen.
    /// </summary>
    public static AnimalRig? Parse(string text, string path, ILog log)
    {
        AnimalRig? rig;
        try
        {
            rig = JsonSerializer.Deserialize<AnimalRig>(text, Options);
        }
        catch (JsonException e)
        {
            log.Warning($"animal layout '{path}' is unreadable: {e.Message}");
            return null;
        }

        if (rig is null || rig.Parts.Count == 0 || !rig.Parts.TrueForAll(p => p.Position.Length >= 2 && p.Scale.Length >= 2) || rig.HairArea.Center.Length < 2
            || !rig.HairLocks.TrueForAll(l => l.Position.Length >= 2))
        {
            log.Warning($"animal layout '{path}' is incomplete: it needs parts with a position and a scale of two numbers each, and locks with a position of two");
            return null;
        }

        var unknown = rig.UnknownKeys().ToList();
        if (unknown.Count > 0)
        {
            log.Warning($"animal layout '{path}' has keys the game does not know, ignored: {string.Join(", ", unknown)}");
        }

        return rig;
    }

    /// <summary>The resource path of the rig of the animal in <paramref name="folder"/>.</summary>
    public static string PathOf(string folder) => $"Animals/{folder}/rig";

    /// <summary>The rig of the animal in <paramref name="folder"/>, read once however often the scene loads.</summary>
    public static AnimalRig? Load(GameEngine engine, string folder) => engine.Resources.LoadParsed(PathOf(folder), Parser(folder));

    /// <summary>Starts reading the rig of the animal in <paramref name="folder"/> on the thread pool.</summary>
    public static void Prefetch(GameEngine engine, string folder) => engine.Resources.PrefetchParsed(PathOf(folder), Parser(folder));

    private static Func<string, ILog, AnimalRig?> Parser(string folder)
    {
        var path = PathOf(folder);
        return (text, log) => Parse(text, path, log);
    }

    private IEnumerable<string> UnknownKeys()
    {
        static IEnumerable<string> Named(string scope, string prefix, Dictionary<string, JsonElement>? keys) =>
            keys?.Keys.Where(k => !KeysForOtherReaders.Contains(scope + k)).Select(k => prefix + k) ?? [];

        return Named("", "", Unknown)
            .Concat(Parts.SelectMany((part, i) => Named("parts.", $"parts[{i}].", part.Unknown)))
            .Concat(Named("hairArea.", "hairArea.", HairArea.Unknown))
            .Concat(HairLocks.SelectMany((hair, i) => Named("hairLocks.", $"hairLocks[{i}].", hair.Unknown)))
            .Concat(Faces.SelectMany(face => Named("faces.", $"faces.{face.Key}.", face.Value.Unknown)));
    }

    /// <summary>Where a part sits in figure coordinates, adding up its parents' places.</summary>
    public Vector3 FigurePosition(string part)
    {
        var total = Vector3.Zero;
        for (var current = Parts.Find(p => p.Name == part); current is not null; current = Parts.Find(p => p.Name == current.Parent))
        {
            total += current.Local;
        }

        return total;
    }
}

/// <summary>One sprite of a rig, placed under its parent part.</summary>
internal sealed class RigPart
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; init; }

    public string Name { get; init; } = "";

    public string Sprite { get; init; } = "";

    public string? Parent { get; init; }

    public float[] Position { get; init; } = { 0f, 0f };

    public float Z { get; init; }

    public float[] Scale { get; init; } = { 1f, 1f };

    /// <summary>Parts of one group (eyes, mouths) share a place and take turns.</summary>
    public string? Group { get; init; }

    public bool Shown { get; init; } = true;

    [JsonIgnore]
    public Vector3 Local => new(Position[0], Position[1], Z);
}

/// <summary>The crown where the locks root, in figure coordinates.</summary>
internal sealed class HairArea
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; init; }

    public float[] Center { get; init; } = { 0f, 1f };

    public float HalfWidth { get; init; } = 0.17f;

    public float HalfHeight { get; init; } = 0.05f;

    public int LocksPerRow { get; init; } = 7;

    public float FrontZ { get; init; } = -0.012f;

    public float CentreZ { get; init; } = -0.006f;
}

/// <summary>
/// One lock of the hairdo: its row, its root on the head (head coordinates) and depth there, its angle in degrees, its
/// length as a y scale, its look (style, colour and variant of the hair catalogue), and the stretch of it its trigger
/// covers.
/// </summary>
internal sealed class RigLock
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; init; }

    public string Row { get; init; } = "";

    public float[] Position { get; init; } = { 0f, 0f };

    public float Z { get; init; }

    public float Angle { get; init; }

    public float Length { get; init; } = 1f;

    public int Style { get; init; }

    public int Color { get; init; }

    public int Variant { get; init; }

    /// <summary>
    /// Where along the lock its trigger lies, as fractions of its length from the root: the shampoo foams the lock and
    /// the tools reach it only there, so foam put on a lock that hangs behind the cheeks stays off the eyes.
    /// </summary>
    public float[] Reach { get; init; } = { 0f, 1f };

    /// <summary>
    /// The names of the lock's objects and the path of its picture, made at the first build of the lock, the game's or
    /// its rehearsal's: both make the same.
    /// </summary>
    [JsonIgnore]
    public LockNames? Names { get; set; }
}

/// <summary>What a lock's pivot and lock objects are called, and the picture the lock shows.</summary>
internal sealed record LockNames(string Pivot, string Lock, string Picture);

/// <summary>The face an animation state shows: which eyes and mouth, whether the cheeks glow and the brows show.</summary>
internal sealed class RigFace
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; init; }

    public string Eyes { get; init; } = "";

    public string Mouth { get; init; } = "";

    public bool Cheeks { get; init; } = true;

    public bool Brows { get; init; }
}
