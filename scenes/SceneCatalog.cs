using System.Reflection;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Scenes.Game;

namespace CritterCurls.Scenes;

/// <summary>The game's scenes by build index, and the assemblies whose types the inspector shows.</summary>
public static class SceneCatalog
{
    /// <summary>The scenes and the game's module (the C_ classes and the SDK), whose singleton slots inspections show.</summary>
    public static readonly IReadOnlyList<Assembly> GameAssemblies = [typeof(SceneCatalog).Assembly, typeof(C_Init).Assembly];

    public static void Register(SceneRegistry registry)
    {
        registry.Register(LogoScene.BuildIndex, "Logo", LogoScene.Compose);
        registry.Register(GameScene.BuildIndex, "Game", GameScene.Compose);
        registry.Register(SdkDemoScene.BuildIndex, "SdkDemo", SdkDemoScene.Compose);
    }
}
