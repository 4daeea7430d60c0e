namespace CritterCurls.Engine.Resources;

/// <summary>Turns a file under the resources folder back into its resource path ("Saund/UI/Photo").</summary>
public static class ResourcePaths
{
    public static string FromFile(string resourceRoot, string filePath)
    {
        var relative = Path.GetRelativePath(Path.GetFullPath(resourceRoot), Path.GetFullPath(filePath));
        return Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
    }
}
