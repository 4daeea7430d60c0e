using System.Globalization;

namespace CritterCurls.Engine.Services;

/// <summary>What the application asks of the operating system: who and where it runs, links, quitting, culture.</summary>
public interface IAppServices
{
    RuntimePlatform Platform { get; }

    /// <summary>The package identifier, such as "com.example.game".</summary>
    string PackageId { get; }

    /// <summary>The system language as an English name ("English", "German", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>The formatting culture of the main thread.</summary>
    CultureInfo CurrentCulture { get; set; }

    /// <summary>Opens an address with the system's handler.</summary>
    void OpenUrl(string address);

    /// <summary>Shows a folder of the user's in the system's file manager.</summary>
    void OpenFolder(string folder);

    /// <summary>Asks the program to end after the current frame.</summary>
    void Quit();
}
