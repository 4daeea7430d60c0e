namespace CritterCurls.Engine;

/// <summary>
/// A file whose decoding was started on the thread pool ahead of its load. <see cref="Tried"/> marks one whose
/// main-thread part was run early and gave nothing, so that only its load runs it again.
/// </summary>
internal sealed record PrefetchedFile(string File, Task<Func<object?>> Decoding, bool Tried = false);
