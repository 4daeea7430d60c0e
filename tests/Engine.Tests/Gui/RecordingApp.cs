/*
 * Stands in for the application services in tests: addresses are added to Opened in call order
 * instead of being opened, and Quit does nothing, so the test run goes on.
 */
using System.Globalization;

namespace CritterCurls.Engine.Tests.Gui;

/// <summary>Application services that only remember what was asked of them.</summary>
internal sealed class RecordingApp : IAppServices
{
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.LinuxDesktop;

    public string PackageId => "test.app";

    public string SystemLanguage => "English";

    public CultureInfo CurrentCulture { get; set; } = CultureInfo.InvariantCulture;

    public List<string> Opened { get; } = new();

    public void OpenUrl(string address) => Opened.Add(address);

    public void Quit()
    {
    }
}
