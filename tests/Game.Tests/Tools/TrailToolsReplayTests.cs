/*
 * Plays the whole game without a window from a written script and checks how short the scissors
 * and how long the growth tool can make the locks. Sweep adds a timed stroke to the script,
 * GameProgram.Run plays it, and its inspect steps write scene dumps that RestLengths reads back.
 * Script and dumps share one temporary folder, which Dispose removes.
 */
using System.Globalization;
using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>Whole games played through the replay runner: tools picked from the table and swept over the zebra's head.</summary>
[Collection(TarvikCollection.Name)]
public sealed class TrailToolsReplayTests : IDisposable
{
    /// <summary>
    /// Both bounds apply to a lock's rest length, m_yScaleHair, and not to its scale at the moment.
    /// </summary>
    private const float Floor = 0.3f;
    private const float GrowthCap = 2.05f;

    private readonly string _folder = Directory.CreateTempSubdirectory("crittercurls-trail-").FullName;

    public TrailToolsReplayTests() => GameFixture.ClearSlots();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TenSecondsOfScissorsThenOfTheGrowthToolLeaveNoLockBelowTheFloorOrAboveTheCap()
    {
        var script = new List<string> { "dt 0.02", "seed 5", "at 2 press -0.24 0.48", "at 2.1 release" };
        // two arrow presses bring the cutting and growing page
        script.AddRange(["at 9 press 0.4525 -0.48", "at 9.1 release", "at 10.6 press 0.4525 -0.48", "at 10.7 release"]);
        script.AddRange(["at 12.5 press -0.1 -0.705", "at 12.6 release"]);
        // This sweep ends at 23.5, so the dump at 24 is taken with the finger lifted and before
        // the next tool is picked at 24.5.
        Sweep(script, from: 13.5, seconds: 10);
        script.AddRange(["at 24 inspect cut.json", "at 24.5 press 0.1 -0.705", "at 24.6 release"]);
        Sweep(script, from: 25.5, seconds: 10);
        script.AddRange(["at 36 inspect grown.json", "at 36.5 quit"]);
        var path = Path.Combine(_folder, "sweep.txt");
        File.WriteAllLines(path, script);
        var errors = new StringWriter();

        var code = GameProgram.Run(["--scene", "1", "--replay", path, "--headless", "--no-ads"], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var cut = RestLengths("cut.json");
        Assert.NotEmpty(cut);
        Assert.All(cut, length => Assert.True(length >= Floor - 1e-5f, $"{length} is below the floor"));
        // At least one lock must reach the floor, or scissors that cut nothing would pass the
        // check above.
        Assert.Contains(cut, length => length < Floor + 1e-5f);
        var grown = RestLengths("grown.json");
        Assert.All(grown, length => Assert.True(length <= GrowthCap + 1e-5f, $"{length} is over the cap"));
        Assert.Contains(grown, length => length >= 2f);
    }

    /// <summary>The pointer pressed over the crown and swept back and forth across the whole head, then lifted.</summary>
    private static void Sweep(List<string> script, double from, double seconds)
    {
        script.Add(Line(from, "press", 0f, 0.35f));
        // The press covers time zero, so the moves start at 0.05. The two sines run at different
        // rates, which spreads the path over x from -0.28 to 0.28 and y from 0.15 to 0.55.
        for (var t = 0.05; t < seconds; t += 0.05)
        {
            var x = 0.28f * MathF.Sin((float)t * 2.3f);
            var y = 0.35f + 0.2f * MathF.Sin((float)t * 3.7f);
            script.Add(Line(from + t, "move", x, y));
        }

        script.Add(string.Create(CultureInfo.InvariantCulture, $"at {from + seconds:0.###} release"));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 13.55 does not become 13,55 under another
    /// regional setting.
    /// </summary>
    private static string Line(double at, string action, float x, float y) =>
        string.Create(CultureInfo.InvariantCulture, $"at {at:0.###} {action} {x:0.####} {y:0.####}");

    /// <summary>The rest length of every lock of the animal in the game.</summary>
    private float[] RestLengths(string inspection)
    {
        using var scene = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, inspection)));
        // Inactive objects are skipped, so only locks in play are held to the bounds.
        return scene.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("activeInHierarchy").GetBoolean())
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Where(c => c.GetProperty("type").GetString() == "C_Hair")
            .Select(c => c.GetProperty("fields").GetProperty("m_yScaleHair").GetSingle())
            .ToArray();
    }
}
