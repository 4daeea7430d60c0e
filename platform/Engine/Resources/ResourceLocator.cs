using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Resources;

/// <summary>Finds the resources folder: next to the executable as the build copies it, else in a checkout above it or the working folder.</summary>
public static class ResourceLocator
{
    private static readonly string RelativeRoot = Path.Combine("assets", "Resources");

    public static string Find(ILog log)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, RelativeRoot);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                var candidate = Path.Combine(folder.FullName, RelativeRoot);
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        log.Warning($"no {RelativeRoot} folder found beside {AppContext.BaseDirectory} or above it: every picture and sound will be missing");
        return beside;
    }
}
