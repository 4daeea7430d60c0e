/*
 * Plays a scripted session of the whole game without a window and checks that a look opened from
 * the album matches the one that was photographed. The script styles an animal, writes an
 * inspection of the scene, takes the photo, opens the look from the album and writes a second
 * inspection. Once the run has ended, both inspection files are parsed into locks and decorations
 * and compared. The album and the inspections lie in one temporary folder.
 */
using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Album;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Scenes;

namespace CritterCurls.Game.Tests.Album;

/// <summary>
/// Classes in one xunit collection do not run beside each other, which matters because the game
/// keeps state in static slots.
/// </summary>
[Collection(TarvikCollection.Name)]
public sealed class AlbumRoundTripTests : IDisposable
{
    /// <summary>
    /// The lion cut with the scissors, curled with the tight curler, sprayed with colour 5 and crowned; its photo;
    /// Home by itself, the album's book on the menu and the look on its first page.
    /// </summary>
    private const string Script = """
        dt 0.0166667
        seed 7
        at 3.0 press 0.32 -0.7
        at 3.05 release
        at 4.6 press -0.24 -0.38
        at 4.65 release
        at 9.6 press 0.45 -0.48
        at 9.65 release
        at 10.3 press 0.45 -0.48
        at 10.35 release
        at 11.0 press -0.1 -0.705
        at 11.05 release
        at 11.4 press -0.25 0.3
        at 11.6 move -0.05 0.33
        at 11.8 move 0.1 0.35
        at 12.0 move 0.25 0.3
        at 12.05 release
        at 12.4 press 0 -0.9
        at 12.45 release
        at 12.8 press -0.2 0.5
        at 13.0 move 0 0.45
        at 13.2 move 0.2 0.5
        at 13.25 release
        at 13.6 press 0.45 -0.48
        at 13.65 release
        at 14.3 press -0.1 -0.9
        at 14.35 release
        at 14.7 press -0.25 0.2
        at 14.9 move 0 0.25
        at 15.1 move 0.25 0.2
        at 15.15 release
        at 15.5 press 0.45 -0.48
        at 15.55 release
        at 16.2 press 0.45 -0.48
        at 16.25 release
        at 16.9 press 0.45 -0.48
        at 16.95 release
        at 17.6 press -0.3 -0.71
        at 17.7 move -0.2 -0.2
        at 17.8 move 0 0.55
        at 17.9 release
        at 19.0 inspect styled.json
        at 19.2 press 0.43 0.86
        at 19.25 release
        at 28.6 press -0.03 0.86
        at 28.65 release
        at 29.4 press -0.25 0.44
        at 29.45 release
        at 33.5 inspect reopened.json
        at 33.7 quit
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("album-round-trip-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ALookReopenedFromTheAlbumHasTheLocksAndDecorationsItWasKeptWith()
    {
        // the menu's remembered page lives in a slot an earlier test's game may have left
        GameFixture.ClearSlots();
        var album = Path.Combine(_folder, "album.db");
        // The text is passed in directly and "replay.txt" is never written here; the inspections
        // are afterwards read from the same folder as this path.
        var script = ReplayScript.Parse(Path.Combine(_folder, "replay.txt"), Script);
        var log = new MemoryLog();
        var engine = EngineBootstrap.CreateHeadless(new EngineBootOptions
        {
            ResourceRoot = ResourceLocator.Find(log),
            Log = log,
            RegisterScenes = SceneCatalog.Register,
            Configure = engine =>
            {
                TarvikSetup.Install(engine, noAds: true, rememberConsent: false);
                // Points the album into the temporary folder, so the run starts with no looks and
                // the count below can be exact.
                engine.GetSystem<LookAlbum>().File = album;
            },
            StartScene = 1,
            Seed = script.Seed,
        });

        // Returns after the script's quit at 33.7, when both inspections have been written.
        HeadlessHost.Run(engine, new ReplayDriver(script, new SceneInspector(SceneCatalog.GameAssemblies)));

        var (styled, styledDress) = Look("styled.json");
        var (reopened, reopenedDress) = Look("reopened.json");
        // One photo was taken, so one look is kept; reopening it must not add another.
        Assert.Equal(1, AlbumStore.Open(album, out _).Count());
        // the styling took: some locks cut to the shortest, some sprayed, and a hat worn
        Assert.Contains(styled.Values, hair => Math.Abs(hair.Length - SalonLook.ShortestLength) < 1e-4);
        // These checks keep the comparison meaningful: if the taps had missed, two unstyled
        // animals would match just as well.
        Assert.Contains(styled.Values, hair => hair.Color == 5);
        Assert.EndsWith("Hats_0", styledDress);
        // Locks are matched by their path in the scene, so a style that came back on a different
        // lock fails too.
        Assert.Equal(styled, reopened);
        Assert.Equal(styledDress, reopenedDress);
    }

    /// <summary>Each active lock's rest length, colour and style by its path, and the decorations worn, from an inspection.</summary>
    private (Dictionary<string, (double Length, int Color, int Style)> Locks, string Dress) Look(string inspection)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, inspection)));
        var locks = new Dictionary<string, (double, int, int)>();
        var dress = "";
        // Inactive objects are left out, so just the locks in use are compared.
        foreach (var item in json.RootElement.GetProperty("objects").EnumerateArray().Where(o => o.GetProperty("activeInHierarchy").GetBoolean()))
        {
            foreach (var component in item.GetProperty("components").EnumerateArray())
            {
                var fields = component.GetProperty("fields");
                switch (component.GetProperty("type").GetString())
                {
                    // Matching the end of the name works whether or not a namespace stands before
                    // it.
                    case var type when type!.EndsWith("C_Hair", StringComparison.Ordinal):
                        // Four decimals let lengths be compared by plain equality: 0.30001 and 0.3
                        // both become 0.3.
                        locks[item.GetProperty("path").GetString()!] = (Math.Round(fields.GetProperty("m_yScaleHair").GetDouble(), 4), fields.GetProperty("m_idColor").GetInt32(), fields.GetProperty("m_idPlaice").GetInt32());
                        break;
                    case var type when type!.EndsWith("C_DecorInit", StringComparison.Ordinal):
                        // The hat comes last in the joined text, and the test's check for "Hats_0"
                        // at the end relies on that order.
                        dress = string.Join(" ", new[] { "c_trappings", "c_glasses", "c_hats" }.Select(name => fields.GetProperty(name).ToString()));
                        break;
                }
            }
        }

        // Two inspections without any locks would compare as equal, so an empty one fails here.
        Assert.NotEmpty(locks);
        return (locks, dress);
    }
}
