/*
 * Keeps requests in memory for a caller to inspect: addresses and folders share one list in call
 * order, and quitting only sets a flag.
 */
using System.Globalization;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Testing;

/// <summary>Application services that only record what was asked of them: for tests and headless runs.</summary>
public sealed class RecordingAppServices : IAppServices
{
    private readonly List<string> _openedUrls = new();

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.LinuxDesktop;

    public string PackageId { get; init; } = "com.crittercurls.salon";

    public string SystemLanguage { get; init; } = "English";

    public CultureInfo CurrentCulture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>
    /// The live list, not a copy, so later opens appear in it.
    /// </summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public bool QuitRequested { get; private set; }

    public void OpenUrl(string address) => _openedUrls.Add(address);

    public void OpenFolder(string folder) => _openedUrls.Add(new Uri(folder).AbsoluteUri);

    public void Quit() => QuitRequested = true;
}
