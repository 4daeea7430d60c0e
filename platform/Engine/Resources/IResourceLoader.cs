namespace CritterCurls.Engine.Resources;

/// <summary>Reads one kind of resource from a file; throws or returns null when the file cannot be used.</summary>
public interface IResourceLoader<T> where T : class
{
    /// <summary>File extensions tried in order, with the dot (".png").</summary>
    IReadOnlyList<string> Extensions { get; }

    T? Load(string filePath);
}
