using System.Numerics;
using System.Text.Json;

namespace CritterCurls.Engine;

/// <summary>
/// The pivots and pixels per unit of the sprite files, read from "sprites.json" in the resources folder:
/// <c>{ "pixelsPerUnit": 640, "sprites": { "Hair/Direct/D_0_0": { "pivot": [0.5, 0.0] } } }</c>.
/// Sprites not listed, or a missing file, get a centred pivot and the manifest's pixels per unit.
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

    /// <summary>Reads the manifest of a resources folder; a missing file gives defaults, a broken one defaults and a warning.</summary>
    public static SpriteManifest Read(string resourceRoot, ILog log)
    {
        var file = Path.Combine(resourceRoot, FileName);
        if (!File.Exists(file))
        {
            return Empty;
        }

        try
        {
            return Parse(File.ReadAllText(file), log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Warning($"sprite manifest {file} is unreadable, using default pivots: {e.Message}");
            return Empty;
        }
    }

    /// <summary>Parses manifest text; an entry that cannot be used is skipped with a warning.</summary>
    public static SpriteManifest Parse(string json, ILog log)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
        if (root.TryGetProperty("pixelsPerUnit", out var ppu) && ReadPositive(ppu) is { } rootPpu)
        {
            pixelsPerUnit = rootPpu;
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
                    log.Warning($"sprite manifest: entry '{entry.Name}' is not usable, using default pivot");
                }
            }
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
