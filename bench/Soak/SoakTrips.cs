using System.Numerics;
using CritterCurls.App.Monkey;
using CritterCurls.App;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Tools;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;
using Tarvik.Preloader;

namespace CritterCurls.Bench.Soak;

/// <summary>
/// The soak's replay: round trips from the menu through a game with every tool, a decoration and a photo, which
/// ends back on the menu. One trip for each animal is played on a live game and recorded; the trips are then laid
/// end to end, each animal in turn, for as many trips as asked.
/// </summary>
internal static class SoakTrips
{
    public const int Seed = 1;

    /// <summary>The trips visit the animals in turn, this many of them.</summary>
    public const int Animals = 12;
    private const int IconsPerPage = 6;
    private const int LastToolPage = -3;

    /// <summary>The replay script of <paramref name="trips"/> trips, with the frame each trip ends on.</summary>
    public static (string Script, List<long> TripEnds) Script(int trips)
    {
        var (lead, templates) = Record();
        var events = new List<MonkeyEvent>();
        var ends = new List<long>();
        var start = lead;
        for (var trip = 0; trip < trips; trip++)
        {
            // the first trip starts on the menu's first page; the zebra's later ones from the pig's page
            var (lines, length) = templates[trip % Animals == 0 && trip > 0 ? Animals : trip % Animals];
            events.AddRange(lines.Select(e => e with { Frame = e.Frame + start }));
            start += length;
            ends.Add(start);
        }

        return (MonkeyScript.Write(events, Seed, start + 1, [$"the soak: {trips} round trips, each animal in turn"]), ends);
    }

    /// <summary>The game as the program runs it with <c>--scene 1 --no-ads</c>, headless.</summary>
    public static GameEngine Boot(ILog log) => EngineBootstrap.CreateHeadless(new EngineBootOptions
    {
        ResourceRoot = ResourceLocator.Find(log),
        Log = log,
        RegisterScenes = SceneCatalog.Register,
        Configure = engine => TarvikSetup.Install(engine, noAds: true, rememberConsent: false),
        StartScene = TarvikPreloader.GameScene,
        Seed = Seed,
        App = SystemAppServices.WithoutLaunching(log, () => { }),
    });

    /// <summary>
    /// The frames until the menu first takes presses, and the trips of every animal in turn from there, then the
    /// zebra's again from the page the pig left.
    /// </summary>
    private static (long Lead, List<(List<MonkeyEvent> Lines, long Length)> Trips) Record()
    {
        var engine = Boot(new MemoryLog());
        var hand = new RecordingHand(engine);
        hand.Until(MenuReady(null), "the menu");
        var lead = hand.Frame;
        var templates = new List<(List<MonkeyEvent>, long)>();
        for (var trip = 0; trip <= Animals; trip++)
        {
            var start = hand.Frame;
            var first = hand.Events.Count;
            Trip(hand, trip % Animals);
            templates.Add((hand.Events.Skip(first).Select(e => e with { Frame = e.Frame - start }).ToList(), hand.Frame - start));
        }

        engine.Shutdown();
        return (lead, templates);
    }

    private static void Trip(RecordingHand hand, int animal)
    {
        var menu = C_Meny.mc_this!;
        var icon = menu.c_icon[animal];
        if (!OnScreen(hand.Engine, icon.Transform))
        {
            var arrow = new[] { menu.c_arrowMenyLeft, menu.c_arrowMenyRight }.First(a => a is not null && a.SceneObject.ActiveInHierarchy && OnScreen(hand.Engine, a.Transform))!;
            hand.Tap(arrow.Transform.Position);
            hand.Until(() => OnScreen(hand.Engine, icon.Transform) && Shared.m_clik, "the menu's other page");
        }

        hand.Tap(icon.Transform.Position);
        hand.Until(() => Shared is { m_muveTable: true, m_clik: true } && C_GameMananger.mc_this!.mg_player[animal].ActiveSelf, "the salon");

        var scroll = C_MuveBG.mc_this!;
        for (var page = 0; page >= LastToolPage; page--)
        {
            foreach (var button in Buttons(scroll.mt_instrument[-page]))
            {
                hand.Tap(button.Transform.Position);
                // the tool over the head and round it for half a second
                hand.Drag(new Vector3(-0.2f, 0.1f, 0f), new Vector3(0.2f, 0.45f, 0f), moves: 30);
            }

            NextPage(hand);
        }

        // one decoration a trip, each kind in turn: trappings, glasses, hats on the last three pages
        var kind = animal % 3;
        while (Shared.m_idMuveTable > LastToolPage - 1 - kind)
        {
            NextPage(hand);
        }

        var decor = C_DecorInit.mc_this!.c_decor[kind * 5 + animal / 3 % 5];
        hand.Drag(decor.Transform.Position, new Vector3(0f, 0.35f, 0f), moves: 20);
        hand.Until(() => Shared.m_muveDecor, "the decoration in its place");

        hand.Tap(C_UIController.mc_this!.c_buttons.Single(b => b.e_enum == E_UIEnum.Photo).Transform.Position);
        hand.Until(MenuReady(C_Meny.mc_this), "the photo's way back to the menu", maxFrames: 3000);
    }

    private static C_Variable Shared => C_Variable.mc_this!;

    private static void NextPage(RecordingHand hand)
    {
        hand.Drag(new Vector3(0.3f, -0.8f, 0f), new Vector3(-0.3f, -0.8f, 0f), moves: 3);
        hand.Until(() => Shared.m_muveTable, "the table's next page");
    }

    private static IEnumerable<C_InstrumentButton> Buttons(Transform page) =>
        page.Children.Select(b => b.SceneObject.GetComponent<C_InstrumentButton>()).OfType<C_InstrumentButton>().ToList();

    private static Func<bool> MenuReady(C_Meny? before) => () => C_Meny.mc_this is { } menu && menu != before && C_Variable.mc_this is { m_clik: true };

    private static bool OnScreen(GameEngine engine, Transform target) => MathF.Abs(target.Position.X) < engine.Camera.HalfWidth;
}
