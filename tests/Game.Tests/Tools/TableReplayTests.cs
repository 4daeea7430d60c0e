/*
 * Plays a tool pick and seven swipes as a replay script through GameProgram.Run, then checks the
 * end state in the JSON inspection. The script is written to a temporary folder, where the
 * inspection is read back and which Dispose deletes. The constructor clears the static controller
 * slots first, because the program builds its own scene in this process.
 */
using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>The tool table played through the program's replay runner, read back from its inspection.</summary>
[Collection(TarvikCollection.Name)]
public sealed class TableReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crittercurls-table-").FullName;

    public TableReplayTests() => GameFixture.ClearSlots();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AToolPickedAndSevenSwipesLeaveTheLastPageWithNoToolOutAndOnlyTheLeftArrow()
    {
        // The tap at 1.8 seconds picks an animal in the menu, and the one at 5 lifts the shampoo
        // once the table is ready.
        var lines = new List<string> { "dt 0.016667", "at 1.8 press -0.24 0.48", "at 1.85 release", "at 5 press -0.17 -0.8", "at 5.05 release" };
        for (var swipe = 0; swipe < 7; swipe++)
        {
            // Swipes start 0.8 seconds apart and last 0.15, which leaves 0.65 seconds for each
            // scroll to finish before the next press.
            var t = 6 + swipe * 0.8;
            lines.AddRange([$"at {t} press 0.3 -0.8", $"at {t + 0.05} move 0 -0.8", $"at {t + 0.1} move -0.3 -0.8", $"at {t + 0.15} release"]);
        }

        // The last swipe ends at 6 + 6 * 0.8 + 0.15 = 10.95 seconds, so the inspection at 13 sees
        // the table at rest.
        lines.AddRange(["at 13 inspect end.json", "at 13.1 quit"]);
        var script = Path.Combine(_folder, "table.txt");
        File.WriteAllLines(script, lines);
        var errors = new StringWriter();

        var code = GameProgram.Run(["--scene", "1", "--no-ads", "--headless", "--replay", script], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var objects = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "end.json"))).RootElement.GetProperty("objects").EnumerateArray().ToArray();
        // Single fails on a missing or repeated path or component, so a renamed object breaks the
        // test instead of slipping through.
        JsonElement Fields(string path, string type) => objects.Single(o => o.GetProperty("path").GetString() == path)
            .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type).GetProperty("fields");

        // Six swipes reach page -6 and the seventh must change nothing.
        Assert.Equal(-6, Fields("Shared", "C_Variable").GetProperty("m_idMuveTable").GetInt32());
        Assert.True(Fields("Shared", "C_Variable").GetProperty("m_muveTable").GetBoolean());
        Assert.True(Fields("Salon/View/TableBand/ArrowLeftEdge/ArrowLeft", "C_ButtonBGMuve").GetProperty("_activ").GetBoolean());
        Assert.False(Fields("Salon/View/TableBand/ArrowRightEdge/ArrowRight", "C_ButtonBGMuve").GetProperty("_activ").GetBoolean());
        Assert.False(Fields("Salon/View/TableBand/Table/Page_0/Button_Shampoo", "C_InstrumentButton").GetProperty("_work").GetBoolean());
        // The pattern takes exactly four path segments, which leaves out Tools itself and anything
        // deeper inside a tool.
        var tools = objects.Where(o => o.GetProperty("path").GetString()!.Split('/') is ["Salon", "View", "Tools", _]).ToArray();
        // The count guards the check below, which would pass on an empty list.
        Assert.Equal(18, tools.Length);
        Assert.All(tools, tool => Assert.False(tool.GetProperty("active").GetBoolean(), tool.GetProperty("path").GetString()));
    }
}
