using System.Collections;
using System.Globalization;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using Tarvik.Ads;
using Tarvik.Extra;

namespace Tarvik.Preloader;

/// <summary>
/// The logo scene: fades the maker's logo in, may hold while an outside caller decides the ads-off state, fades
/// the logo and its background out, asks the advertising-id consent once, then starts the ads manager and loads
/// the game scene.
/// </summary>
public sealed class TarvikPreloader : Component
{
    /// <summary>Build index of the game scene: loaded after the logo, and afresh on every return to the menu.</summary>
    public const int GameScene = 1;
    public const float FadeInRate = 0.44f;
    public const float HoldSeconds = 5f;
    public const float LogoFadeOutRate = 0.8f;
    public const float BackgroundFadeOutRate = 1.2f;

    public TarvikPreloaderCanvas mc_canvasPort = new();
    public TarvikPreloaderCanvas mc_canvasLand = new();

    public static TarvikPreloader? mc_this;
    public static bool m_isWaitPurchages;

    /// <summary>Makes sure the extras layer exists; the first time also sets the culture and clears the wait flag.</summary>
    public static void Init(GameEngine engine)
    {
        if (TarvikExtra.Init(engine))
        {
            engine.App.CurrentCulture = CultureInfo.CreateSpecificCulture("en-GB");
            m_isWaitPurchages = false;
        }
    }

    public static bool GetOK() => m_isWaitPurchages;

    public void OnPreloaderInit()
    {
        TarvikManager.Init(Engine);
        Engine.LoadScene(GameScene);
    }

    protected override void Start()
    {
        mc_this = this;
        Init(Engine);
        var portrait = Engine.Screen.Orientation == ScreenOrientation.Portrait;
        mc_canvasPort.SetActive(portrait);
        mc_canvasLand.SetActive(!portrait);
        StartRoutine(nameof(IEShowLogo), IEShowLogo(portrait ? mc_canvasPort : mc_canvasLand));
    }

    private IEnumerator IEShowLogo(TarvikPreloaderCanvas _canvas)
    {
        var _step = 0f;
        SetAlpha(_canvas.mh_logo, _step);
        while (_step < 1f)
        {
            _step += Engine.Time.DeltaTime * FadeInRate;
            SetAlpha(_canvas.mh_logo, _step);
            yield return null;
        }

        var _pause = HoldSeconds;
        while (GetOK() && _pause > 0f)
        {
            _pause -= Engine.Time.DeltaTime;
            yield return null;
        }

        SetAlpha(_canvas.mh_logo, _step);
        while (_step > 0f)
        {
            _step -= Engine.Time.DeltaTime * LogoFadeOutRate;
            SetAlpha(_canvas.mh_logo, _step);
            yield return null;
        }

        _step = 1f;
        do
        {
            _step -= Engine.Time.DeltaTime * BackgroundFadeOutRate;
            SetAlpha(_canvas.mh_fon, _step);
            yield return null;
        }
        while (_step > 0f);

        var extra = TarvikExtra.getInstance();
        if (extra is null || !extra.ShowRequestPermissionGAID(OnConsentAnswered))
        {
            OnPreloaderInit();
        }
    }

    private static void OnConsentAnswered()
    {
        if (!mc_this.IsEmptySlot())
        {
            mc_this!.OnPreloaderInit();
        }
    }

    private static void SetAlpha(UiImage? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = Color.White.WithAlpha(alpha);
        }
    }
}
