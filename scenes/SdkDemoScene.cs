
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Scenes;

/// <summary>A test scene with the two SDK demo screens side by side: extras in the left column, ads in the other two.</summary>
public static class SdkDemoScene
{
    public const int BuildIndex = 9;

    public static void Compose(GameEngine engine)
    {
        engine.Camera.BackgroundColor = Color.FromBytes(236, 240, 246);
        var demo = engine.CreateObject("SdkDemo");
        demo.AddComponent<Tarvik.Extra.GuiExample>();
        demo.AddComponent<Tarvik.Ads.GuiExample>();
    }
}
