/*
 * Checks that a failing monkey script is cut down to the events its fault needs. Each test gives
 * the shrinker a function in place of a real replay: it returns a Violation while the script still
 * shows the fault, and null otherwise. The shared forty-tap script is then shrunk, and the events
 * left are compared with what that function demands.
 */
using System.Numerics;
using CritterCurls.App.Monkey;
using CritterCurls.Engine.Replay;

namespace CritterCurls.Robustness.Tests.Monkey;

public sealed class ScriptShrinkerTests
{
    /// <summary>Forty taps, one every 30 frames, the n-th at x = n / 100.</summary>
    private static readonly List<MonkeyEvent> Taps = Enumerable.Range(0, 40).SelectMany(n => new[]
    {
        new MonkeyEvent(30 * n + 20, ReplayAction.Press, new Vector2(n / 100f, 0f)),
        new MonkeyEvent(30 * n + 23, ReplayAction.Move, new Vector2(n / 100f, 0.1f)),
        new MonkeyEvent(30 * n + 25, ReplayAction.Release, default),
    }).ToList();

    /// <summary>
    /// The cases take one tap, two far apart, and the first and last with two neighbours between
    /// them, so both ends of the script and adjacent gestures are covered.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 3, 31 })]
    [InlineData(new[] { 0, 12, 13, 39 })]
    public void OnlyTheGesturesTheFaultNeedsAreKeptInTheirOrderWithoutTheirMoves(int[] needed)
    {
        // the fault shows when every needed tap was played, in any frames
        var shrinker = new ScriptShrinker(events => needed.All(n => events.Any(e => e.Action == ReplayAction.Press && e.World.X == n / 100f))
            ? new Violation(events[^1].Frame, "taps", "") : null, "taps", maxReplays: 1000, TimeSpan.FromMinutes(1));

        var (events, _) = shrinker.Shrink(Taps, new Violation(1, "taps", ""));

        Assert.Equal(needed.Select(n => n / 100f), events.Where(e => e.Action == ReplayAction.Press).Select(e => e.World.X));
        // Two events a tap, its press and release: needed taps 3 and 31 leave 4 events, so no move
        // remains.
        Assert.Equal(needed.Length * 2, events.Count);
        // the pauses before the kept taps are closed up, each press and release keeping their own timing
        Assert.All(GestureList.Cut(events), tap => Assert.Equal([0L, 5L], tap.Select(e => e.Frame - tap[0].Frame)));
        // Left in place, tap 31 would end at frame 30 * 31 + 25 = 955; with two taps needed the
        // script must end before frame 60.
        Assert.True(events[^1].Frame < 30 * needed.Length, $"the taps end at frame {events[^1].Frame}");
    }

    [Fact]
    public void AMoveTheFaultNeedsStays()
    {
        // Only tap 9 moves to (0.09, 0.1), so its three events are all that may remain.
        var shrinker = new ScriptShrinker(events => events.Any(e => e.Action == ReplayAction.Move && e.World == new Vector2(0.09f, 0.1f))
            ? new Violation(events[^1].Frame, "moved", "") : null, "moved", maxReplays: 1000, TimeSpan.FromMinutes(1));

        var (events, _) = shrinker.Shrink(Taps, new Violation(1, "moved", ""));

        Assert.Equal([ReplayAction.Press, ReplayAction.Move, ReplayAction.Release], events.Select(e => e.Action));
    }

    [Fact]
    public void AFaultThatNeedsItsWaitKeepsTheWait()
    {
        // the fault needs the last tap no sooner than frame 500: a later pause cannot close below that
        var shrinker = new ScriptShrinker(events => events.Any(e => e.Action == ReplayAction.Press && e.Frame >= 500)
            ? new Violation(events[^1].Frame, "late", "") : null, "late", maxReplays: 1000, TimeSpan.FromMinutes(1));

        var (events, _) = shrinker.Shrink(Taps, new Violation(1, "late", ""));

        var press = Assert.Single(events, e => e.Action == ReplayAction.Press);
        // Tap 39 is pressed at frame 1190 in the full script, so an unshortened wait fails here;
        // up to 20 frames more than the fault needs are accepted.
        Assert.InRange(press.Frame, 500, 520);
    }

    [Fact]
    public void AnotherRuleBrokenOnTheWayDoesNotCountAsTheFault()
    {
        // Every shorter script breaks "other" instead of "taps", so no cut may be accepted.
        var shrinker = new ScriptShrinker(events => events.Count < Taps.Count ? new Violation(1, "other", "") : null, "taps", 100, TimeSpan.FromMinutes(1));

        var (events, _) = shrinker.Shrink(Taps, new Violation(1, "taps", ""));

        Assert.Equal(Taps, events);
    }

    [Fact]
    public void AFaultWithoutInputShrinksToNoEventsAtAll()
    {
        var shrinker = new ScriptShrinker(_ => new Violation(1, "start", ""), "start", 100, TimeSpan.FromMinutes(1));

        Assert.Empty(shrinker.Shrink(Taps, new Violation(1, "start", "")).Events);
        // The fault shows with nothing played, so one replay must settle it.
        Assert.Equal(1, shrinker.Replays);
    }
}
