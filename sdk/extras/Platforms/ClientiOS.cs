/*
 * Serves the facade on iOS by building App Store and site addresses from the Apple app id and by
 * passing plugin answers on. The plugin enters through static methods, which forward to the
 * instance last constructed, and that instance forwards to the TarvikExtra singleton. Requests for
 * dialogs, toasts and permissions have empty bodies here.
 */
namespace Tarvik.Extra.Platforms;

/// <summary>
/// The iOS extras client: no native calls, the App Store addresses, and static entry points through which the
/// iOS plugin answers.
/// </summary>
public sealed class ClientiOS : IClient
{
    public const string AppStoreApp = "itms-apps://apps.apple.com/app/id";

    /// <summary>
    /// Target of the static entry points; while it is null, as after TarvikProcess.Reset, their
    /// answers are dropped.
    /// </summary>
    public static ClientiOS? mc_this;

    /// <summary>
    /// A later instance replaces the earlier one as the receiver of answers.
    /// </summary>
    public ClientiOS() => mc_this = this;

    public static void Native_OnPopupsAnswer(int _butClick) => mc_this?.OnPopupsAnswer(_butClick);

    public static void Native_OnCheckPermissionCamera(int _popUpButtonAnswer) => mc_this?.OnCheckPermissionCamera(_popUpButtonAnswer);

    public static void Native_OnAppTryQuit(int _answer) => mc_this?.OnAppTryQuit(_answer);

    /// <summary>
    /// Read from the singleton on each call, so a changed id takes effect at once; without a
    /// singleton the id is empty.
    /// </summary>
    public string GetAppleAppID() => TarvikExtra.getInstance()?.m_AppleAppID ?? "";

    public void ShowRequestPermissionGAID(string _yourPolicyLink, int _language)
    {
    }

    public void ShowRequestPermissionCamera()
    {
    }

    public void ShowRequestPermissionMicrophone()
    {
    }

    public void OnShowRequestPermissionGAID(int _popUpButtonAnswer) => TarvikExtra.getInstance()?.OnShowRequestPermissionGAID(_popUpButtonAnswer);

    public void OnShowRequestPermissionCamera(int _popUpButtonAnswer)
    {
    }

    public void OnShowRequestPermissionMicrophone(int _popUpButtonAnswer)
    {
    }

    public string GetUrlRate() => AppStoreApp + GetAppleAppID();

    /// <summary>
    /// Uses the Apple app id where the Android client uses the package id: an id of 123 gives a
    /// path of "/ios/123" after the site address.
    /// </summary>
    public string GetUrlSite(string _urlYourSite) => _urlYourSite + "/ios/" + GetAppleAppID();

    public string GetUrlMoreGames(string _DeveloperName) => "";

    public void ToastShow(int _showTime, string _message)
    {
    }

    public void PopupsShow(string _title, string _mess, string _butYes)
    {
    }

    public void PopupsShow(string _title, string _mess, string _butYes, string _butNo)
    {
    }

    public void PopupsShow(string _title, string _mess, string _butYes, string _butNo, string _butLaiter)
    {
    }

    public void CheckPermissionCamera()
    {
    }

    public void OnCheckPermissionCamera(int _popUpButtonAnswer) => TarvikExtra.getInstance()?.OnCheckPermissionCamera(_popUpButtonAnswer);

    public void OnPopupsAnswer(int _butClick) => TarvikExtra.getInstance()?.OnPopupsAnswer(_butClick);

    public void AppTryQuit(int _systemLanguage)
    {
    }

    /// <summary>
    /// Goes to a static method, which itself checks for the singleton and quits the application
    /// only on _YES, the value 0.
    /// </summary>
    public void OnAppTryQuit(int _answer) => TarvikExtra.OnAppTryQuit(_answer);
}
