using CritterCurls.Engine;
using CritterCurls.Game;
using Tarvik.Preloader;

namespace CritterCurls.Scenes.Game;

/// <summary>The game scene: the menu, the salon and everything they share, composed in the order the entry expects.</summary>
public static class GameScene
{
    public const int BuildIndex = TarvikPreloader.GameScene;

    private const string SoundFolder = "Saund";

    private static readonly Color Band = Color.FromBytes(250, 226, 214);

    /// <summary>The folders of the pictures the menu and the salon show.</summary>
    private static readonly string[] SpriteFolders = { "Animals", "Foam", "Hair", "Menu", "Particles", "Photo", "Salon", "Table", "Tools", "UI" };

    /// <summary>
    /// Starts decoding the scene's pictures and sounds on the thread pool; the logo calls it too, so that they are
    /// ready by the time the game scene asks for them. Files already loaded or under way are skipped. A rig is read
    /// on the side too, so that the rig reader's first use is not the scene's.
    /// </summary>
    public static void Prefetch(GameEngine engine)
    {
        engine.Resources.Prefetch<Sprite>(SpriteFolders.SelectMany(engine.Resources.PathsUnder).Concat(DressLayout.TableLookPaths));
        engine.Resources.Prefetch<AudioClip>(engine.Resources.PathsUnder(SoundFolder));
        var rig = engine.Resources.FilePath($"Animals/{Animals.Folders[0]}/rig", ".json");
        Task.Run(() => AnimalRig.WarmUp(rig));
    }

    /// <summary>
    /// The atlas of a picture: the decorations (a set per animal, shown one animal at a time) on pages of their own, so
    /// that everything else the salon and the menu draw shares one page and draws in few batches.
    /// </summary>
    public static int AtlasGroup(string picture) => picture.StartsWith("Decor/", StringComparison.Ordinal) ? 1 : 0;

    public static void Compose(GameEngine engine)
    {
        // the logo is over for good: its full-screen pictures need not stay in memory
        engine.Resources.Release<Sprite>(LogoScene.Pictures);
        Prefetch(engine);
        engine.Camera.BackgroundColor = Band;
        var kit = new SceneKit(engine);
        kit.Object("Entry", null).AddComponent<C_Init>();
        SharedLayout.Build(kit);
        CornerButtonsLayout.Build(kit);
        MenuLayout.Build(kit);
        SalonLayout.Build(kit);
    }
}
