/*
 * Writes a replay script of two washing games, runs it headless through GameProgram.Run and counts
 * the bubbles in the scene inspections it leaves as JSON. Line, Wait, Tap and Rub build the
 * script: Line stamps a command with the running time and only Wait moves that time, so the order
 * of the calls is the timeline. The script and its inspections share a temporary folder, which
 * Dispose deletes. The constructor clears the static controller slots before the program starts.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Tools;

/// <summary>Long washing sessions played through the program's replay runner, read back from its inspections.</summary>
[Collection(TarvikCollection.Name)]
public sealed class FoamReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crittercurls-foam-").FullName;
    private readonly StringBuilder _script = new("dt 0.033333\nseed 5\n");
    private double _time;

    public FoamReplayTests() => GameFixture.ClearSlots();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ThePoolKeepsItsSixtyBubblesThroughShampooShowerDryerAndASecondGame()
    {
        var inspections = new List<string>();
        void Inspect()
        {
            // Numbered by the inspections so far, from scene_0.json. The bare name lands in the
            // script's folder, where Objects looks for it.
            var file = $"scene_{inspections.Count}.json";
            Line($"inspect {file}");
            inspections.Add(file);
        }

        Wait(2);
        Inspect();
        // With the menu before and after, two inspections in each of two games make six in all.
        for (var game = 0; game < 2; game++)
        {
            Tap(-0.24, 0.48); // the zebra
            Wait(4);
            Tap(-0.17, -0.8); // shampoo
            Rub(4, 0.42);
            Inspect();
            Tap(0.17, -0.8); // shower
            Rub(3, 0.62);
            Tap(0.4525, -0.48); // the next page
            Wait(1.5);
            Tap(0, -0.8); // hairdryer
            Rub(3, 0.3);
            Inspect();
            Tap(-0.4325, 0.86); // home
            Wait(3);
        }

        Inspect();
        var script = Path.Combine(_folder, "wash.txt");
        // Quitting comes 0.1 seconds after the last inspection, so that file is written before the
        // program ends.
        File.WriteAllText(script, _script + $"at {At(_time + 0.1)} quit\n");
        var errors = new StringWriter();

        var code = GameProgram.Run(["--scene", "1", "--no-ads", "--headless", "--replay", script], new StringWriter(), errors);

        // The program's error text becomes the failure message, since the exit code alone says
        // little.
        Assert.True(code == 0, errors.ToString());
        // Each pair holds all bubbles in the scene first and the parked ones second. The first
        // must stay 60 wherever the foam is, because bubbles move between pool and head and are
        // neither created nor destroyed.
        var counts = inspections.Select(file => (Bubbles(file), Parked(file))).ToArray();
        Assert.All(counts, count => Assert.Equal(60, count.Item1));
        // the first inspection is the menu, with every bubble parked; the washes had foam on the head
        Assert.Equal(60, counts[0].Item2);
        // At least one inspection must find more than half the foam out of the pool. Without this
        // a wash that never made foam would pass too.
        Assert.Contains(counts, count => count.Item2 < 30);
    }

    /// <summary>
    /// Three decimals hide the drift of repeated 0.1 additions, so 0.30000000000000004 is written
    /// as 0.3, and the invariant culture keeps the point as decimal separator.
    /// </summary>
    private static string At(double time) => time.ToString("0.###", CultureInfo.InvariantCulture);

    private void Line(string command) => _script.Append($"at {At(_time)} {command}\n");

    private void Wait(double seconds) => _time += seconds;

    private void Tap(double x, double y)
    {
        Line($"press {At(x)} {At(y)}");
        Wait(0.1);
        Line("release");
        Wait(0.5);
    }

    /// <summary>The pointer held and rubbed to and fro across the head at one height.</summary>
    private void Rub(double seconds, double y)
    {
        Line($"press -0.15 {At(y)}");
        // One move each 0.1 seconds, so a 4 second rub is about 40 moves. They stay within 0.17 of
        // the middle and 0.06 of the given height.
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            Wait(0.1);
            Line($"move {At(0.17 * Math.Sin(t * 3))} {At(y + 0.06 * Math.Sin(t * 2))}");
        }

        Line("release");
        Wait(0.5);
    }

    private IEnumerable<JsonElement> Objects(string file) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, file))).RootElement.GetProperty("objects").EnumerateArray();

    private static bool IsBubble(JsonElement o) =>
        o.GetProperty("components").EnumerateArray().Any(c => c.GetProperty("type").GetString()!.EndsWith("C_Buble", StringComparison.Ordinal));

    private int Bubbles(string file) => Objects(file).Count(IsBubble);

    /// <summary>
    /// A parked bubble is recognised by its path, since one on the head hangs under another parent.
    /// The closing slash keeps the pool's own object out.
    /// </summary>
    private int Parked(string file) => Objects(file).Count(o => IsBubble(o) && o.GetProperty("path").GetString()!.StartsWith("Salon/View/Foam/", StringComparison.Ordinal));
}
