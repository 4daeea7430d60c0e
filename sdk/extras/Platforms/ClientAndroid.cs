/*
 * Carries calls both ways between the extras facade and the Java plugin. Requests go out through
 * mc_clienPlatform under Java method names given as strings, so a misspelt name is not caught when
 * compiling. Answers come in on the On... methods, which pass the raw int to the TarvikExtra
 * singleton or ignore it; if the singleton is gone, the answer is dropped. The GetUrl... methods
 * only build addresses, and the facade opens them.
 */
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;
using Tarvik.Ads;

namespace Tarvik.Extra.Platforms;

/// <summary>
/// The Android extras client: owns the plugin's extras object, calls it by method name, and is the proxy on which
/// the plugin answers its dialogs. Bridge errors reach the facade, which logs them.
/// </summary>
public sealed class ClientAndroid : JavaProxy, IClient
{
    public const string ExtraClass = "com.tarvik.extras.Extra";
    public const string IOnSupport = "com.tarvik.extras.IOnSupport";
    public const string AppGalleryShare = "https://appgallery.huawei.com/marketshare/app/C";

    private readonly GameEngine _engine;

    public JavaObject mc_clienPlatform;

    public ClientAndroid(GameEngine engine)
        : base(IOnSupport)
    {
        _engine = engine;
        var activity = engine.Java.FindClass(Utils.PivoraPlayer).GetStatic<JavaObject>(Utils.CurrentActivity);
        // The plugin gets the running activity and this object as its listener, so _engine is set
        // before this point. A JavaException here leaves the constructor, and Platform.Init
        // catches it and stays without a client.
        mc_clienPlatform = engine.Java.NewObject(ExtraClass, activity, this);
    }

    public string GetAppleAppID() => _engine.App.PackageId;

    public void ShowRequestPermissionGAID(string _yourPolicyLink, int _language) =>
        mc_clienPlatform.Call("ShowRequestPermissionGAID", _yourPolicyLink, _language);

    public void ShowRequestPermissionCamera() => mc_clienPlatform.Call("ShowRequestPermissionCamera");

    public void ShowRequestPermissionMicrophone() => mc_clienPlatform.Call("ShowRequestPermissionMicrophone");

    /// <summary>
    /// The facade takes 0 as consent and any other value as refusal.
    /// </summary>
    public void OnShowRequestPermissionGAID(int _popUpButtonAnswer) => TarvikExtra.getInstance()?.OnShowRequestPermissionGAID(_popUpButtonAnswer);

    /// <summary>
    /// Nothing waits for this answer: the facade's request takes no callback. CheckPermissionCamera
    /// is the call that reports back.
    /// </summary>
    public void OnShowRequestPermissionCamera(int _popUpButtonAnswer)
    {
    }

    public void OnShowRequestPermissionMicrophone(int _popUpButtonAnswer)
    {
    }

    /// <summary>The store page to rate the app, for the store the ads manager says the build is in.</summary>
    public string GetUrlRate()
    {
        // Without a manager the comparison is false, so the market address is used, as it is for
        // every store but Huawei. For Huawei the app id follows the constant's final C directly:
        // id 123 ends the address in C123.
        var manager = TarvikManager.getInstance();
        return manager?.s_storeType == StoreType.Huawei
            ? AppGalleryShare + manager.s_huawei_AppID
            : "market://details?id=" + _engine.App.PackageId;
    }

    /// <summary>
    /// The slash is added here, so the site address should come without one at its end.
    /// </summary>
    public string GetUrlSite(string _urlYourSite) => _urlYourSite + "/game/" + _engine.App.PackageId;

    public string GetUrlMoreGames(string _DeveloperName) => "market://search?q=pub:" + _DeveloperName;

    public void ToastShow(int _showTime, string _message) => mc_clienPlatform.Call("ToastShow", _showTime, _message);

    public void PopupsShow(string _title, string _mess, string _butYes) => mc_clienPlatform.Call("PopupsShow", _title, _mess, _butYes);

    public void PopupsShow(string _title, string _mess, string _butYes, string _butNo) =>
        mc_clienPlatform.Call("PopupsShow", _title, _mess, _butYes, _butNo);

    public void PopupsShow(string _title, string _mess, string _butYes, string _butNo, string _butLaiter) =>
        mc_clienPlatform.Call("PopupsShow", _title, _mess, _butYes, _butNo, _butLaiter);

    public void CheckPermissionCamera() => mc_clienPlatform.Call("CheckPermissionCamera");

    public void OnCheckPermissionCamera(int _popUpButtonAnswer) => TarvikExtra.getInstance()?.OnCheckPermissionCamera(_popUpButtonAnswer);

    public void OnPopupsAnswer(int _butClick) => TarvikExtra.getInstance()?.OnPopupsAnswer(_butClick);

    /// <summary>
    /// The Java method is named AppTryQuitShow, unlike this one; its answer comes back in
    /// OnAppTryQuit.
    /// </summary>
    public void AppTryQuit(int _systemLanguage) => mc_clienPlatform.Call("AppTryQuitShow", _systemLanguage);

    public void OnAppTryQuit(int _answer) => TarvikExtra.OnAppTryQuit(_answer);
}
