using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Flow;

/// <summary>
/// Replays of quick presses around a corner button whose action ends while an icon or arrow press is being handled:
/// its end must not let a second game start, nor a game start in the middle of a page change.
/// </summary>
[Collection(TarvikCollection.Name)]
public sealed class OneGameAtATimeTests : IDisposable
{
    private const string Rate = "0.2025 0.86";
    private const string ZebraIcon = "-0.24 0.48";
    private const string GiraffeIcon = "0.24 0.48";
    private const string ArrowToPage2 = "0.32 -0.7";

    private readonly string _folder = Directory.CreateTempSubdirectory("crittercurls-guard-").FullName;

    public OneGameAtATimeTests() => GameFixture.ClearSlots();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AnIconPressedDuringAnotherIconsPressIsIgnoredAfterRateReturns()
    {
        // Rate's press ends at 2.9 s, inside the zebra's press; the giraffe is pressed after that
        var end = Play(
            $"at 2.5 press {Rate}", "at 2.55 release",
            $"at 2.7 press {ZebraIcon}", "at 2.75 release",
            $"at 3.0 press {GiraffeIcon}", "at 3.05 release",
            "at 9 inspect end.json");

        Assert.Equal(["Zebra"], end.ActiveAnimals);
        Assert.True(end.ClicksAccepted);
    }

    [Fact]
    public void AnIconPressedDuringAPageChangeIsIgnoredAfterRateReturns()
    {
        // Rate's press ends at 2.9 s, inside the page change of 2.7 to 3.9 s; the arriving first icon of page -1 is pressed at 3.5 s
        var end = Play(
            $"at 2.5 press {Rate}", "at 2.55 release",
            $"at 2.7 press {ArrowToPage2}", "at 2.75 release",
            $"at 3.5 press {ZebraIcon}", "at 3.55 release",
            "at 6 inspect end.json");

        Assert.Empty(end.ActiveAnimals);
        Assert.Equal(-1, end.Page);
        Assert.True(end.ClicksAccepted);
    }

    private Inspection Play(params string[] lines)
    {
        var script = Path.Combine(_folder, "play.txt");
        File.WriteAllLines(script, ["dt 0.016667", .. lines, "at 9.1 quit"]);
        var errors = new StringWriter();

        var code = GameProgram.Run(["--scene", "1", "--no-ads", "--headless", "--replay", script], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        return new Inspection(JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "end.json"))).RootElement);
    }

    private sealed class Inspection(JsonElement root)
    {
        private const string Stage = "Salon/View/Stage/";

        public string[] ActiveAnimals => Objects
            .Where(o => Path(o).StartsWith(Stage, StringComparison.Ordinal) && !Path(o)[Stage.Length..].Contains('/') && o.GetProperty("activeInHierarchy").GetBoolean())
            .Select(o => Path(o)[Stage.Length..])
            .ToArray();

        public bool ClicksAccepted => Field("C_Variable", "m_clik").GetBoolean();

        public int Page => Field("C_Meny", "m_idBage").GetInt32();

        private IEnumerable<JsonElement> Objects => root.GetProperty("objects").EnumerateArray();

        private static string Path(JsonElement o) => o.GetProperty("path").GetString()!;

        private JsonElement Field(string type, string name) => Objects
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == type)
            .GetProperty("fields").GetProperty(name);
    }
}
