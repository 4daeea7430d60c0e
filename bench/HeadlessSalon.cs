using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Core;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;
using Tarvik.Preloader;

namespace CritterCurls.Bench;

/// <summary>The game scene on a headless engine with the committed assets, as the salon benchmarks start it.</summary>
internal static class HeadlessSalon
{
    public const float Delta = 1f / 60f;

    /// <summary>An engine with the game scene loaded and its first frame run.</summary>
    public static GameEngine Open()
    {
        var engine = new EngineHarness(ResourceLocator.Find(new MemoryLog())).Engine;
        SpriteLoader.Install(engine, new HeadlessTextureFactory());
        SceneCatalog.Register(engine.Scenes);
        engine.LoadSceneNow(TarvikPreloader.GameScene);
        return engine;
    }

    /// <summary>The game scene with <paramref name="animal"/> in the salon, idled long enough for the walk-in, the fades and every state's first entry.</summary>
    public static GameEngine WithAnimal(int animal, float settle = 20f)
    {
        var engine = Open();
        Idle(engine, 2f);
        C_UIController.mc_this!.f_ClikButton(E_UIEnum.Player_0 + animal);
        Idle(engine, settle);
        return engine;
    }

    public static void Idle(GameEngine engine, float seconds)
    {
        for (var t = 0f; t < seconds; t += Delta)
        {
            engine.Step(Delta, default);
        }
    }
}
