/*
 * Sets the contract between the extras facade and one platform's native plugin. Show, check and
 * toast calls go out to the plugin, the GetUrl methods only build addresses for the facade to
 * open, and the On methods carry the plugin's answers back as the int values of PopUpButtonAnswer.
 */
namespace Tarvik.Extra;

/// <summary>The extras layer's side of a platform: native dialogs, toasts, permissions and the store addresses.</summary>
public interface IClient
{
    string GetAppleAppID();

    /// <summary>
    /// The language is an index from SystemLanguageCode: English is 0, German 1, and -1 means the
    /// language is not listed.
    /// </summary>
    void ShowRequestPermissionGAID(string _yourPolicyLink, int _language);

    void ShowRequestPermissionCamera();

    void ShowRequestPermissionMicrophone();

    void OnShowRequestPermissionGAID(int _popUpButtonAnswer);

    void OnShowRequestPermissionCamera(int _popUpButtonAnswer);

    void OnShowRequestPermissionMicrophone(int _popUpButtonAnswer);

    string GetUrlRate();

    string GetUrlSite(string _urlYourSite);

    string GetUrlMoreGames(string _DeveloperName);

    void ToastShow(int _showTime, string _message);

    void PopupsShow(string _title, string _mess, string _butYes);

    void PopupsShow(string _title, string _mess, string _butYes, string _butNo);

    void PopupsShow(string _title, string _mess, string _butYes, string _butNo, string _butLaiter);

    void CheckPermissionCamera();

    void OnCheckPermissionCamera(int _popUpButtonAnswer);

    void OnPopupsAnswer(int _butClick);

    void AppTryQuit(int _systemLanguage);

    void OnAppTryQuit(int _answer);
}
