namespace CritterCurls.Engine;

/// <summary>
/// Opens an address with the system only after a grown-up holds a button for <see cref="HoldSeconds"/> seconds,
/// something a young child does not do by chance. On a desktop only web addresses are opened; store addresses
/// ("market:", "itms-apps:") are logged as not openable there. The gate sits over everything and takes the pointer.
/// </summary>
public sealed class ParentalGate : EngineSystem, IRenderable, IPointerClaimant
{
    public const float HoldSeconds = 3f;
    private const int HoldButton = 0;
    private const int BackButton = 1;

    private readonly float?[] _progress = new float?[2];
    private ModalDialog? _dialog;
    private string? _address;
    private float _held;
    private bool _holding;

    public bool IsOpen => _address is not null;

    /// <summary>Seconds the hold button has been held so far.</summary>
    public float Held => _held;

    public float SortDepth => 0f;

    public int SortingOrder => 3000;

    public long Serial => 0;

    public bool IsVisible => IsOpen;

    public bool IsScreenSpace => true;

    /// <summary>Shows the gate for <paramref name="address"/>, replacing a gate already shown.</summary>
    public void RequestOpen(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            Engine.Log.Warning($"not an address, nothing opened: '{address}'");
            return;
        }

        var web = uri.Scheme is "http" or "https";
        var phone = Engine.App.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;
        if (!web && !phone)
        {
            Engine.Log.Warning($"'{uri.Scheme}:' addresses open only on a phone, not on a desktop: {address}");
            return;
        }

        _address = address;
        _held = 0f;
        _holding = false;
        _dialog = new ModalDialog(
            "Ask a grown-up",
            $"Grown-ups: hold the button for {HoldSeconds:0} seconds to leave the game and open {(web ? uri.Host : uri.Scheme)}.",
            "Hold to open",
            "Back to the game") { ButtonProgress = _progress };
    }

    public bool ClaimPointer(PointerInput raw, GameEngine engine)
    {
        if (_dialog is null || _address is null)
        {
            return false;
        }

        _dialog.Layout(engine.Screen.Width, engine.Screen.Height);
        var over = _dialog.ButtonAt(raw.Position);
        if (raw.Pressed)
        {
            _holding = over == HoldButton;
            if (over == BackButton)
            {
                Close();
                return true;
            }
        }

        _holding &= raw.Held && over == HoldButton;
        _held = _holding ? _held + engine.Time.DeltaTime : 0f;
        _progress[HoldButton] = _held / HoldSeconds;
        if (_held >= HoldSeconds)
        {
            var address = _address;
            Close();
            engine.App.OpenUrl(address);
        }

        return true;
    }

    public void Draw(IDrawSink sink) => _dialog?.Draw(sink, Engine.Screen.Width, Engine.Screen.Height);

    protected internal override void OnAttached()
    {
        Engine.GetSystem<RenderList>().Add(this);
        Engine.PointerGate.Add(this);
    }

    private void Close()
    {
        _address = null;
        _dialog = null;
        _held = 0f;
        _holding = false;
    }
}
