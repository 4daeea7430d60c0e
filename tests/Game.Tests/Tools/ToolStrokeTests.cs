using CritterCurls.Engine.Audio;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>
/// Every tool's stroke ends the same way, however it ends: the working sound stops, and the tool controller tells
/// the stroke begun once and ended once.
/// </summary>
[Collection(TarvikCollection.Name)]
public sealed class ToolStrokeTests
{
    private readonly SalonTable _table = new();
    private readonly List<string> _told = new();

    public ToolStrokeTests()
    {
        _table.Tools.StrokeBegan += tool => _told.Add("began " + tool.GetType().Name);
        _table.Tools.StrokeEnded += tool => _told.Add("ended " + tool.GetType().Name);
    }

    public enum Ending
    {
        Lifted,
        PutBackMidStroke,
        SwipedAway,
    }

    public static TheoryData<int, Ending> Strokes()
    {
        var data = new TheoryData<int, Ending>();
        foreach (var tool in new[] { 0, 1, 2, 3, 4, 5, 6, 8, 10 })
        {
            foreach (var ending in Enum.GetValues<Ending>())
            {
                data.Add(tool, ending);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Strokes))]
    public void AStrokeEndsWithItsSoundStoppedAndIsToldBegunAndEndedOnce(int id, Ending ending)
    {
        var name = PickOnItsPage(id);
        var button = _table.Button(id).Transform.Position;
        switch (ending)
        {
            case Ending.Lifted:
                Drag((0f, 0.35f), (0.1f, 0.4f), (0.15f, 0.3f));
                break;
            case Ending.PutBackMidStroke:
                // down on its own button, over the head and back: the release there puts the tool back
                Drag((button.X, button.Y), (0f, 0.35f), (0.05f, 0.4f), (button.X, button.Y));
                Assert.Empty(_table.ActiveTools);
                break;
            case Ending.SwipedAway:
                Drag((0.3f, SalonTable.Band), (0f, SalonTable.Band), (-0.3f, SalonTable.Band));
                Assert.Empty(_table.ActiveTools);
                break;
        }

        Assert.False(ToolSound.IsPlaying);
        _table.Harness.Step(5);
        Assert.Equal(["began " + name, "ended " + name], _told);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ThePickIsNoStrokeATapPuttingTheToolBackIsOneAndAnArrowPressThatPutsItAwayIsNone(int id)
    {
        var name = PickOnItsPage(id);
        Assert.Empty(_told);
        _table.TapButton(id);
        Assert.Empty(_table.ActiveTools);
        Assert.Equal(["began " + name, "ended " + name], _told);

        _table.TapButton(id);
        _table.Harness.Press(0.4525f, -0.48f);
        _table.Harness.Step();
        _table.Harness.Release();
        _table.Harness.Step();
        _table.Settle();

        Assert.Empty(_table.ActiveTools);
        Assert.Equal(2, _told.Count);
    }

    private static AudioSource ToolSound => C_Saund.mc_this!.ma_workInstrument!;

    /// <summary>The table slid to the tool's page and the tool picked: the name of its stroke's type.</summary>
    private string PickOnItsPage(int id)
    {
        var page = id switch
        {
            <= 1 => 0,
            <= 4 => -1,
            <= 9 => -2,
            _ => -3,
        };
        while (_table.Page > page)
        {
            _table.NextPage();
        }

        _table.TapButton(id);
        _table.Harness.Step();
        Assert.Equal([id], _table.ActiveTools);
        return _table.Tools.mg_instrument[id].Components.Single(c => c.GetType().Name.StartsWith("C_", StringComparison.Ordinal)).GetType().Name;
    }

    /// <summary>Down at the first point, through the others a frame each, and up at the last.</summary>
    private void Drag(params (float X, float Y)[] points)
    {
        var harness = _table.Harness;
        harness.Press(points[0].X, points[0].Y);
        harness.Step();
        foreach (var (x, y) in points)
        {
            harness.Move(x, y);
            harness.Step();
        }

        harness.Release();
        harness.Step();
    }
}
