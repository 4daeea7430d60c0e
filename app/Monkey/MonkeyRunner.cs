using System.Diagnostics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Timing;
using CritterCurls.Scenes;

namespace CritterCurls.App.Monkey;

/// <summary>
/// A monkey run: seeded random gestures over the whole game, checked after every frame. When the game quits (its
/// quit dialog), a new session starts as a child would start the game again, with the next seed. At the first
/// violation the session's events are shrunk to a short replay script that still breaks the same rule.
/// </summary>
public sealed class MonkeyRunner
{
    /// <summary>Frames a shrunk script runs past its last event at least, for what its last gesture started.</summary>
    private const int MinimumTail = 120;

    private readonly string _resourceRoot;
    private readonly Func<GameInvariants> _rules;
    private readonly int _maxReplays;
    private readonly TimeSpan _maxShrinkTime;
    private readonly DecodedFiles _decoded = new();
    private readonly string? _album;
    private readonly (int Width, int Height)? _window;

    /// <param name="rules">Makes the rules each run is checked by; the game's own by default.</param>
    /// <param name="album">The album every run starts from, a copy of it each time; null: none.</param>
    /// <param name="window">The size of the window to play one session in, which the quit dialog ends (its shrinking replays headless); null: headless.</param>
    public MonkeyRunner(string resourceRoot, Func<GameInvariants>? rules = null, int maxReplays = 400, TimeSpan? maxShrinkTime = null, string? album = null, (int Width, int Height)? window = null)
    {
        _album = album;
        _window = window;
        _resourceRoot = resourceRoot;
        _rules = rules ?? (static () => new GameInvariants());
        _maxReplays = maxReplays;
        _maxShrinkTime = maxShrinkTime ?? TimeSpan.FromMinutes(3);
    }

    public MonkeyReport Run(long events, int seed)
    {
        var clock = Stopwatch.StartNew();
        var hand = new MonkeyHand(new GameRandom(unchecked(seed * 7919 + 17)));
        var report = new MonkeyReport { Seed = seed };
        for (var session = 0; report.Events < events; session++)
        {
            var quit = new QuitSignal();
            var driver = new MonkeyDriver(hand, events - report.Events, quit);
            var sessionSeed = unchecked(seed + session);
            var rules = _rules();
            var (frames, violation) = MonkeyGame.Play(driver, sessionSeed, quit, _resourceRoot, rules, _decoded, _album, _window);
            report.Sessions++;
            report.MostObjects = Math.Max(report.MostObjects, rules.MostObjects);
            report.Events += driver.Played.Count;
            report.Frames += frames;
            report.ControlsPressed.UnionWith(driver.ControlsPressed);
            report.ControlsDragged.UnionWith(driver.ControlsDragged);
            report.GateQuestions += driver.GateQuestions;
            report.GatePasses += driver.GatePasses;
            if (violation is not null)
            {
                report.Violation = violation;
                Shrink(report, driver.Played, sessionSeed, violation);
                break;
            }

            // MonoGame opens one window a process: a second one crashes in GL as it starts
            if (!quit.IsRequested || driver.Played.Count == 0 || _window is not null)
            {
                break;
            }
        }

        report.ControlsSeen.UnionWith(hand.ControlsSeen);
        report.Elapsed = clock.Elapsed;
        return report;
    }

    /// <summary>Plays events through the replay runner from the text a script file would hold, so the result replays as a file does.</summary>
    public Violation? Replay(string scriptText)
    {
        var script = ReplayScript.Parse("monkey.txt", scriptText);
        var quit = new QuitSignal();
        var driver = new ReplayDriver(script, new SceneInspector(SceneCatalog.GameAssemblies), quit);
        return MonkeyGame.Play(driver, script.Seed, quit, _resourceRoot, _rules(), _decoded, _album).Violation;
    }

    private void Shrink(MonkeyReport report, IReadOnlyList<MonkeyEvent> played, int seed, Violation violation)
    {
        var upTo = played.Where(e => e.Frame <= violation.Frame).ToList();
        var tail = Math.Max(MinimumTail, violation.Frame - (upTo.Count > 0 ? upTo[^1].Frame : 0) + MinimumTail);
        string Text(IReadOnlyList<MonkeyEvent> events, long end, Violation? seen) =>
            MonkeyScript.Write(events, seed, end, Header(seen ?? violation, events.Count));
        Violation? Play(IReadOnlyList<MonkeyEvent> events) => Replay(Text(events, LastFrame(events) + tail, null));

        var replayed = Play(upTo);
        if (replayed is null || replayed.Kind != violation.Kind)
        {
            // the game did not repeat itself: keep everything the session played, which is itself the fault to look at
            report.Reproducible = false;
            report.Script = Text(played, played.Count > 0 ? played[^1].Frame + tail : tail, violation);
            report.ShrunkEvents = played.Count;
            return;
        }

        var shrinker = new ScriptShrinker(Play, violation.Kind, _maxReplays, _maxShrinkTime);
        var (events, found) = shrinker.Shrink(upTo, replayed);
        // the script ends a few frames after its violation, and is played once more as written to be sure of it
        var text = Text(events, Math.Max(found.Frame, LastFrame(events)) + 5, found);
        report.Reproducible = Replay(text)?.Kind == violation.Kind;
        report.Script = report.Reproducible ? text : Text(events, LastFrame(events) + tail, found);
        report.ShrunkViolation = found;
        report.ShrunkEvents = events.Count;
        report.Replays = shrinker.Replays + 2;
    }

    private static long LastFrame(IReadOnlyList<MonkeyEvent> events) => events.Count > 0 ? events[^1].Frame : 0;

    private static IEnumerable<string> Header(Violation violation, int events)
    {
        yield return $"found by the monkey: {violation}";
        yield return $"{events} events; play it with: CritterCurls --headless --replay FILE";
    }
}
