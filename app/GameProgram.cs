/*
 * Takes one run of the program from its command line to its exit code. Run first settles what
 * needs no engine here: bad usage, help, version and the monkey, which has its own program. It
 * then checks the scene and opens the replay and record files, so that a mistake in them ends the
 * run before an engine is built. After that it gathers the boot options, wraps the frame driver
 * and hands both to the headless or the window host. Whether a script was loaded decides the
 * clock, the folders, the frame limit and the driver.
 */
using CritterCurls.App.Monkey;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Replay;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Game.Album;
using CritterCurls.Game.Grownups;
using CritterCurls.Overlays.Texts;
using CritterCurls.Scenes;

namespace CritterCurls.App;

/// <summary>The desktop program: reads the command line, builds the engine and runs it in the window or headless.</summary>
public static class GameProgram
{
    /// <summary>
    /// Exit code for a command line that cannot be carried out, including an unknown scene, a bad
    /// script or a record file that cannot be written.
    /// </summary>
    public const int BadUsage = 2;

    /// <summary>The window's frame delta is cut to this, so a stall does not jump the game ahead.</summary>
    public const float WindowMaxDelta = 1f / 3f;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = AppOptionsParser.Parse(args, out var error);
        if (options is null)
        {
            errors.WriteLine(error);
            return BadUsage;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(AppOptionsParser.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            output.WriteLine($"Critter Curls {AppVersion.Number}");
            return 0;
        }

        // The tick count gives a run without --seed a seed of its own.
        if (options.MonkeyEvents is { } events)
        {
            return MonkeyProgram.Run(events, options.Seed ?? Environment.TickCount, options.MonkeyOut, options.AlbumFile, options.WindowSize, output, errors);
        }

        // This registry only answers the check below; the engine gets its scenes through
        // RegisterScenes in the boot options.
        var registry = new SceneRegistry();
        SceneCatalog.Register(registry);
        if (!registry.Contains(options.StartScene))
        {
            errors.WriteLine($"--scene {options.StartScene}: there is no scene with that build index");
            return BadUsage;
        }

        ReplayScript? script = null;
        if (options.ReplayFile is not null)
        {
            try
            {
                script = ReplayScript.Load(options.ReplayFile);
            }
            catch (ReplayScriptException bad)
            {
                errors.WriteLine(bad.Message);
                return BadUsage;
            }
        }

        // The log shares the error writer, which keeps the output writer for text that was asked
        // for.
        var log = new TextWriterLog(errors);
        // The command line goes before the script: "--seed 7" with a script of seed 3 plays with
        // 7. The recorder is given the same value as the engine, so a recording carries the seed
        // it was played with.
        var seed = options.Seed ?? script?.Seed ?? Environment.TickCount;
        ReplayRecorder? recorder = null;
        if (options.RecordFile is not null)
        {
            try
            {
                recorder = ReplayRecorder.Create(options.RecordFile, seed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                errors.WriteLine($"--record {EchoedText.Cut(options.RecordFile)}: cannot write the file ({EchoedText.Reason(e, options.RecordFile)})");
                return BadUsage;
            }
        }

        // The recorder may be null, which using accepts. It stays open until the host has
        // returned, and is disposed on an exception too.
        using (recorder)
        {
            // The driver, the engine and the app services without launching must share this one
            // instance for a request to quit to reach the others.
            var quit = new QuitSignal();
            // Configure runs later, once there is an engine, and reads the options, script and
            // recorder captured here. A replay has no limit on its frame delta, so the script's
            // frame times stay whole, while a live stall of 2 s counts as a third of a second.
            var boot = new EngineBootOptions
            {
                ResourceRoot = ResourceLocator.Find(log),
                Log = log,
                RegisterScenes = SceneCatalog.Register,
                Configure = engine =>
                {
                    // a replay reads the same in every system language
                    GrownUpLanguage.Use(options.Language ?? (script is null ? null : "en"), engine.App.SystemLanguage);
                    // Consent is remembered only in plain live play, so neither a recording nor a
                    // replay asks for it to be kept.
                    var standIn = TarvikSetup.Install(engine, options.NoAds, rememberConsent: script is null && recorder is null);
                    // A file from the command line wins; otherwise the default follows from the
                    // folders chosen in FoldersOf, and is null without a data folder.
                    engine.GetSystem<LookAlbum>().File = options.AlbumFile ?? AlbumLocation.In(engine.Folders);
                    engine.GetSystem<GrownUps>().File = options.SettingsFile ?? GrownUps.FileIn(engine.Folders);
                    engine.GetSystem<GrownUpsCorner>().Ads = standIn.Consent is { } consent ? new StandInAdsAnswer(consent) : null;
                },
                Folders = FoldersOf(options, replays: script is not null),
                StartScene = options.StartScene,
                Seed = seed,
                Clock = script is null ? new SystemClock() : null,
                Quit = quit,
                // a replay or headless run never leaves the process: addresses are only logged
                App = script is null && !options.Headless ? null : SystemAppServices.WithoutLaunching(log, quit.Request),
                MaxDeltaTime = script is null ? WindowMaxDelta : float.PositiveInfinity,
            };
            // The parser refuses --headless without a script or the monkey, so the live driver
            // only ever runs in a window.
            IFrameDriver driver = script is null
                ? new LiveDriver(quit, recorder)
                : new ReplayDriver(script, new SceneInspector(SceneCatalog.GameAssemblies), quit);
            driver = AfterFirstFrame.Notice(driver, log);
            // Wrapped last, so that its timing takes in the drivers inside it; the separate
            // variable keeps the figures within reach after the run.
            var stats = options.Stats ? new FrameStatsDriver(driver) : null;
            driver = stats ?? driver;

            var code = options.Headless
                ? HeadlessHost.Run(EngineBootstrap.CreateHeadless(boot), driver)
                : WindowHost.Run(options, boot, driver);
            if (stats is not null)
            {
                PrintStats(stats.Stats, output);
            }

            return code;
        }
    }

    /// <summary>The user's folders for a live run; a replay plays the game again and again: it keeps photos only where it is told to.</summary>
    private static UserFolders FoldersOf(AppOptions options, bool replays)
    {
        // Starting from no folders takes the default album from a replay as well as the pictures;
        // --photos then puts back the pictures folder alone.
        var folders = replays ? UserFolders.None : SystemUserFolders.OfThisMachine(Environment.GetEnvironmentVariable);
        return options.PhotosFolder is { } photos ? folders with { Pictures = photos } : folders;
    }

    private static void PrintStats(FrameTimeStats stats, TextWriter output)
    {
        // One count per generation, from 0 upwards, because the report names each generation by
        // its place in the list.
        var collections = Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount).ToList();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        foreach (var line in stats.Report(collections, process.PeakWorkingSet64, GC.GetTotalPauseDuration()))
        {
            output.WriteLine(line);
        }
    }
}
