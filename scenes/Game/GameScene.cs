using CritterCurls.Engine;
using CritterCurls.Game;

namespace CritterCurls.Scenes.Game;

/// <summary>The game scene: the menu, the salon and everything they share, composed in the order the entry expects.</summary>
public static class GameScene
{
    public const int BuildIndex = C_GameMananger.GameScene;

    private static readonly Color Band = Color.FromBytes(250, 226, 214);

    public static void Compose(GameEngine engine)
    {
        engine.Camera.BackgroundColor = Band;
        var kit = new SceneKit(engine);
        kit.Object("Entry", null).AddComponent<C_Init>();
        SharedLayout.Build(kit);
        CornerButtonsLayout.Build(kit);
        MenuLayout.Build(kit);
        SalonLayout.Build(kit);
    }
}
