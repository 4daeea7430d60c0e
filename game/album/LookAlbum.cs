using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using Microsoft.Data.Sqlite;

namespace CritterCurls.Game.Album;

/// <summary>
/// The game's album of kept looks in <see cref="File"/>. Every call runs on the album's writer thread, in the order
/// made, so no frame waits for the disk; a fault costs one warning in the log and gives no result, never the game.
/// The album is opened at its first use; a broken file is moved aside then (one warning) and a fresh one started.
/// </summary>
public sealed class LookAlbum : EngineSystem
{
    private static readonly WriterThread Writer = new("album writer");

    private readonly object _gate = new();
    private Task _last = Task.CompletedTask;
    private AlbumStore? _store;
    private int _deleted;

    /// <summary>The album's file; null (headless runs, replays and the monkey, unless told otherwise) keeps none.</summary>
    public string? File { get; set; }

    /// <summary>Starts the writer's thread where an album is kept, ahead of a look to keep: that frame need not wait for it.</summary>
    public void GetReady()
    {
        if (File is not null)
        {
            Writer.Start();
        }
    }

    /// <summary>
    /// Starts keeping the look <paramref name="make"/> makes on the album's thread (a thumbnail takes a while);
    /// <paramref name="done"/> hears on the main thread whether it was kept. False, and nothing happens, without a file.
    /// </summary>
    public bool Keep(Func<Look> make, Action<bool> done)
    {
        if (File is null)
        {
            return false;
        }

        var main = Engine.MainThread;
        Run(store => (long?)store.Keep(make()), "look not kept", kept => main.Post(() => done(kept.HasValue)));
        return true;
    }

    /// <summary>The album's page of <paramref name="take"/> looks after the first <paramref name="skip"/>, newest first; empty without a file or on a fault.</summary>
    public Task<AlbumPage> Page(int skip, int take) =>
        File is null
            ? Task.FromResult(AlbumPage.Empty)
            : Run(store => new AlbumPage(store.Count(), store.Page(skip, take)), "album page not read").ContinueWith(read => read.Result ?? AlbumPage.Empty, TaskScheduler.Default);

    /// <summary>The look kept under <paramref name="id"/>; null when there is none, without a file or on a fault.</summary>
    public Task<Look?> Read(long id) => File is null ? Task.FromResult<Look?>(null) : Run(store => store.Read(id), "look not read");

    /// <summary>How many looks the album holds; null without a file or on a fault.</summary>
    public Task<int?> Count() => File is null ? Task.FromResult<int?>(null) : Run(store => (int?)store.Count(), "album not counted");

    /// <summary>Deletes the look kept under <paramref name="id"/>: only the grown-ups do.</summary>
    public Task<bool?> Delete(long id) =>
        File is null ? Task.FromResult<bool?>(null) : Run(store => (bool?)(store.Delete(id) && Interlocked.Increment(ref _deleted) > 0), "look not deleted");

    /// <summary>Looks deleted so far in this run.</summary>
    public int Deleted => Volatile.Read(ref _deleted);

    /// <summary>Finishes when every call made so far has.</summary>
    public Task Idle
    {
        get
        {
            lock (_gate)
            {
                return _last;
            }
        }
    }

    private Task<T?> Run<T>(Func<AlbumStore, T> work, string failure, Action<T?>? after = null)
    {
        var file = File!;
        var log = Engine.Log;
        var main = Engine.MainThread;
        var outcome = new TaskCompletionSource<T?>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            // a game that quits at once still finishes the look it was keeping
            Writer.Post(() =>
            {
                var result = default(T);
                try
                {
                    result = work(StoreFor(file, log, main));
                }
                catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or AlbumUnavailableException or InvalidOperationException)
                {
                    main.Post(() => log.Warning($"{failure} in {file}: {e.Message}"));
                }

                after?.Invoke(result);
                outcome.SetResult(result);
            });
            _last = outcome.Task;
        }

        return outcome.Task;
    }

    private AlbumStore StoreFor(string file, ILog log, MainThreadQueue main)
    {
        if (_store?.File == Path.GetFullPath(file))
        {
            return _store;
        }

        _store = AlbumStore.Open(file, out var movedAside);
        if (movedAside is not null)
        {
            main.Post(() => log.Warning($"album {file} could not be read: moved aside as {Path.GetFileName(movedAside)}, a fresh album started"));
        }

        return _store;
    }
}
