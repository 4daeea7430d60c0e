
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Scene;
using CritterCurls.Overlays.Texts;
using CritterCurls.Overlays;

namespace CritterCurls.PluginStandIn;

/// <summary>
/// "Extra": the extras object. It shows the advertising-id consent dialog behind the parental gate (unless the
/// answer is remembered), the quit dialog, pop-ups with one to three buttons and toasts, and answers permission
/// requests with "no" (a desktop has no camera or microphone for the game). Answers go back through the extras
/// proxy a frame or more later.
/// </summary>
internal sealed class ExtrasPlugin : NativeClass, IJavaNativeObject
{
    public const string ClassName = "com.tarvik.extras.Extra";
    private const int Yes = 0;
    private const int No = 1;
    private const int Esc = 3;

    private readonly GameEngine _engine;
    private readonly DialogStack _dialogs;
    private readonly ToastView _toasts;
    private readonly ConsentMemory _consent;
    private JavaProxyRef? _proxy;

    public ExtrasPlugin(GameEngine engine, DialogStack dialogs, ToastView toasts, ConsentMemory consent)
        : base(ClassName)
    {
        _engine = engine;
        _dialogs = dialogs;
        _toasts = toasts;
        _consent = consent;
    }

    public override IJavaNativeObject Construct(JavaArgs args)
    {
        args.ExpectCount(2);
        _proxy = args.Proxy(1);
        return this;
    }

    public object? Call(string method, JavaArgs args)
    {
        switch (method)
        {
            case "ShowRequestPermissionGAID":
                args.ExpectCount(2);
                AskConsent(args.Text(0) ?? "");
                return null;
            case "ShowRequestPermissionCamera":
                Answer("OnShowRequestPermissionCamera", No);
                return null;
            case "ShowRequestPermissionMicrophone":
                Answer("OnShowRequestPermissionMicrophone", No);
                return null;
            case "CheckPermissionCamera":
                Answer("OnCheckPermissionCamera", No);
                return null;
            case "ToastShow":
                args.ExpectCount(2);
                _toasts.Show(args.Int(0), args.Text(1) ?? "");
                return null;
            case "PopupsShow":
                ShowPopup(args);
                return null;
            case "AppTryQuitShow":
                args.ExpectCount(1);
                AskQuit();
                return null;
            default:
                throw Missing(method);
        }
    }

    private void AskConsent(string policyLink)
    {
        if (_consent.Load() is { } remembered)
        {
            Answer("OnShowRequestPermissionGAID", remembered);
            return;
        }

        // a child who cannot pass the gate allows nothing for this run, and the question comes again at the next start
        _engine.GetSystem<ParentalGate>().Ask(
            GrownUpTexts.PurposeAdsQuestion,
            () => ShowConsent(policyLink),
            () => Answer("OnShowRequestPermissionGAID", No),
            _engine.GetSystem<OverlayLook>().QuestionBackdrop);
    }

    private void ShowConsent(string policyLink)
    {
        var dialog = new ModalDialog(
            GrownUpTexts.AdsTitle,
            string.Format(GrownUpTexts.Culture, GrownUpTexts.AdsMessage, policyLink),
            new DialogButton(GrownUpTexts.Allow, OverlayPaint.Calm),
            new DialogButton(GrownUpTexts.DontAllow, OverlayPaint.Calm))
        {
            Backdrop = _engine.GetSystem<OverlayLook>().QuestionBackdrop,
        };
        _dialogs.Show(new StandInDialog(dialog, answer =>
        {
            var code = answer == 0 ? Yes : No;
            _consent.Save(code);
            Answer("OnShowRequestPermissionGAID", code);
        }));
    }

    private void AskQuit()
    {
        // staying is the first and larger choice; the plugin's answer is yes only for leaving
        var quit = new ModalDialog(
            GrownUpTexts.QuitTitle,
            GrownUpTexts.QuitMessage,
            new DialogButton(GrownUpTexts.KeepPlaying, OverlayPaint.Friendly, Large: true),
            new DialogButton(GrownUpTexts.Quit, OverlayPaint.Warm));
        _dialogs.Show(new StandInDialog(quit, answer => Answer("OnAppTryQuit", answer == 1 ? Yes : No), Esc));
    }

    private void ShowPopup(JavaArgs args)
    {
        if (args.Count is < 3 or > 5)
        {
            throw new JavaException($"PopupsShow takes 3 to 5 texts, not {args.Count}");
        }

        var buttons = new string[args.Count - 2];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i] = args.Text(i + 2) ?? "";
        }

        var popup = new ModalDialog(args.Text(0) ?? "", args.Text(1) ?? "", buttons.Select(static b => (DialogButton)b).ToArray());
        _dialogs.Show(new StandInDialog(popup, answer => Answer("OnPopupsAnswer", answer), Esc));
    }

    private void Answer(string method, int answer) => _proxy?.Call(method, answer);
}
