namespace CritterCurls.Engine.Resources;

/// <summary>A loader whose work splits into a part that may run on any thread and a part that must run on the main thread.</summary>
public interface IPrefetchLoader<T> : IResourceLoader<T> where T : class
{
    /// <summary>
    /// Reads and decodes the file on the calling thread, which may be any thread, and returns the rest of the work,
    /// which the store runs on the main thread. Either throws or returns null when the file cannot be used.
    /// </summary>
    Func<T?> Prepare(string filePath);
}
