/*
 * Drives the grown-ups' corner, the daily play limit, album deletion and the settings file through
 * a whole headless game, mostly by tapping where the buttons are laid out. Each game started by a
 * test gets the same settings.json in that test's own folder, so a second Start acts as a restart
 * that reads what the first game saved. OpenCorner goes from the menu button through the gate to
 * the corner; Press, TapCare and ConfirmWith then turn a button's rectangle into a tap. Saving and
 * album work finish outside the frame steps, so tests await Writing or loop in Settled before they
 * look at the outcome.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;
using CritterCurls.Game.Grownups;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Tools;
using CritterCurls.Game.Tests.Album;
using CritterCurls.Game.Tests.Flow;
using CritterCurls.Game.Tests.Overlays;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Overlays;
using CritterCurls.Overlays.Texts;
using Microsoft.Data.Sqlite;

namespace CritterCurls.Game.Tests.Grownups;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because these read and set
/// statics such as C_MuveBG.mc_this and the grown-ups' language.
/// </summary>
[Collection(TarvikCollection.Name)]
public sealed class GrownUpsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the settings or album of
    /// another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("grownups-").FullName;

    private string SettingsPath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        // The language is static and would carry over into later tests.
        GrownUpLanguage.Use("en", "English");
        // Pooled SQLite connections can keep album.db open after use, and an open file can make
        // the folder's deletion fail, so the pools are emptied first.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The wrong answer is the right one plus one. Both answers close the gate, so only the
    /// corner's state tells them apart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_corner_opens_only_behind_a_passed_gate(bool rightAnswer)
    {
        var game = Start();
        // the key comes with the menu's buttons, which have slid in by then
        game.Harness.StepSeconds(2.6f);
        game.Tap(game.Engine.FindObjectOfType<GrownUpsButton>()!);
        game.Harness.StepSeconds(0.6f);
        var gate = game.Engine.GetSystem<ParentalGate>();
        Assert.True(gate.IsOpen);

        GateAnswers.Answer(game.Harness, gate, rightAnswer);

        Assert.False(gate.IsOpen);
        Assert.Equal(rightAnswer, game.Engine.GetSystem<GrownUpsCorner>().IsOpen);
    }

    /// <summary>
    /// Row 1 is music, row 2 sounds, row 3 the daily minutes. Music choice 2 is stored as level 2
    /// and heard as 0.5, sounds choice 0 is silence, and minutes choice 2 is stored as 30.
    /// </summary>
    [Fact]
    public async Task Every_setting_chosen_in_the_corner_is_applied_at_once_and_remembered_across_a_restart()
    {
        var game = Start();
        var corner = OpenCorner(game);
        Press(game, corner, row: 1, choice: 2);
        Press(game, corner, row: 2, choice: 0);
        Press(game, corner, row: 3, choice: 2);
        Assert.Equal(0.5f, game.Engine.GetSystem<AudioSystem>().Level(AudioChannel.Music));
        Assert.Equal(0f, game.Engine.GetSystem<AudioSystem>().Level(AudioChannel.Sounds));
        // Without this wait the second game could read the settings file before the first has
        // finished writing it.
        await game.Engine.GetSystem<GrownUps>().Writing;

        var again = Start();
        var settings = again.Engine.GetSystem<GrownUps>().Settings;
        Assert.Equal((2, 0, 30), (settings.MusicLevel, settings.SoundLevel, settings.DailyMinutes));
        Assert.Equal(0.5f, again.Engine.GetSystem<AudioSystem>().Level(AudioChannel.Music));
    }

    [Fact]
    public async Task Play_time_that_ends_in_the_salon_shows_the_goodbye_screen_and_it_lasts_the_day_only()
    {
        // Of the 900 seconds allowed, 896 are spent, so four remain. The goodbye is still absent
        // after the 1.8 and 3 second steps and present after four more. The date has to be the
        // harness's default day for the played seconds to count.
        WriteSettings(dailyMinutes: 15, played: 15 * 60 - 4, date: "2026-06-01");
        var game = Start();
        game.Harness.StepSeconds(1.8f);
        game.Tap(game.Menu.c_icon[0]);
        game.Harness.StepSeconds(3f);
        var goodbye = game.Engine.GetSystem<GoodbyeScreen>();
        Assert.False(goodbye.IsShown);

        game.Harness.StepSeconds(4f);
        Assert.True(goodbye.IsShown);
        await game.Engine.GetSystem<GrownUps>().Writing;

        // Both games read the saved, used-up day: on the same date the goodbye stands from the
        // first frame, on the next morning the allowance is fresh.
        Assert.True(FirstFrame(Start()).IsShown);
        Assert.False(FirstFrame(Start(new DateTime(2026, 6, 2, 9, 0, 0, DateTimeKind.Local))).IsShown);
    }

    [Fact]
    public void Play_time_that_ends_during_a_stroke_says_goodbye_once_the_finger_lifts_though_the_tool_stays_picked()
    {
        // 894 of 900 seconds are spent, leaving six, which the strokes below have to outlast for
        // the check before the release to mean anything.
        WriteSettings(dailyMinutes: 15, played: 15 * 60 - 6, date: "2026-06-01");
        var game = Start();
        game.Harness.StepSeconds(1.8f);
        game.Tap(game.Menu.c_icon[0]);
        game.Harness.StepSeconds(3f);
        // Objects without the button component yield null, which OfType drops; Single then fails
        // the test unless exactly one button has tool id 0.
        var shampoo = C_MuveBG.mc_this!.mt_instrument[0].Children.Select(b => b.SceneObject.GetComponent<C_InstrumentButton>()).OfType<C_InstrumentButton>().Single(b => b.m_idInstrumet == 0);
        game.Tap(shampoo);
        game.Harness.StepSeconds(0.3f);
        var goodbye = game.Engine.GetSystem<GoodbyeScreen>();

        // The finger stays down for the whole loop and sways up to 0.1 either side of the centre,
        // making one unbroken stroke.
        game.Harness.Press(0f, 0.55f);
        for (var i = 0; i < 240; i++)
        {
            game.Harness.Move(0.1f * MathF.Sin(i * 0.1f), 0.55f);
            game.Harness.Step();
        }

        Assert.False(goodbye.IsShown);
        game.Harness.Release();
        game.Harness.StepSeconds(2.5f);
        Assert.True(goodbye.IsShown);
    }

    [Fact]
    public async Task The_albums_looks_are_deleted_one_or_all_only_after_a_confirmation()
    {
        var album = Path.Combine(_folder, "album.db");
        // The three looks are written before the game starts, so the corner must find them in the
        // file by itself.
        var store = AlbumStore.Open(album, out _);
        for (var i = 0; i < 3; i++)
        {
            store.Keep(AlbumStoreTests.Sample(hat: i));
        }

        var game = Start(engine => engine.GetSystem<LookAlbum>().File = album);
        var care = OpenCorner(game).Care;
        Assert.True(await Settled(game, () => care.Count == 3));

        Press(game, game.Engine.GetSystem<GrownUpsCorner>(), row: 4, choice: 0);
        Assert.True(await Settled(game, () => care.IsPicking && !care.IsBusy));
        // The same slot is tapped twice: the first confirmation is answered with keep, the second
        // with delete, so two of the three looks must remain.
        TapCare(game, care, 0);
        ConfirmWith(game, care, keep: true);
        TapCare(game, care, 0);
        ConfirmWith(game, care, keep: false);
        Assert.True(await Settled(game, () => care.Count == 2 && !care.IsBusy));

        // Picking has to be left before the corner's own row 4 is pressed again, this time on
        // choice 1, which deletes all the looks.
        TapCare(game, care, AlbumCare.Back);
        Press(game, game.Engine.GetSystem<GrownUpsCorner>(), row: 4, choice: 1);
        ConfirmWith(game, care, keep: false);
        Assert.True(await Settled(game, () => care.Count == 0 && !care.IsBusy));
    }

    [Theory]
    [MemberData(nameof(GrownUpTextsTests.AllLanguages), MemberType = typeof(GrownUpTextsTests))]
    public async Task Every_button_of_the_full_corner_stands_apart_inside_its_card_in_every_language(string code)
    {
        GrownUpLanguage.Use(code, "English");
        var game = Start(engine =>
        {
            // The album and the photo folder are both set so that the card is tested with its full
            // seven rows of choices.
            engine.GetSystem<LookAlbum>().File = Path.Combine(_folder, "album.db");
            engine.GetSystem<PhotoAlbum>().Folder = _folder;
        });
        var corner = OpenCorner(game);
        Assert.True(await Settled(game, () => corner.Care.Count == 0));
        var card = corner.Card!;

        // Collects the rectangle of each choice in each row, then the single button addressed by
        // the index one past the last row. Rows without choices add nothing.
        var buttons = Enumerable.Range(0, card.Rows.Count)
            .SelectMany(row => Enumerable.Range(0, card.Rows[row].Choices.Count).Select(choice => corner.ButtonRect(row, choice)!.Value))
            .Append(corner.ButtonRect(card.Rows.Count, 0)!.Value)
            .ToList();
        Assert.Equal(7, card.Rows.Count(row => row.Choices.Count > 0));
        Assert.All(buttons, b => Assert.True(b.X >= card.Card.X && b.Y >= card.Card.Y && b.Top <= card.Card.Top && b.X + b.Width <= card.Card.X + card.Card.Width, $"{b} leaves the card"));
        // Skip(i + 1) pairs each button only with later ones: three buttons give (0,1), (0,2) and
        // (1,2), never a button with itself.
        Assert.All(buttons.SelectMany((a, i) => buttons.Skip(i + 1).Select(b => (a, b))), pair => Assert.False(Overlap(pair.a, pair.b), $"{pair.a} overlaps {pair.b}"));
    }

    /// <summary>
    /// Unreadable text costs one warning for the whole file. Otherwise each bad value costs one and
    /// falls back alone: in the third case the music is not a number, 20 minutes is refused and the
    /// date is no date, hence three. Missing values take their defaults silently.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 1)]
    [InlineData("""{ "music": 9, "sounds": 2 }""", 1)]
    [InlineData("""{ "music": "loud", "dailyMinutes": 20, "playDate": "yesterday" }""", 3)]
    [InlineData("""{ "sounds": 1 }""", 0)]
    public void A_broken_settings_file_counts_as_defaults_with_one_warning_a_value(string text, int warnings)
    {
        File.WriteAllText(SettingsPath, text);
        var game = Start();

        var settings = game.Engine.GetSystem<GrownUps>().Settings;
        Assert.Equal(warnings, game.Harness.Log.Warnings.Count(w => w.Contains("settings", StringComparison.Ordinal)));
        Assert.Equal(GrownUpSettings.TopLevel, settings.MusicLevel);
        Assert.Equal(0, settings.DailyMinutes);
    }

    private GameSceneHarness Start(DateTime? now = null) => Start(_ => { }, now);

    /// <summary>
    /// The settings path is set before the test's own configuration runs, so the latter can add to
    /// it or override it.
    /// </summary>
    private GameSceneHarness Start(Action<GameEngine> more, DateTime? now = null) =>
        new(configure: engine =>
        {
            engine.GetSystem<GrownUps>().File = SettingsPath;
            more(engine);
        }, now: now);

    private static GoodbyeScreen FirstFrame(GameSceneHarness game)
    {
        game.Harness.Step();
        return game.Engine.GetSystem<GoodbyeScreen>();
    }

    private static GrownUpsCorner OpenCorner(GameSceneHarness game)
    {
        // the key comes with the menu's buttons, which have slid in by then
        game.Harness.StepSeconds(2.6f);
        game.Tap(game.Engine.FindObjectOfType<GrownUpsButton>()!);
        game.Harness.StepSeconds(0.6f);
        GateAnswers.Answer(game.Harness, game.Engine.GetSystem<ParentalGate>(), right: true);
        return game.Engine.GetSystem<GrownUpsCorner>();
    }

    /// <summary>
    /// The rectangle is looked up at the moment of the press because a card's layout can shift. A
    /// row or choice without one makes Value throw, so a wrong index fails here.
    /// </summary>
    private static void Press(GameSceneHarness game, GrownUpsCorner corner, int row, int choice)
    {
        var at = corner.ButtonRect(row, choice)!.Value.Center;
        game.Harness.TapScreen(at.X, at.Y);
    }

    /// <summary>Steps frames while the album's own thread works, until <paramref name="condition"/> holds.</summary>
    private static async Task<bool> Settled(GameSceneHarness game, Func<bool> condition)
    {
        var care = game.Engine.GetSystem<GrownUpsCorner>().Care;
        // At most 100 rounds, so a condition that never comes true fails the assertion instead of
        // hanging. Each round waits for the album's work, then steps a frame so the game can take
        // up its result.
        for (var i = 0; i < 100 && !condition(); i++)
        {
            await care.Working;
            game.Harness.Step();
        }

        return condition();
    }

    private static void TapCare(GameSceneHarness game, AlbumCare care, int slot)
    {
        var at = care.Rect(slot, game.Engine.Screen.Width, game.Engine.Screen.Height).Center;
        game.Harness.TapScreen(at.X, at.Y);
    }

    private static void ConfirmWith(GameSceneHarness game, AlbumCare care, bool keep)
    {
        // Fails at once if no confirmation is open, which makes each call also a check that the
        // deletion asked first.
        var confirmation = care.Confirmation!;
        // No frame is stepped between the tap that opened the dialog and this one, so it is laid
        // out here before its buttons are located. Button 1 keeps, button 0 deletes.
        confirmation.Layout(game.Engine.Screen.Width, game.Engine.Screen.Height);
        var at = confirmation.ButtonRect(keep ? 1 : 0).Center;
        game.Harness.TapScreen(at.X, at.Y);
    }

    /// <summary>
    /// The comparisons are strict, so buttons that merely touch do not overlap: one spanning 0 to
    /// 10 and one starting at 10 pass.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Top && b.Y < a.Top;

    private void WriteSettings(int dailyMinutes, double played, string date) =>
        File.WriteAllText(SettingsPath, $$"""{ "dailyMinutes": {{dailyMinutes}}, "playedSeconds": {{played}}, "playDate": "{{date}}" }""");
}
