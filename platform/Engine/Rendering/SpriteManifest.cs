using System.Numerics;
using System.Text.Json;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// The pivots and pixels per unit of the sprite files, read from "sprites.json" in the resources folder:
/// <c>{ "pixelsPerUnit": 640, "sprites": { "Hair/Direct/D_0_0": { "pivot": [0.5, 0.0] } } }</c>.
/// Sprites not listed get a centred pivot and the manifest's pixels per unit.
/// </summary>
public sealed class SpriteManifest
{
    public const string FileName = "sprites.json";

    private readonly Dictionary<string, SpriteSettings> _sprites;

    private SpriteManifest(SpriteSettings defaults, Dictionary<string, SpriteSettings> sprites)
    {
        Defaults = defaults;
        _sprites = sprites;
    }

    public static SpriteManifest Empty { get; } = new(SpriteSettings.Default, new Dictionary<string, SpriteSettings>());

    public SpriteSettings Defaults { get; }

    public int Count => _sprites.Count;

    /// <summary>The settings of the sprite at a resource path without extension ("Hair/Direct/D_0_0").</summary>
    public SpriteSettings For(string path) => _sprites.TryGetValue(path, out var settings) ? settings : Defaults;

    /// <summary>
    /// Reads the manifest of a resources folder. A missing or unreadable file gives the defaults, and a file with
    /// parts the game cannot use keeps what it can: each with one warning naming the file.
    /// </summary>
    public static SpriteManifest Read(string resourceRoot, ILog log)
    {
        var file = Path.Combine(resourceRoot, FileName);
        if (!File.Exists(file))
        {
            log.Warning($"sprite manifest {file} is missing, using centred pivots at {Sprite.DefaultPixelsPerUnit} pixels per unit");
            return Empty;
        }

        try
        {
            return Parse(File.ReadAllText(file), file, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"sprite manifest {file} is unreadable, using default pivots: {e.Message}");
            return Empty;
        }
    }

    /// <summary>Parses manifest text; what cannot be used is left at the defaults, with one warning naming <paramref name="file"/>.</summary>
    public static SpriteManifest Parse(string json, string file, ILog log)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"sprite manifest {file} is not an object with \"sprites\", using default pivots");
            return Empty;
        }

        var problems = new List<string>();
        var pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "pixelsPerUnit" when ReadPositive(property.Value) is { } rootPpu:
                    pixelsPerUnit = rootPpu;
                    break;
                case "pixelsPerUnit":
                    problems.Add("pixelsPerUnit is not a positive number");
                    break;
                case "sprites" when property.Value.ValueKind == JsonValueKind.Object:
                    break;
                case "sprites":
                    problems.Add("\"sprites\" is not an object");
                    break;
                default:
                    problems.Add($"unknown key '{property.Name}'");
                    break;
            }
        }

        var defaults = SpriteSettings.Default with { PixelsPerUnit = pixelsPerUnit };
        var sprites = new Dictionary<string, SpriteSettings>(StringComparer.Ordinal);
        if (root.TryGetProperty("sprites", out var list) && list.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in list.EnumerateObject())
            {
                if (ReadEntry(entry.Value, defaults) is { } settings)
                {
                    sprites[entry.Name] = settings;
                }
                else
                {
                    problems.Add($"entry '{entry.Name}' is not usable");
                }
            }
        }
        else
        {
            problems.Add("no \"sprites\" are listed");
        }

        if (problems.Count > 0)
        {
            log.Warning($"sprite manifest {file}: {string.Join("; ", problems)}; default pivots are used there");
        }

        return new SpriteManifest(defaults, sprites);
    }

    private static SpriteSettings? ReadEntry(JsonElement entry, SpriteSettings defaults)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var settings = defaults;
        if (entry.TryGetProperty("pivot", out var pivot))
        {
            if (pivot.ValueKind != JsonValueKind.Array || pivot.GetArrayLength() != 2
                || pivot[0].ValueKind != JsonValueKind.Number || pivot[1].ValueKind != JsonValueKind.Number)
            {
                return null;
            }

            settings = settings with { Pivot = new Vector2(pivot[0].GetSingle(), pivot[1].GetSingle()) };
        }

        if (entry.TryGetProperty("pixelsPerUnit", out var ppu))
        {
            if (ReadPositive(ppu) is not { } value)
            {
                return null;
            }

            settings = settings with { PixelsPerUnit = value };
        }

        return settings;
    }

    private static float? ReadPositive(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.GetSingle() is var number && number > 0f && float.IsFinite(number) ? number : null;
}
