using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;
using CritterCurls.PluginStandIn;
using Tarvik.Ads;
using Tarvik.Extra;
using Tarvik.Preloader;
using Tarvik;

namespace CritterCurls.Game.Tests.Sdk;

/// <summary>
/// A headless engine with the committed SDK settings in a temporary resources folder, the SDK's process state
/// reset, and a recording plugin, the desktop stand-in or nothing plugged into the Java bridge.
/// </summary>
internal sealed class SdkFixture : IDisposable
{
    public const float Delta = 0.1f;

    private readonly string _root = Directory.CreateTempSubdirectory("crittercurls-sdk-").FullName;
    private PointerSnapshot _pointer;

    /// <param name="managerSettings">The text of "_TarvikManager.json" in place of the committed one.</param>
    public SdkFixture(
        RuntimePlatform platform = RuntimePlatform.LinuxDesktop, PluginKind plugin = PluginKind.Recorder, string? consentFolder = null, int screenHeight = 1280,
        string? managerSettings = null)
    {
        TarvikProcess.Reset();
        foreach (var file in Directory.GetFiles(ResourceLocator.Find(new MemoryLog()), "_Tarvik*.json"))
        {
            File.Copy(file, Path.Combine(_root, Path.GetFileName(file)));
        }

        if (managerSettings is not null)
        {
            File.WriteAllText(Path.Combine(_root, TarvikManager.StoredPath + ".json"), managerSettings);
        }

        App = new RecordingAppServices { Platform = platform };
        Engine = new GameEngine(new EngineServices { Log = Log, Clock = new ManualClock(new DateTime(2026, 1, 1)), App = App, ResourceRoot = _root });
        Engine.Screen.SetSize(screenHeight * 9 / 16, screenHeight);
        TarvikResources.Register(Engine);
        if (plugin == PluginKind.StandIn)
        {
            StandIn = TarvikPluginStandIn.Install(Engine, consentFolder);
        }
        else if (plugin == PluginKind.Recorder)
        {
            Plugin = new RecordingPlugin(Engine);
        }
    }

    public MemoryLog Log { get; } = new();

    public RecordingAppServices App { get; }

    public GameEngine Engine { get; }

    public RecordingPlugin? Plugin { get; }

    public TarvikPluginStandIn? StandIn { get; }

    public RecordingPlugin Recorder => Plugin ?? throw new InvalidOperationException("this fixture has no recording plugin");

    public TarvikPluginStandIn Screen => StandIn ?? throw new InvalidOperationException("this fixture has no stand-in");

    /// <summary>Creates the extras and the ads manager and has the plugin report the advertising-id step, which configures it.</summary>
    public TarvikManager StartAds(delegate_OnBannerHeight? onBannerHeight = null)
    {
        TarvikExtra.Init(Engine);
        TarvikManager.Init(Engine, onBannerHeight);
        Plugin?.AdsProxy?.Call("OnGetGaid");
        Step(2);
        return TarvikManager.getInstance() ?? throw new InvalidOperationException("no ads manager");
    }

    public TarvikExtra Extra => TarvikExtra.getInstance() ?? (TarvikExtra.Init(Engine) ? TarvikExtra.getInstance()! : throw new InvalidOperationException("no extras"));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Delta, _pointer);
            _pointer = _pointer with { WentDown = false, WentUp = false };
        }
    }

    /// <summary>Presses at a screen point for one frame and releases in the next.</summary>
    public void Tap(Vector2 screen)
    {
        _pointer = new PointerSnapshot(true, screen, WentDown: true);
        Step();
        _pointer = _pointer with { Down = false, WentUp = true };
        Step();
    }

    public void Dispose()
    {
        TarvikProcess.Reset();
        Directory.Delete(_root, recursive: true);
    }
}
