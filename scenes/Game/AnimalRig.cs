using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using CritterCurls.Engine;

namespace CritterCurls.Scenes.Game;

/// <summary>An animal's part layout as the art generator writes it in "Animals/&lt;Folder&gt;/rig.json".</summary>
internal sealed class AnimalRig
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public List<RigPart> Parts { get; init; } = new();

    public HairArea HairArea { get; init; } = new();

    public Dictionary<string, RigFace> Faces { get; init; } = new();

    /// <summary>The rig in <paramref name="text"/>, or null with one warning when it cannot be read.</summary>
    public static AnimalRig? Parse(string text, string path, ILog log)
    {
        try
        {
            var rig = JsonSerializer.Deserialize<AnimalRig>(text, Options);
            if (rig is not null && rig.Parts.TrueForAll(p => p.Position.Length >= 2 && p.Scale.Length >= 2) && rig.HairArea.Center.Length >= 2)
            {
                return rig;
            }
        }
        catch (JsonException e)
        {
            log.Warning($"animal layout '{path}' is unreadable: {e.Message}");
            return null;
        }

        log.Warning($"animal layout '{path}' is incomplete");
        return null;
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
    public float[] Center { get; init; } = { 0f, 1f };

    public float HalfWidth { get; init; } = 0.17f;

    public float HalfHeight { get; init; } = 0.05f;

    public int LocksPerRow { get; init; } = 7;

    public float FrontZ { get; init; } = -0.012f;

    public float CentreZ { get; init; } = -0.006f;
}

/// <summary>The face an animation state shows: which eyes and mouth, whether the cheeks glow and the brows show.</summary>
internal sealed class RigFace
{
    public string Eyes { get; init; } = "";

    public string Mouth { get; init; } = "";

    public bool Cheeks { get; init; } = true;

    public bool Brows { get; init; }
}
