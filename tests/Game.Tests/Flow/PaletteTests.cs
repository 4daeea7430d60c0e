/*
 * Gives the game a hair palette it cannot use, loads the scene twice, and checks that all hair
 * colours are white and that the log holds one warning naming the problem.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Scenes.Game;

namespace CritterCurls.Game.Tests.Flow;

[Collection(TarvikCollection.Name)]
public sealed class PaletteTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crittercurls-palette-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("{ \"hairColors\": [ \"#ff0000\", \"#00ff00\", \"#0000ff\" ] }", "has 3 hair colours, 8 are needed")]
    [InlineData("{ \"hairColors\": [ \"#ff00", "is unreadable")]
    public void APaletteTheGameCannotUseLeavesTheHairWhiteWithOneWarningHoweverOftenTheSceneLoads(string palette, string problem)
    {
        Directory.CreateDirectory(Path.Combine(_folder, "Palette"));
        File.WriteAllText(Path.Combine(_folder, "Palette", "hair.json"), palette);

        var game = new GameSceneHarness(_folder);
        game.Harness.Step();
        game.Engine.LoadScene(Tarvik.Preloader.TarvikPreloader.GameScene);
        game.Harness.Step();

        Assert.All(C_Variable.mc_this!.mc_hairColor, c => Assert.Equal(Color.White, c));
        // Checked after the second load, so a warning given once per load would be found twice and
        // fail here.
        var warning = Assert.Single(game.Harness.Log.Warnings, w => w.Contains("Palette/hair", StringComparison.Ordinal));
        Assert.Contains(problem, warning);
    }
}
