using System.Globalization;
using System.Numerics;
using CritterCurls.Engine.Resources;

namespace CritterCurls.Engine.Replay;

/// <summary>
/// A script of timed input, one command a line, '#' starting a comment:
/// <c>dt SECONDS</c>, <c>seed N</c>, <c>at T press X Y</c>, <c>at T move X Y</c>, <c>at T release</c>,
/// <c>at T shot FILE.png</c>, <c>at T inspect FILE.json</c>, <c>at T quit</c>.
/// T is game seconds since start and never goes backwards; X Y are world coordinates of the main camera.
/// </summary>
public sealed class ReplayScript
{
    public const float DefaultFrameTime = 1f / 60f;
    public const int DefaultSeed = 1;

    /// <summary>The shortest and longest frame a script may ask for, in seconds.</summary>
    public const float MinFrameTime = 0.0001f;
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>The latest time a line may have: a day of game time.</summary>
    public const double MaxTime = 24 * 60 * 60;

    /// <summary>The longest script read, in bytes: hours of recorded play.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    /// <summary>The longest line, in characters.</summary>
    public const int MaxLineLength = 4096;

    private ReplayScript(string path, float frameTime, int seed, IReadOnlyList<ReplayEvent> events)
    {
        Path = path;
        FrameTime = frameTime;
        Seed = seed;
        Events = events;
    }

    /// <summary>The script's file as it was named; shots and inspections are written relative to its folder.</summary>
    public string Path { get; }

    /// <summary>The fixed delta of every frame, in seconds.</summary>
    public float FrameTime { get; }

    public int Seed { get; }

    /// <summary>The timed lines in script order, which is also time order.</summary>
    public IReadOnlyList<ReplayEvent> Events { get; }

    /// <summary>
    /// Reads and parses a script file; a file that cannot be read, is no regular file (a pipe, a device, a folder)
    /// or is longer than <see cref="MaxBytes"/> is reported like a bad line, before anything of it is read.
    /// </summary>
    public static ReplayScript Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.Read(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayScriptException($"{Echo(path)}: cannot read the replay script ({EchoedText.Reason(e, path)})");
        }

        return Parse(path, System.Text.Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Parses a script; the first bad line throws a <see cref="ReplayScriptException"/> naming it.</summary>
    public static ReplayScript Parse(string path, string text)
    {
        float? frameTime = null;
        int? seed = null;
        var events = new List<ReplayEvent>();
        var outputs = ReplayOutputs.ForScript(path);
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var number = index + 1;
            string Fail(string what) => throw new ReplayScriptException($"{path}:{number}: {what}");

            if (lines[index].Length > MaxLineLength)
            {
                Fail($"the line is longer than {MaxLineLength} characters");
            }

            var words = Words(lines[index]);
            if (words.Length == 0)
            {
                continue;
            }

            switch (words[0])
            {
                case "dt":
                    ExpectCount(words, 2, "dt needs one number of seconds, such as 'dt 0.016667'", Fail);
                    if (frameTime is not null)
                    {
                        Fail("dt is set twice");
                    }

                    frameTime = ParseFloat(words[1], "dt");
                    if (frameTime is not (>= MinFrameTime and <= MaxFrameTime))
                    {
                        Fail($"dt must be from {Format(MinFrameTime)} to {Format(MaxFrameTime)} seconds, got {Echo(words[1])}");
                    }

                    break;
                case "seed":
                    ExpectCount(words, 2, "seed needs one whole number, such as 'seed 7'", Fail);
                    if (seed is not null)
                    {
                        Fail("seed is set twice");
                    }

                    if (!int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsedSeed))
                    {
                        Fail($"seed: '{Echo(words[1])}' is not a whole number");
                    }

                    seed = parsedSeed;
                    break;
                case "at":
                    var timed = ParseTimed(words, number, lines[index], outputs, Fail);
                    if (events.Count > 0 && timed.Time < events[^1].Time)
                    {
                        Fail($"time {Echo(words[1])} goes backwards (line {events[^1].Line} is at {Format(events[^1].Time)})");
                    }

                    events.Add(timed);
                    break;
                default:
                    Fail($"unknown command '{Echo(words[0])}' (expected dt, seed or at)");
                    break;
            }

            float ParseFloat(string word, string what)
            {
                if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                {
                    Fail($"{what}: '{Echo(word)}' is not a number");
                }

                return value;
            }
        }

        return new ReplayScript(path, frameTime ?? DefaultFrameTime, seed ?? DefaultSeed, events);
    }

    private static ReplayEvent ParseTimed(string[] words, int number, string line, ReplayOutputs outputs, Func<string, string> fail)
    {
        if (words.Length < 3)
        {
            fail("'at' needs a time and an action, such as 'at 1.5 press 0 -0.25'");
        }

        if (!double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time))
        {
            fail($"at: time '{Echo(words[1])}' is not a number of seconds");
        }

        if (time < 0)
        {
            fail($"at: time {Echo(words[1])} is before the start");
        }

        if (time > MaxTime)
        {
            fail($"at: time {Echo(words[1])} is past the longest replay, {Format(MaxTime)} seconds (a day of game time)");
        }

        switch (words[2])
        {
            case "press":
            case "move":
                ExpectCount(words, 5, $"{words[2]} needs X and Y world coordinates, such as 'at {Echo(words[1])} {words[2]} 0.1 -0.25'", fail);
                var point = new Vector2(Coordinate(words[3], "X"), Coordinate(words[4], "Y"));
                return new ReplayEvent(time, words[2] == "press" ? ReplayAction.Press : ReplayAction.Move, point, "", number);
            case "release":
                ExpectCount(words, 3, "release takes no arguments", fail);
                return new ReplayEvent(time, ReplayAction.Release, default, "", number);
            case "quit":
                ExpectCount(words, 3, "quit takes no arguments", fail);
                return new ReplayEvent(time, ReplayAction.Quit, default, "", number);
            case "shot":
                return new ReplayEvent(time, ReplayAction.Shot, default, FileArgument(".png"), number);
            case "inspect":
                return new ReplayEvent(time, ReplayAction.Inspect, default, FileArgument(".json"), number);
            default:
                fail($"unknown action '{Echo(words[2])}' (expected press, move, release, shot, inspect or quit)");
                return default;
        }

        float Coordinate(string word, string axis)
        {
            if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            {
                fail($"{words[2]}: {axis} '{Echo(word)}' is not a number");
            }

            return value;
        }

        // the rest of the line after the action, so a file name may hold spaces
        string FileArgument(string extension)
        {
            var parts = StripComment(line).Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
            var file = parts.Length == 4 ? parts[3].Trim() : "";
            if (file.Length == 0)
            {
                fail($"{words[2]} needs a file name, such as 'at {Echo(words[1])} {words[2]} out{extension}'");
            }

            if (!file.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            {
                fail($"{words[2]}: file '{Echo(file)}' must end in {extension}");
            }

            if (outputs.Problem(file) is { } problem)
            {
                fail($"{words[2]}: file '{Echo(file)}' {problem}");
            }

            return file;
        }
    }

    private static void ExpectCount(string[] words, int count, string usage, Func<string, string> fail)
    {
        if (words.Length != count)
        {
            fail(usage);
        }
    }

    private static string[] Words(string line) =>
        StripComment(line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return hash < 0 ? line : line[..hash];
    }

    private static string Echo(string word) => EchoedText.Cut(word);

    internal static string Format(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
