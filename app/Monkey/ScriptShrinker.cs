using System.Diagnostics;
using CritterCurls.Engine.Replay;

namespace CritterCurls.App.Monkey;

/// <summary>
/// Shrinks a failing list of events while the rest still breaks the same rule, within a budget of replays: delta
/// debugging over its gestures (leaving out halves, then quarters and so on, and their complements; the gestures
/// kept stay at their frames, so the game's fades and walks still line up), then each gesture kept loses its moves
/// where the fault does not need them, and the pauses between the gestures are closed up as far as it allows.
/// </summary>
public sealed class ScriptShrinker
{
    /// <summary>Pauses up to this many frames are left as they are.</summary>
    private const long ShortPause = 10;

    private readonly Func<IReadOnlyList<MonkeyEvent>, Violation?> _play;
    private readonly int _maxReplays;
    private readonly TimeSpan _maxTime;
    private readonly string _kind;
    private readonly Stopwatch _clock = new();

    /// <param name="play">Replays a list of events from the start of the game and gives its first violation.</param>
    public ScriptShrinker(Func<IReadOnlyList<MonkeyEvent>, Violation?> play, string kind, int maxReplays, TimeSpan maxTime)
    {
        _play = play;
        _kind = kind;
        _maxReplays = maxReplays;
        _maxTime = maxTime;
    }

    public int Replays { get; private set; }

    private bool HasBudget => Replays < _maxReplays && _clock.Elapsed < _maxTime;

    /// <summary>The smallest failing list found and its violation; the list given comes back when nothing smaller fails.</summary>
    public (List<MonkeyEvent> Events, Violation Violation) Shrink(IReadOnlyList<MonkeyEvent> events, Violation violation)
    {
        _clock.Restart();
        var best = (Gestures: GestureList.Cut(events), Violation: violation);
        if (Fails([]) is { } bare)
        {
            return ([], bare);
        }

        best = LeaveOut(best);
        best = Straighten(best);
        best = CloseUp(best);
        return (GestureList.Join(best.Gestures), best.Violation);
    }

    private (List<MonkeyEvent[]>, Violation) LeaveOut((List<MonkeyEvent[]> Gestures, Violation Violation) best)
    {
        var parts = 2;
        while (best.Gestures.Count >= 2 && HasBudget)
        {
            var gestures = best.Gestures;
            var size = (int)Math.Ceiling(gestures.Count / (double)parts);
            var reduced = false;
            // each part alone first, then everything but each part
            for (var pass = 0; pass < 2 && !reduced; pass++)
            {
                for (var start = 0; start < gestures.Count && !reduced && HasBudget; start += size)
                {
                    var kept = pass == 0
                        ? gestures.Skip(start).Take(size).ToList()
                        : gestures.Take(start).Concat(gestures.Skip(start + size)).ToList();
                    if (kept.Count == gestures.Count || Fails(kept) is not { } found)
                    {
                        continue;
                    }

                    best = (kept, found);
                    parts = pass == 0 ? 2 : Math.Max(parts - 1, 2);
                    reduced = true;
                }
            }

            if (!reduced)
            {
                if (parts >= gestures.Count)
                {
                    break;
                }

                parts = Math.Min(gestures.Count, parts * 2);
            }
        }

        return best;
    }

    private (List<MonkeyEvent[]>, Violation) Straighten((List<MonkeyEvent[]> Gestures, Violation Violation) best)
    {
        for (var i = 0; i < best.Gestures.Count && HasBudget; i++)
        {
            var gesture = best.Gestures[i];
            if (gesture.Length <= 2)
            {
                continue;
            }

            // the press and the release alone, at their frames
            var plain = best.Gestures.ToList();
            plain[i] = gesture.Where(static e => e.Action != ReplayAction.Move).ToArray();
            if (Fails(plain) is { } found)
            {
                best = (plain, found);
            }
        }

        return best;
    }

    private (List<MonkeyEvent[]>, Violation) CloseUp((List<MonkeyEvent[]> Gestures, Violation Violation) best)
    {
        for (var i = 0; i < best.Gestures.Count && HasBudget; i++)
        {
            // halve the pause before gesture i while the fault still shows, then try a quarter of what is left, and so on
            var cut = Pause(best.Gestures, i) / 2;
            while (cut > 0 && Pause(best.Gestures, i) > ShortPause && HasBudget)
            {
                var sooner = GestureList.Sooner(best.Gestures, i, cut);
                if (Fails(sooner) is { } found)
                {
                    best = (sooner, found);
                }
                else
                {
                    cut /= 2;
                }

                cut = Math.Min(cut, Pause(best.Gestures, i) - ShortPause);
            }
        }

        return best;
    }

    private static long Pause(IReadOnlyList<MonkeyEvent[]> gestures, int i) =>
        gestures[i][0].Frame - (i == 0 ? 0 : gestures[i - 1][^1].Frame);

    private Violation? Fails(List<MonkeyEvent[]> gestures)
    {
        Replays++;
        return _play(GestureList.Join(gestures)) is { } found && found.Kind == _kind ? found : null;
    }
}
