namespace CritterCurls.Engine.Resources;

/// <summary>
/// A file whose decoding was asked for ahead of its load: queued until <see cref="Start"/>, then decoding on the
/// thread pool. <see cref="Tried"/> marks one whose main-thread part was run early and gave nothing, so that only its
/// load runs it again.
/// </summary>
internal sealed class PrefetchedFile(string file, Func<Task<Func<object?>>> decode)
{
    public string File { get; } = file;

    /// <summary>The decoding, or null while the file waits in the queue.</summary>
    public Task<Func<object?>>? Decoding { get; private set; }

    public bool Tried { get; private set; }

    /// <summary>Whether decoded pixels of the file may be in memory: it is decoding, or decoded and not finished yet.</summary>
    public bool HoldsDecoded => Decoding is { IsFaulted: false, IsCanceled: false } && !Tried;

    public void Start() => Decoding ??= decode();

    /// <summary>The main-thread part ran early and gave nothing: only the load runs it again.</summary>
    public void MarkTried()
    {
        Decoding = Task.FromResult<Func<object?>>(static () => null);
        Tried = true;
    }

    /// <summary>The main-thread part ran early and threw: the load throws the same again.</summary>
    public void MarkFailed(Exception e) => Decoding = Task.FromException<Func<object?>>(e);
}
