
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays.Texts;
using CritterCurls.Overlays;

namespace Tarvik.Extra;

/// <summary>
/// The extras facade: the consent dialog, permission requests, toasts, pop-ups, the quit dialog and the store and
/// site addresses, with their one-shot callbacks. Addresses open behind the parental gate. A request the plugin
/// cannot take is logged and, where a callback waits on it, answered as not shown.
/// </summary>
public class Extra : Component
{
    public Platform? mc_platform;
    public bool m_requestPermissionGAID;
    public string m_yourPolicyLink = "";
    // the advertising id stays unused until a grown-up explicitly allows it
    public bool m_isGaidUsing;
    public delegate_OnShowRequestPermissionGAID? mDel_onShowRequestPermissionGAID;
    public string m_urlYourSite = "";
    public string m_developerName = "";
    public string m_AppleAppID = "";
    public delegate_OnCheckPermissionCamera? mDel_onCheckPermissionCamera;

    public string s_appleAppID => m_AppleAppID;

    public bool IsGaidUsing() => m_isGaidUsing;

    public void InitLocal() => mc_platform = new Platform().Init(Engine);

    /// <summary>Shows the consent dialog once; false (and the handler is not kept) when it is not shown.</summary>
    public bool ShowRequestPermissionGAID(delegate_OnShowRequestPermissionGAID? _onShow)
    {
        if (!m_requestPermissionGAID)
        {
            return false;
        }

        m_requestPermissionGAID = false;
        mDel_onShowRequestPermissionGAID = _onShow;
        if (!TryClient("consent dialog", c => c.ShowRequestPermissionGAID(m_yourPolicyLink, Language)))
        {
            mDel_onShowRequestPermissionGAID = null;
            return false;
        }

        return true;
    }

    public void OnShowRequestPermissionGAID(int _popUpButtonAnswer)
    {
        m_isGaidUsing = _popUpButtonAnswer == (int)PopUpButtonAnswer._YES;
        var callback = mDel_onShowRequestPermissionGAID;
        mDel_onShowRequestPermissionGAID = null;
        callback?.Invoke();
    }

    public void ShowRequestPermissionCamera() => TryClient("camera permission", c => c.ShowRequestPermissionCamera());

    public void ShowRequestPermissionMicrophone() => TryClient("microphone permission", c => c.ShowRequestPermissionMicrophone());

    public void CheckPermissionCamera(delegate_OnCheckPermissionCamera? _onCheck)
    {
        mDel_onCheckPermissionCamera = _onCheck;
        if (!TryClient("camera check", c => c.CheckPermissionCamera()))
        {
            mDel_onCheckPermissionCamera = null;
        }
    }

    public void OnCheckPermissionCamera(int _popUpButtonAnswer)
    {
        var callback = mDel_onCheckPermissionCamera;
        mDel_onCheckPermissionCamera = null;
        callback?.Invoke((PopUpButtonAnswer)_popUpButtonAnswer);
    }

    /// <summary>The toast where the device has no store, in the grown-ups' language.</summary>
    public static string NoStoreToast => GrownUpTexts.NoStore;

    /// <summary>Opens the store page for rating; where the device has no store, a toast says so kindly.</summary>
    public void RateApp()
    {
        if (!OpenAddress(mc_platform?.mc_IClient?.GetUrlRate()))
        {
            ToastShow(0, NoStoreToast);
        }
    }

    public void OpenSite() => OpenAddress(mc_platform?.mc_IClient?.GetUrlSite(m_urlYourSite));

    public void MoreGames() => OpenAddress(mc_platform?.mc_IClient?.GetUrlMoreGames(m_developerName));

    public void ToastShow(int _showTime, string _message) => TryClient("toast", c => c.ToastShow(_showTime, _message));

    public void PopupsShow(delegate_OnPopups? _onPopups, string _title, string _mess, string _butYes) =>
        ShowPopup(_onPopups, c => c.PopupsShow(_title, _mess, _butYes));

    public void PopupsShow(delegate_OnPopups? _onPopups, string _title, string _mess, string _butYes, string _butNo) =>
        ShowPopup(_onPopups, c => c.PopupsShow(_title, _mess, _butYes, _butNo));

    public void PopupsShow(delegate_OnPopups? _onPopups, string _title, string _mess, string _butYes, string _butNo, string _butLaiter) =>
        ShowPopup(_onPopups, c => c.PopupsShow(_title, _mess, _butYes, _butNo, _butLaiter));

    public void OnPopupsAnswer(int _butClick)
    {
        if (mc_platform is null)
        {
            return;
        }

        var callback = mc_platform.mDel_onPopups;
        mc_platform.mDel_onPopups = null;
        callback?.Invoke((PopUpButtonAnswer)_butClick);
    }

    /// <summary>Shows the quit dialog; if the plugin cannot, the ads plugin is told the app quits instead.</summary>
    public void AppTryQuit()
    {
        if (!TryClient("quit dialog", c => c.AppTryQuit(Language)))
        {
            Ads.TarvikManager.getInstance()?.AppQuit();
        }
    }

    private int Language => SystemLanguageCode.Of(Engine.App.SystemLanguage);

    private void ShowPopup(delegate_OnPopups? onPopups, Action<IClient> show)
    {
        if (mc_platform is null || mc_platform.mDel_onPopups is not null)
        {
            return;
        }

        mc_platform.mDel_onPopups = onPopups;
        if (!TryClient("pop-up", show))
        {
            mc_platform.mDel_onPopups = null;
        }
    }

    /// <summary>Puts the address behind the parental gate; false when there is none or the device cannot open it.</summary>
    private bool OpenAddress(string? address)
    {
        if (address is null)
        {
            Engine.Log.Warning("Tarvik extras: no client to build the address");
            return false;
        }

        return Engine.GetSystem<ParentalGate>().RequestOpen(address);
    }

    private bool TryClient(string what, Action<IClient> call)
    {
        if (mc_platform?.mc_IClient is not { } client)
        {
            Engine.Log.Warning($"Tarvik extras: no plugin for the {what}");
            return false;
        }

        try
        {
            call(client);
            return true;
        }
        catch (JavaException e)
        {
            Engine.Log.Error($"Tarvik extras: {what} failed: {e.Message}");
            return false;
        }
    }
}
