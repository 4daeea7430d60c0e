using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CritterCurls.Engine.Services;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// Reads and writes <see cref="GrownUpSettings"/> as a small JSON file. Every value is checked on reading: one that
/// is missing keeps its default quietly, one out of range or of the wrong kind counts as its default with one warning.
/// A file that cannot be read or parsed counts as all defaults, with one warning.
/// </summary>
public static class SettingsFile
{
    /// <summary>More than any settings file needs: a larger file is not read.</summary>
    public const int MaxBytes = 4096;

    public static GrownUpSettings Parse(string text, string file, ILog log)
    {
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }

        if (root is null)
        {
            log.Warning($"settings in {file} are not readable: the defaults are used");
            return GrownUpSettings.Defaults;
        }

        var defaults = GrownUpSettings.Defaults;
        int Level(string name, int fallback) => Read(root, name, file, log, fallback, v => v is >= 0 and <= GrownUpSettings.TopLevel);
        return new GrownUpSettings
        {
            MusicLevel = Level("music", defaults.MusicLevel),
            SoundLevel = Level("sounds", defaults.SoundLevel),
            DailyMinutes = Read(root, "dailyMinutes", file, log, defaults.DailyMinutes, GrownUpSettings.DailyLimits.Contains),
            PlayDate = ReadDate(root, file, log),
            PlayedSeconds = Read(root, "playedSeconds", file, log, 0.0, v => v is >= 0 and <= 86400),
            ExtraSeconds = Read(root, "extraSeconds", file, log, 0.0, v => v is >= 0 and <= 86400),
            NoLimitToday = Read(root, "noLimitToday", file, log, false, _ => true),
        };
    }

    public static string Write(GrownUpSettings settings) =>
        new JsonObject
        {
            ["music"] = settings.MusicLevel,
            ["sounds"] = settings.SoundLevel,
            ["dailyMinutes"] = settings.DailyMinutes,
            ["playDate"] = settings.PlayDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["playedSeconds"] = Math.Round(settings.PlayedSeconds, 1),
            ["extraSeconds"] = settings.ExtraSeconds,
            ["noLimitToday"] = settings.NoLimitToday,
        }.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";

    private static T Read<T>(JsonObject root, string name, string file, ILog log, T fallback, Func<T, bool> valid)
    {
        if (!root.TryGetPropertyValue(name, out var node) || node is null)
        {
            return fallback;
        }

        if (node is JsonValue value && value.TryGetValue<T>(out var read) && valid(read))
        {
            return read;
        }

        log.Warning($"settings in {file}: '{name}' is {Shortened(node.ToJsonString())}, out of range: {fallback} is used");
        return fallback;
    }

    private static DateOnly ReadDate(JsonObject root, string file, ILog log)
    {
        var text = Read<string?>(root, "playDate", file, log, null, v => DateOnly.TryParseExact(v, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        return text is null ? default : DateOnly.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
