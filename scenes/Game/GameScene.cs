using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using Tarvik.Preloader;

namespace CritterCurls.Scenes.Game;

/// <summary>The game scene: the menu, the salon and everything they share, composed in the order the entry expects.</summary>
public static class GameScene
{
    public const int BuildIndex = TarvikPreloader.GameScene;

    private const string SoundFolder = "Saund";

    private const int FilesPerStep = 16;

    private static readonly Color Band = Color.FromBytes(250, 226, 214);

    /// <summary>The folders of the pictures the menu and the salon show.</summary>
    private static readonly string[] SpriteFolders = { "Album", "Animals", "Foam", "Hair", "Menu", "Particles", "Salon", "Table", "Tools", "UI" };

    /// <summary>
    /// Starts decoding the scene's pictures and sounds on the thread pool; the logo calls it too, so that they are
    /// ready by the time the game scene asks for them. Files already loaded or under way are skipped. The animals'
    /// rigs are read there too.
    /// </summary>
    public static void Prefetch(GameEngine engine)
    {
        foreach (var _ in PrefetchSteps(engine, Pictures(engine)))
        {
        }
    }

    /// <summary>
    /// The same prefetch a few dozen files at a step, for a routine that takes a frame for each: finding and starting
    /// hundreds of files at once is a long frame's work, so the folders are searched on the thread pool meanwhile.
    /// </summary>
    public static IEnumerable<object?> PrefetchInSteps(GameEngine engine)
    {
        var search = Task.Run(() => Pictures(engine));
        while (!search.IsCompleted)
        {
            yield return null;
        }

        foreach (var step in PrefetchSteps(engine, search.GetAwaiter().GetResult()))
        {
            yield return step;
        }
    }

    private static List<string> Pictures(GameEngine engine) => SpriteFolders.SelectMany(engine.Resources.PathsUnder).ToList();

    private static IEnumerable<object?> PrefetchSteps(GameEngine engine, List<string> pictures)
    {
        foreach (var files in pictures.Chunk(FilesPerStep))
        {
            engine.Resources.Prefetch<Sprite>(files);
            yield return null;
        }

        engine.Resources.Prefetch<Sprite>(DressLayout.TableLookPaths);
        engine.Resources.Prefetch<AudioClip>(engine.Resources.PathsUnder(SoundFolder));
        foreach (var folder in Animals.Folders)
        {
            AnimalRig.Prefetch(engine, folder);
            RigAnchors.Prefetch(engine, folder);
        }
    }

    private const string DecorFolder = "Decor";

    public static void Compose(GameEngine engine)
    {
        // the logo is over for good, the last game's decorations come back only when an animal is chosen, and the
        // photo's pictures only when a photo is taken
        var unused = engine.Resources.PathsUnder(DecorFolder).Where(path => !DressLayout.IsTableLook(path)).Concat(PhotoLayout.Pictures);
        engine.Resources.Release<Sprite>(LogoScene.Pictures.Concat(unused));
        Prefetch(engine);
        engine.Camera.BackgroundColor = Band;
        var kit = new SceneKit(engine);
        kit.Object("Entry", null).AddComponent<C_Init>();
        SharedLayout.Build(kit);
        CornerButtonsLayout.Build(kit);
        MenuLayout.Build(kit);
        AlbumLayout.Build(kit);
        SalonLayout.Build(kit);
        GrownUpsLayout.Build(kit);
    }
}
