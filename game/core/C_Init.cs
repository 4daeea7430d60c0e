using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Menu;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;
using Tarvik.Ads;
using Tarvik.Preloader;

namespace CritterCurls.Game.Core;

/// <summary>
/// The scene entry: initialises every controller in a fixed order, starts the SDK, and keeps across scene loads the
/// menu page shown last. A later load's entry finds the slot taken, keeps nothing, and only initialises its scene.
/// </summary>
public sealed class C_Init : Component
{
    public int m_idScena;

    public static C_Init? mc_this;

    protected override void Start()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
            Engine.KeepAlive(SceneObject);
        }

        Engine.FindObjectOfType<C_Variable>()?.f_Init();
        Engine.FindObjectOfType<C_UIController>()?.f_Init();
        Engine.FindObjectOfType<C_Sprite>()?.f_Init();
        Engine.FindObjectOfType<C_Saund>()?.f_Init();
        Engine.FindObjectOfType<C_Photo>()?.f_Init();
        Engine.FindObjectOfType<C_Particle>()?.f_Init();
        Engine.FindObjectOfType<C_Preloader>()?.f_Init();
        Engine.FindObjectOfType<C_GameMananger>()?.f_Init();
        Engine.FindObjectOfType<C_Meny>()?.f_Init();
        Engine.FindObjectOfType<C_AlbumBook>()?.f_Init();

        TarvikPreloader.Init(Engine);
        TarvikManager.Init(Engine);
        var ads = TarvikManager.getInstance();
        var bannerAsked = TarvikSupport.BannerShow();
        ads?.BannerSetBackground(bannerAsked);
    }
}
