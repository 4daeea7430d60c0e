/*
 * Turns the argument list into an AppOptions record in two passes. The loop in Parse reads one
 * option at a time and replaces the record with a changed copy; a switch over the finished record
 * then refuses options that do not go together. The local functions share the loop's index and the
 * problem variable: a conversion that cannot use its text calls Fail and hands back a placeholder,
 * and the check at the end of each round leaves before that placeholder can get out. A null result
 * comes with a message in error, and options come with a null error.
 */
using System.Globalization;
using CritterCurls.Engine.Replay;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.App;

/// <summary>Reads the command line; a mistake gives one message for the user instead of options.</summary>
public static class AppOptionsParser
{
    /// <summary>
    /// Parse does not read this text, so a new option needs a line here as well as its case in the
    /// switch. The indentation of the closing quotes is cut from each line.
    /// </summary>
    public const string Usage = """
        Critter Curls, a hair salon for twelve cartoon animals.

        usage: CritterCurls [options]
          --replay FILE    play a replay script instead of the live pointer (fixed frame time and seed)
          --headless       run without a window (needs --replay or --monkey)
          --record FILE    write the live input as a replay script
          --scene N        start on the scene with build index N (default 0)
          --seed N         seed of the game's random numbers (a replay uses its script's seed unless this is given)
          --windowed WxH   open a window of W x H pixels, such as 540x960
          --fullscreen     open full screen (F11 or Alt+Enter switches)
          --no-ads         switch the ads off (no banner, no interstitials)
          --photos DIR     save the photo button's pictures in DIR (by default the Pictures folder's
                           "Critter Curls" in a window, and nowhere with --headless or --replay)
          --album FILE     keep the album of looks in FILE (by default album.db in the user's data folder
                           in a window, and none with --headless or --replay; the monkey starts each
                           of its games from a copy of FILE)
          --settings FILE  keep the grown-ups' settings and the day's play time in FILE (by default
                           settings.json in the user's settings folder in a window, none with --replay)
          --lang CODE      the grown-ups' texts in CODE: en, de, fr, es or pt-BR (by default the system's
                           language in a window, English in a replay)
          --stats          print frame times, collections and the peak working set at exit
          --check-repaint  paint each frame the window paints in part once more whole, and log every
                           frame that differs (slow: a test of the window's drawing)
          --monkey EVENTS  play EVENTS seeded random presses, drags and releases headless (in a window with
                           --windowed WxH), checking the game after every frame; a violation is shrunk to a
                           replay script and exits with 1
          --monkey-out FILE  where the monkey writes that script (default monkey-seedN.txt)
          --version        show the game's version
          --help           show this text
        """;

