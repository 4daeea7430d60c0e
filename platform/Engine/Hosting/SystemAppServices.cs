using System.Diagnostics;
using System.Globalization;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Hosting;

/// <summary>
/// The application services of a desktop: the platform from the operating system, the UI culture's language,
/// web links opened with the system's opener (or only logged, for replays), and quitting through the host's callback.
/// </summary>
public sealed class SystemAppServices : IAppServices
{
    public const string DefaultPackageId = "com.crittercurls.salon";

    /// <summary>Environment variables of this prefix hold the ads account and token; no child process inherits them.</summary>
    public const string SecretVariablePrefix = "CRITTERCURLS_TARVIK_";

    private readonly ILog _log;
    private readonly Action _quit;
    private readonly Action<ProcessStartInfo>? _launch;

    public SystemAppServices(ILog log, Action quit, string packageId = DefaultPackageId)
        : this(log, quit, packageId, LaunchDetached)
    {
    }

    /// <param name="launch">Starts the opener; null only logs what would be opened.</param>
    internal SystemAppServices(ILog log, Action quit, string packageId, Action<ProcessStartInfo>? launch)
    {
        _log = log;
        _quit = quit;
        _launch = launch;
        PackageId = packageId;
    }

    /// <summary>Services for a replay or a headless run, which never leave the process: opening an address only logs it.</summary>
    public static SystemAppServices WithoutLaunching(ILog log, Action quit) => new(log, quit, DefaultPackageId, launch: null);

    public RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsDesktop
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop
        : RuntimePlatform.LinuxDesktop;

    public string PackageId { get; }

    /// <summary>The English name of the UI culture's language ("German"); "English" where the system sets none.</summary>
    public string SystemLanguage => LanguageOf(CultureInfo.CurrentUICulture);

    public CultureInfo CurrentCulture
    {
        get => CultureInfo.CurrentCulture;
        set => CultureInfo.CurrentCulture = value;
    }

    /// <summary>Opens http and https addresses with the system's opener; anything else is refused with a warning.</summary>
    public void OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"not opening '{address}': only http and https addresses are opened");
            return;
        }

        Launch(uri.AbsoluteUri);
    }

    /// <summary>Shows an existing folder in the system's file manager; anything else is refused with a warning.</summary>
    public void OpenFolder(string folder)
    {
        if (!Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            _log.Warning($"not opening '{folder}': not an existing folder");
            return;
        }

        Launch(new Uri(folder).AbsoluteUri);
    }

    public void Quit() => _quit();

    private void Launch(string what)
    {
        if (_launch is null)
        {
            _log.Info($"would open {what}");
            return;
        }

        // what is opened is one argument of the opener itself, never a line for a shell to read
        var start = new ProcessStartInfo(OpenerFor(Platform)) { UseShellExecute = false };
        start.ArgumentList.Add(what);
        WithoutSecrets(start);
        try
        {
            _launch(start);
            _log.Info($"opened {what}");
        }
        catch (Exception e)
        {
            _log.Warning($"could not open {what} with {start.FileName}: {e.Message}");
        }
    }

    /// <summary>Removes the ads account and token from what a child process inherits.</summary>
    internal static void WithoutSecrets(ProcessStartInfo start)
    {
        foreach (var name in start.Environment.Keys.Where(static k => k.StartsWith(SecretVariablePrefix, StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(name);
        }
    }

    internal static string OpenerFor(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.WindowsDesktop => "explorer",
        RuntimePlatform.MacDesktop => "open",
        _ => "xdg-open",
    };

    internal static string LanguageOf(CultureInfo culture)
    {
        while (!culture.Parent.Equals(CultureInfo.InvariantCulture))
        {
            culture = culture.Parent;
        }

        return culture.Equals(CultureInfo.InvariantCulture) ? "English" : culture.EnglishName;
    }

    private static void LaunchDetached(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
