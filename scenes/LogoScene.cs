using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Scenes.Game;
using Tarvik.Preloader;

namespace CritterCurls.Scenes;

/// <summary>Scene 0: the maker's logo over its background, one canvas per orientation, run by the logo preloader.</summary>
public static class LogoScene
{
    public const int BuildIndex = 0;
    public const string LogoSprite = "Logo/Logo";
    public const string BackgroundPortrait = "Logo/BackgroundPortrait";
    public const string BackgroundLandscape = "Logo/BackgroundLandscape";
    public const string Jingle = "Saund/Logo/Jingle";

    private const float JingleVolume = 0.8f;

    /// <summary>Seconds into the logo before the jingle, time enough for the sound device to open after the first frame.</summary>
    private const float JingleDelay = 0.25f;

    /// <summary>Frames stepped before the game scene's pictures start decoding, so they do not slow the first frame.</summary>
    private const int FramesBeforeGamePrefetch = 3;

    /// <summary>
    /// Seconds from starting the game scene's prefetch to compiling its code ahead: the pictures take about two on
    /// this machine, and the logo and the grown-ups' question show for six at least.
    /// </summary>
    private const float WarmUpAfterPrefetch = 2f;

    private static readonly Vector2 LogoSize = new(560f, 385f);

    /// <summary>The pictures only the logo shows.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [BackgroundPortrait, BackgroundLandscape, LogoSprite];

    /// <summary>
    /// Starts decoding on the thread pool the pictures the scene shows on a screen of <paramref name="orientation"/>
    /// (the background of the other orientation waits until it is shown, which the preloader never does on that
    /// screen) and its jingle.
    /// </summary>
    public static void Prefetch(GameEngine engine, ScreenOrientation orientation)
    {
        engine.Resources.Prefetch<Sprite>([Background(orientation), LogoSprite]);
        engine.Resources.Prefetch<AudioClip>([Jingle]);
    }

    public static void Compose(GameEngine engine)
    {
        var orientation = engine.Screen.Orientation;
        Prefetch(engine, orientation);
        engine.Camera.BackgroundColor = Color.FromBytes(250, 240, 228);
        var preloader = engine.CreateObject("TarvikPreloader").AddComponent<TarvikPreloader>();
        preloader.mc_canvasPort = Canvas(engine, preloader.Transform, "CanvasPortrait", ScreenOrientation.Portrait, orientation);
        preloader.mc_canvasLand = Canvas(engine, preloader.Transform, "CanvasLandscape", ScreenOrientation.Landscape, orientation);
        // the game scene follows the logo: its pictures decode while the logo shows
        preloader.StartRoutine(nameof(PrefetchGameScene), PrefetchGameScene(engine));
        var jingle = engine.CreateObject("Jingle", preloader.Transform).AddComponent<AudioSource>();
        jingle.Clip = engine.Resources.Load<AudioClip>(Jingle);
        jingle.Volume = JingleVolume;
        preloader.StartRoutine(nameof(PlayJingle), PlayJingle(jingle));
    }

    /// <summary>
    /// The jingle sounds a moment into the logo's fade-in: the window opens the sound device only once the first frame
    /// is shown, so that it shows sooner.
    /// </summary>
    private static IEnumerator PlayJingle(AudioSource jingle)
    {
        yield return new WaitSeconds(JingleDelay);
        jingle.Play();
    }

    private static IEnumerator PrefetchGameScene(GameEngine engine)
    {
        for (var frame = 0; frame < FramesBeforeGamePrefetch; frame++)
        {
            yield return null;
        }

        foreach (var step in GameScene.PrefetchInSteps(engine))
        {
            yield return step;
        }

        // the game's code is compiled ahead once the decoders are done, so they do not compete for the cores
        yield return new WaitSeconds(WarmUpAfterPrefetch);
        var pump = engine.GetSystem<PrefetchPump>();
        pump.CollectAfter(Task.WhenAll(
            CodeWarmUp.Start(),
            SceneRehearsal.Start(engine.Resources, SceneCatalog.Register, GameScene.BuildIndex)));
    }

    private static string Background(ScreenOrientation orientation) =>
        orientation == ScreenOrientation.Portrait ? BackgroundPortrait : BackgroundLandscape;

    /// <summary>The canvas for screens of <paramref name="orientation"/>; hidden, and without its background yet, on a screen of the other.</summary>
    private static TarvikPreloaderCanvas Canvas(GameEngine engine, Transform parent, string name, ScreenOrientation orientation, ScreenOrientation screen)
    {
        var canvas = engine.CreateObject(name, parent);
        var fon = engine.CreateObject("Fon", canvas.Transform).AddComponent<UiImage>();
        fon.FillScreen = true;
        if (orientation == screen)
        {
            fon.Sprite = engine.Resources.Load<Sprite>(Background(orientation));
        }
        else
        {
            canvas.SetActive(false);
            fon.SceneObject.AddComponent<SpriteOnShow>().Path = Background(orientation);
        }

        var logo = engine.CreateObject("Logo", canvas.Transform).AddComponent<UiImage>();
        logo.Sprite = engine.Resources.Load<Sprite>(LogoSprite);
        logo.Size = LogoSize;
        logo.Color = Color.White.WithAlpha(0f);
        logo.SortingOrder = 1;
        return new TarvikPreloaderCanvas { mh_obj = canvas, mh_logo = logo, mh_fon = fon };
    }
}