    /// <summary>The options, or null with <paramref name="error"/> set to the one line to show.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Each option replaces the record, so the last of a repeated option wins: "--seed 1 --seed
        // 2" plays with 2.
        var options = new AppOptions();
        string? problem = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // an empty value names no file or folder: it counts as none given
            string? Value()
            {
                // An argument that starts with two dashes is left for the next round, so "--replay
                // --headless" reports the missing file instead of taking the switch as its name. A
                // single dash is let through, which "--seed -5" needs. Taking a value moves the
                // loop's own index on, so a case may call this only once.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    var value = args[++i];
                    return value.Length == 0 ? null : value;
                }

                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake elsewhere on the line still wins
                    // over the help text.
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--no-ads":
                    options = options with { NoAds = true };
                    break;
                case "--stats":
                    options = options with { Stats = true };
                    break;
                case "--check-repaint":
                    options = options with { CheckRepaint = true };
                    break;
                case "--replay":
                    // Fail returns a string only so that it can stand to the right of the ?? here;
                    // the empty name is never opened, because the round ends in an error.
                    options = options with { ReplayFile = Value() ?? Fail("--replay needs a script file") };
                    break;
                case "--record":
                    options = options with { RecordFile = Value() ?? Fail("--record needs a file to write") };
                    break;
                case "--photos":
                    options = options with { PhotosFolder = Value() ?? Fail("--photos needs a folder") };
                    break;
                case "--album":
                    options = options with { AlbumFile = Value() ?? Fail("--album needs a file") };
                    break;
                case "--lang":
                    // Without a value the code is empty and the lookup below may call Fail a
                    // second time; the first message is the one kept.
                    var code = Value() ?? Fail("--lang needs a language code");
                    options = options with { Language = GrownUpLanguage.Known(code) ?? Fail($"--lang: no texts in '{EchoedText.Cut(code)}'; there are {string.Join(", ", GrownUpLanguage.Codes)}") };
                    break;
                case "--settings":
                    options = options with { SettingsFile = Value() ?? Fail("--settings needs a file") };
                    break;
                case "--scene":
                    // Only the number's form is checked here. Whether a scene has that index is
                    // decided in GameProgram.Run, which has the registry.
                    options = options with { StartScene = WholeNumber(arg, Value()) };
                    break;
                case "--seed":
                    options = options with { Seed = WholeNumber(arg, Value()) };
                    break;
                case "--monkey":
                    options = options with { MonkeyEvents = Count(arg, Value()) };
                    break;
                case "--monkey-out":
                    options = options with { MonkeyOut = Value() ?? Fail("--monkey-out needs a file to write") };
                    break;
                case "--windowed":
                    options = options with { WindowSize = Size(Value()) };
                    break;
                default:
                    // A stray word lands here too, such as the second file in "--replay a.txt
                    // b.txt".
                    Fail($"unknown option '{EchoedText.Cut(arg)}' (see --help)");
                    break;
            }

            // Checked after every option, so the leftmost mistake is the one reported and nothing
            // after it is read.
            if (problem is not null)
            {
                error = problem;
                return null;
            }
        }

        error = null;
        // Help and version skip the checks on combinations: "--help --headless" shows the help
        // although --headless alone is refused.
        if (options.ShowHelp || options.ShowVersion)
        {
            return options;
        }

        // The first arm that matches gives the message, so the order counts: "--monkey 100
        // --fullscreen --windowed 540x960" is answered by the monkey's arm, not by the later one
        // on the two window options. The --headless arm has to ask for a null MonkeyEvents, or it
        // would refuse a headless monkey run. The scene is compared with its default, so "--monkey
        // 100 --scene 0" passes.
        error = options switch
        {
            { MonkeyEvents: not null, ReplayFile: not null } or { MonkeyEvents: not null, RecordFile: not null } =>
                "--monkey plays its own input: it cannot be used with --replay or --record",
            { MonkeyEvents: not null, Fullscreen: true } => "--monkey plays headless, or in a window of the size --windowed WxH gives, never full screen",
            { MonkeyEvents: not null, Headless: true, WindowSize: not null } => "--monkey plays headless or in a window, not both",
            { MonkeyEvents: not null } when options.NoAds || options.StartScene != 0 || options.PhotosFolder is not null || options.SettingsFile is not null || options.Stats =>
                "--monkey plays the whole game from its logo, ads on, as its scripts replay: it takes only --seed, --headless, --windowed, --album and --monkey-out",
            { MonkeyEvents: null, MonkeyOut: not null } => "--monkey-out needs --monkey EVENTS",
            { Headless: true, ReplayFile: null, MonkeyEvents: null } => "--headless needs --replay FILE: without a window the live pointer has nothing to play",
            { ReplayFile: not null, RecordFile: not null } => "--replay and --record cannot be used together",
            { Fullscreen: true, WindowSize: not null } => "--fullscreen and --windowed cannot be used together",
            { CheckRepaint: true } when options.Headless || options.MonkeyEvents is not null => "--check-repaint checks the window's drawing: it cannot be used with --headless or --monkey",
            _ => null,
        };
        return error is null ? options : null;

        string Fail(string message)
        {
            // Later calls in the same round change nothing, so a follow-on failure cannot hide the
            // cause.
            problem ??= message;
            return "";
        }

        int WholeNumber(string option, string? text)
        {
            // Only a leading sign is allowed besides digits: "-5" and "+5" pass, while "1,000", "
            // 5" and 2147483648, one above the largest int, fail. The invariant culture keeps this
            // the same on every system.
            if (text is not null && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                return value;
            }

            Fail($"{option} needs a whole number, got '{EchoedText.Cut(text ?? "")}'");
            return 0;
        }

        long Count(string option, string? text)
        {
            // Digits only, so "-5" already fails to parse and the comparison is there for 0. A
            // long lets a run go past the range of an int.
            if (text is not null && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0)
            {
                return value;
            }

            Fail($"{option} needs a number of events above 0, got '{EchoedText.Cut(text ?? "")}'");
            return 0;
        }

        (int, int)? Size(string? text)
        {
            // A missing value becomes an empty array and fails the length test below, as does
            // "540x960x2" with its three parts.
            var parts = text?.Split('x', 'X') ?? [];
            // Both sides must lie in 64 to 16384, ends included. "63x960" therefore gets the same
            // message as text that is no size at all.
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
                && width is >= 64 and <= 16384 && height is >= 64 and <= 16384)
            {
                return (width, height);
            }

            Fail($"--windowed needs a size such as 540x960, got '{EchoedText.Cut(text ?? "")}'");
            return null;
        }
    }
}
