using CritterCurls.App.Monkey;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Core;

namespace CritterCurls.Robustness.Tests.Monkey;

public sealed class MonkeyShrinkTests
{
    [Fact]
    public void AFaultTheMonkeyFindsIsShrunkToAShortScriptThatShowsItAgain()
    {
        // a planted fault: any game started counts as one, which needs the consent answered and an animal's icon pressed
        // the shrinking is bounded by its replays alone, so a loaded machine shrinks as far as an idle one
        var runner = new MonkeyRunner(ResourceLocator.Find(new MemoryLog()), () => new GameInvariants(more: _ =>
            C_GameMananger.mc_this is { IsDestroyed: false } flow && flow.mg_player.Any(p => p.ActiveSelf) ? ("planted", "a game started") : null),
            maxShrinkTime: TimeSpan.MaxValue);

        var report = runner.Run(events: 20_000, seed: 5);

        Assert.Equal("planted", report.Violation?.Kind);
        Assert.True(report.Reproducible, string.Join('\n', report.Lines()));
        var script = ReplayScript.Parse("shrunk.txt", report.Script!);
        Assert.InRange(script.Events.Count(e => e.Action == ReplayAction.Press), 1, 4);
        Assert.InRange(script.Events.Count(e => e.IsPointer), 2, 8);
        Assert.Equal(ReplayAction.Quit, script.Events[^1].Action);
        Assert.Equal("planted", runner.Replay(report.Script!)?.Kind);
    }
}
