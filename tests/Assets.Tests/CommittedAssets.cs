using System.Text.Json;
using CritterCurls.ArtGen;
using StbImageSharp;

namespace CritterCurls.Assets.Tests;

/// <summary>The committed assets/Resources folder of this repository and readers for what it holds.</summary>
public static class CommittedAssets
{
    public static string Root { get; } = RepositoryLocator.ResourcesDirectory();

    public static string PathOf(string resourcePath, string extension = ".png") =>
        Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar) + extension);

    public static ImageResult Decode(string resourcePath)
    {
        using var stream = File.OpenRead(PathOf(resourcePath));
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>Resource paths (no extension, forward slashes) of every committed PNG.</summary>
    public static IReadOnlyList<string> PngPaths() =>
        Directory.EnumerateFiles(Root, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToList();

    /// <summary>The sprite paths listed in sprites.json with their pivots.</summary>
    public static IReadOnlyDictionary<string, (float X, float Y)> ManifestPivots()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, SpriteManifest.FileName)));
        return json.RootElement.GetProperty("sprites").EnumerateObject().ToDictionary(
            p => p.Name,
            p => (p.Value.GetProperty("pivot")[0].GetSingle(), p.Value.GetProperty("pivot")[1].GetSingle()),
            StringComparer.Ordinal);
    }
}
