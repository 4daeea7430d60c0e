namespace CritterCurls.Engine;

/// <summary>A file whose decoding was started on the thread pool ahead of its load.</summary>
internal sealed record PrefetchedFile<T>(string File, Task<Func<T?>> Decoding) where T : class;
