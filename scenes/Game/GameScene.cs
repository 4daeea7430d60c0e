using CritterCurls.Engine;
using CritterCurls.Game;

namespace CritterCurls.Scenes.Game;

/// <summary>The game scene: the menu, the salon and everything they share, composed in the order the entry expects.</summary>
public static class GameScene
{
    public const int BuildIndex = C_GameMananger.GameScene;

    private const string SoundFolder = "Saund";

    private static readonly Color Band = Color.FromBytes(250, 226, 214);

    /// <summary>The folders of the pictures the menu and the salon show.</summary>
    private static readonly string[] SpriteFolders = { "Animals", "Foam", "Hair", "Menu", "Particles", "Salon", "Table", "UI" };

    public static void Compose(GameEngine engine)
    {
        // decoded on the thread pool while the objects below are built and ask for them
        engine.Resources.Prefetch<Sprite>(SpriteFolders.SelectMany(engine.Resources.PathsUnder));
        engine.Resources.Prefetch<AudioClip>(engine.Resources.PathsUnder(SoundFolder));
        engine.Camera.BackgroundColor = Band;
        var kit = new SceneKit(engine);
        kit.Object("Entry", null).AddComponent<C_Init>();
        SharedLayout.Build(kit);
        CornerButtonsLayout.Build(kit);
        MenuLayout.Build(kit);
        SalonLayout.Build(kit);
    }
}
