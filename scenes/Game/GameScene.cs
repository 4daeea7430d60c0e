using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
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

    /// <summary>The folders of the pictures the menu and the salon show, but for the stage's.</summary>
    private static readonly string[] SpriteFolders = { "Album", "Menu", "Particles", "Table", "Tools", "UI" };

    private const string AnimalsFolder = "Animals";

    /// <summary>The folders of the pictures that stand behind the table: the salon's props, the animals, their hair and the foam.</summary>
    private static readonly string[] StageFolders = { "Salon", AnimalsFolder, "Hair", "Foam" };

    /// <summary>The salon's wall, too large for a page: it stays loaded, where a game's decoding of it would leave a large buffer behind.</summary>
    private const string Wall = "Salon/Background";

    /// <summary>
    /// Starts decoding the scene's pictures and sounds on the thread pool; the logo calls it too, so that they are
    /// ready by the time the game scene asks for them. Files already loaded or under way are skipped. The animals'
    /// rigs are read there too. The stage's pictures are loaded hollow (their sizes only), and those of the last game
    /// emptied: a game fills its own (see <see cref="StagePictures(ResourceStore, string)"/>).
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

    /// <summary>
    /// The pictures a game of the animal of art folder <paramref name="animal"/> shows behind the table: the salon's
    /// props, the hair, the foam and the animal's own, on one atlas page. They are in memory only during its game.
    /// </summary>
    public static IEnumerable<string> StagePictures(ResourceStore resources, string animal) =>
        StagePictures(resources).Where(path => !path.StartsWith(AnimalsFolder + "/", StringComparison.Ordinal) || path.StartsWith($"{AnimalsFolder}/{animal}/", StringComparison.Ordinal));

    private static IEnumerable<string> StagePictures(ResourceStore resources) =>
        StageFolders.SelectMany(resources.PathsUnder).Where(path => path != Wall);

    private static (List<string> Pictures, List<string> Stage) Pictures(GameEngine engine) =>
        (SpriteFolders.SelectMany(engine.Resources.PathsUnder).Append(Wall).ToList(), StagePictures(engine.Resources).ToList());

    private static IEnumerable<object?> PrefetchSteps(GameEngine engine, (List<string> Pictures, List<string> Stage) found)
    {
        foreach (var files in found.Pictures.Chunk(FilesPerStep))
        {
            engine.Resources.Prefetch<Sprite>(files);
            yield return null;
        }

        // a header a file: the stage's sizes are read a few dozen a frame too
        foreach (var files in found.Stage.Chunk(FilesPerStep))
        {
            engine.Resources.Hollow<Sprite>(files);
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
