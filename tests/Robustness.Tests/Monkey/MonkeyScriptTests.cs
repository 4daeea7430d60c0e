/*
 * Takes pointer events through the script's text form and back: written, given an inspect line,
 * parsed, then compared with the originals.
 */
using System.Numerics;
using CritterCurls.App.Monkey;
using CritterCurls.Engine.Replay;

namespace CritterCurls.Robustness.Tests.Monkey;

public sealed class MonkeyScriptTests
{
    [Fact]
    public void TheTextGivesBackEveryEventAtItsFrameAndPointToTheLastBit()
    {
        // The index gives press, move, release in turn, ending on a press; a release carries the
        // default point. Coordinates go through Round first, since they are compared exactly
        // afterwards.
        var events = new[] { 1L, 2L, 59L, 60L, 61L, 3600L, 1_000_003L }.Select((frame, i) => new MonkeyEvent(
            frame,
            i % 3 == 2 ? ReplayAction.Release : i % 3 == 0 ? ReplayAction.Press : ReplayAction.Move,
            i % 3 == 2 ? default : new Vector2(MonkeyScript.Round(-0.56249f + i * 0.1234567f), MonkeyScript.Round(0.987654f - i * 0.3f)))).ToList();

        var text = MonkeyScript.Inspecting(MonkeyScript.Write(events, seed: -7, lastFrame: 1_000_010, ["a comment"]), 1_000_008, "seen.inspect.json");
        var script = ReplayScript.Parse("m.txt", text);

        Assert.Equal(-7, script.Seed);
        Assert.Equal(ReplayScript.DefaultFrameTime, script.FrameTime);
        var pointer = script.Events.Where(e => e.IsPointer).ToList();
        // FrameOf takes off 1e-6 before rounding up, so a quotient of 60.0000001 gives frame 60,
        // not 61.
        Assert.Equal(events.Select(e => (e.Frame, e.Action, e.World)), pointer.Select(e => (FrameOf(e.Time), e.Action, e.World)));
        Assert.Equal([(ReplayAction.Inspect, 1_000_008L), (ReplayAction.Quit, 1_000_010L)], script.Events.Skip(events.Count).Select(e => (e.Action, FrameOf(e.Time))));
    }

    // how the replay runner places a line's time in its frames
    private static long FrameOf(double time) => Math.Max(1, (long)Math.Ceiling(time / ReplayScript.DefaultFrameTime - 1e-6));
}
