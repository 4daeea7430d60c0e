using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CritterCurls.App;
using CritterCurls.Engine.Input;
using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Sdk;

/// <summary>Whole runs of the program through its replay runner: logo, consent, the game scene, and the secrets.</summary>
[Collection(TarvikCollection.Name)]
public sealed class EndToEndTests : IDisposable
{
    private const string TokenVariable = "CRITTERCURLS_TARVIK_TOKEN";
    private const string Token = "tok-e2e-5f1c9a";
    private const string AccountId = "critter-test-account";

    private readonly string _folder = Directory.CreateTempSubdirectory("crittercurls-e2e-").FullName;
    private readonly string? _tokenBefore = Environment.GetEnvironmentVariable(TokenVariable);

    public EndToEndTests()
    {
        // a run in this process starts as a new process would, without the controllers other tests left in their slots
        GameFixture.ClearSlots();
        Environment.SetEnvironmentVariable(TokenVariable, Token);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(TokenVariable, _tokenBefore);
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_logo_fades_the_gate_before_the_consent_is_left_by_a_press_the_game_scene_loads_and_a_game_starts(bool noAds)
    {
        var notNow = NotNowButtonInWorld();
        var script = Path.Combine(_folder, "start.txt");
        File.WriteAllText(script, string.Join('\n',
            "dt 0.1",
            "seed 3",
            "at 1 inspect logo.json",
            "at 5.5 inspect consent.json",
            $"at 6 press {notNow.X.ToString(CultureInfo.InvariantCulture)} {notNow.Y.ToString(CultureInfo.InvariantCulture)}",
            "at 6.2 release",
            "at 7 inspect game.json",
            "at 9.5 press -0.24 0.48",
            "at 9.6 release",
            "at 12 quit",
            ""));
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameProgram.Run(noAds ? ["--replay", script, "--headless", "--no-ads"] : ["--replay", script, "--headless"], output, errors);

        var log = errors.ToString();
        Assert.True(code == 0, log);
        Assert.Equal(0, Scene("logo.json"));
        Assert.Equal(0, Scene("consent.json"));
        Assert.Equal(1, Scene("game.json"));
        Assert.Contains("Create _TarvikManager ...", log);
        Assert.DoesNotContain(Token, log + output);
        Assert.DoesNotContain(AccountId, log + output + File.ReadAllText(Path.Combine(_folder, "game.json")));
        // the zebra's icon starts a game, which asks for an interstitial
        Assert.Equal((!noAds, !noAds), (log.Contains("test banner shown", StringComparison.Ordinal), log.Contains("test interstitial shown", StringComparison.Ordinal)));
    }

    private static Vector2 NotNowButtonInWorld()
    {
        // "Not now" stands under the gate's number pad, at the same place for any of its questions
        var gate = new ModalDialog("What is six times six?", "For grown-ups", ParentalGate.NotNow) { BodyHeight = NumberPad.Height };
        gate.Layout(GameScreen.ReferenceWidth, GameScreen.ReferenceHeight);
        var centre = gate.ButtonRect(0).Center;
        return (centre - new Vector2(GameScreen.ReferenceWidth, GameScreen.ReferenceHeight) * 0.5f) / 640f;
    }

    private int Scene(string file) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, file))).RootElement.GetProperty("scene").GetInt32();
}
