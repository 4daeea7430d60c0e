using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays;

namespace CritterCurls.PluginStandIn;

/// <summary>
/// The desktop stand-in for the maker's native ads and extras plugin. <see cref="Install"/> plugs its Java classes
/// into the engine's bridge; it then draws what a phone would show: interstitial and rewarded test ads, the consent
/// and quit dialogs, pop-ups and toasts over the game, taking the pointer on them first, and the test banner in a
/// strip of the window of its own, so that it never covers the game.
/// </summary>
public sealed class TarvikPluginStandIn : ScreenOverlay, IWindowStrip
{
    private readonly DialogStack _dialogs = new();
    private readonly ToastView _toasts = new();
    private AdsPlugin? _ads;

    public override int SortingOrder => 2000;

    public override bool IsVisible => true;

    public bool BannerVisible => _ads?.Banner.Visible ?? false;

    public bool StripOnTop => _ads?.Banner.OnTop ?? false;

    public int InterstitialsShown => _ads?.InterstitialsShown ?? 0;

    /// <summary>Title of the dialog or full-screen ad shown now, or null.</summary>
    public string? DialogTitle => _dialogs.Current?.View.Title;

    public IEnumerable<string> Toasts => _toasts.Texts;

    /// <summary>The consent answer the extras plugin asks for and keeps.</summary>
    public ConsentMemory? Consent { get; private set; }

    /// <summary>
    /// Plugs the stand-in into the engine's Java bridge. The consent answer is kept in <paramref name="settingsFolder"/>,
    /// or only for this run when it is null.
    /// </summary>
    public static TarvikPluginStandIn Install(GameEngine engine, string? settingsFolder)
    {
        var standIn = engine.GetSystem<TarvikPluginStandIn>();
        var notifiers = new NotifierRegistry();
        standIn._ads = new AdsPlugin(engine, standIn._dialogs, notifiers);
        engine.Java.Register(JavaBridge.PlayerClassName, new PlayerActivity());
        engine.Java.Register(AdsPlugin.ClassName, standIn._ads);
        engine.Java.Register(NotifierRegistry.ClassName, notifiers);
        standIn.Consent = new ConsentMemory(settingsFolder, engine.Log);
        engine.Java.Register(ExtrasPlugin.ClassName, new ExtrasPlugin(engine, standIn._dialogs, standIn._toasts, standIn.Consent));
        return standIn;
    }

    /// <summary>Where button <paramref name="index"/> of the shown dialog lies, or null.</summary>
    public ScreenRect? DialogButton(int index)
    {
        if (_dialogs.Current is not { } dialog || index < 0 || index >= dialog.View.Buttons.Count)
        {
            return null;
        }

        dialog.View.Layout(Engine.Screen.Width, Engine.Screen.Height);
        return dialog.View.ButtonRect(index);
    }

    public override bool ClaimPointer(PointerInput raw, GameEngine engine) =>
        _dialogs.Claim(raw, engine.Screen.Width, engine.Screen.Height, engine.GetSystem<OverlayLook>());

    /// <summary>The banner's height, the plugin's own answer, with the window as the display it answers for.</summary>
    public int StripHeight(int windowHeight)
    {
        if (_ads is null)
        {
            return 0;
        }

        _ads.Banner.DisplayHeight = windowHeight;
        return BannerVisible ? _ads.Banner.HeightPixels(windowHeight) : 0;
    }

    public void DrawStrip(IDrawSink sink, int width, int height)
    {
        if (BannerVisible)
        {
            _ads!.Banner.Draw(sink, width, height);
        }
    }

    /// <summary>A press on the banner itself (not on the background beside a corner banner) is a banner click.</summary>
    public void PressStrip(Vector2 point, int width, int height)
    {
        if (BannerVisible && _ads!.Banner.Rect(width, height).Contains(new Vector3(point, 0f)))
        {
            _ads.BannerTapped();
        }
    }

    public override void Draw(IDrawSink sink)
    {
        var (width, height) = (Engine.Screen.Width, Engine.Screen.Height);
        var look = Engine.GetSystem<OverlayLook>();
        _toasts.Draw(sink, width, height, look);
        _dialogs.Draw(sink, width, height, look);
    }

    protected override void LateFrame()
    {
        _dialogs.Tick(Engine.Time.DeltaTime);
        _toasts.Tick(Engine.Time.DeltaTime);
    }
}
