using System.Reflection;

namespace CritterCurls.App;

/// <summary>The game's version, as Directory.Build.props stamps it on every assembly.</summary>
public static class AppVersion
{
    public static string Number { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
