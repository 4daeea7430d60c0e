using System.Collections.Concurrent;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// Resources by path without extension, such as "Hair/Direct/D_0_0", read synchronously from the resources folder
/// and cached. A missing or unreadable file gives null and exactly one warning naming the path.
/// Stored objects are registered by code under a path and built anew on each copy.
/// A prefetch decodes files on the thread pool ahead of their loads; a load still returns the finished resource and
/// gives its warnings at the same point as without the prefetch. <see cref="FinishPrefetched"/> does the main-thread
/// part of decoded files a few at a time, so that no single frame makes every texture of a scene. Decoding keeps only
/// <see cref="DecodedAhead"/> files ahead of their main-thread part, so decoded pixels never pile up waiting for it.
/// Resources whose loader can load them hollow (see <see cref="IHollowable"/>) may stand hollow while nothing shows
/// them: <see cref="Hollow{T}"/> loads or empties them, a prefetch or <see cref="Fill{T}"/> fills the same objects.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>
    /// Decoding runs on at most this many pool threads: the main thread keeps a core for its frames, and pictures
    /// wait decoded for their upload only a few at a time.
    /// </summary>
    private static readonly TaskScheduler Decoders =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 4, 1, 3)).ConcurrentScheduler;

    /// <summary>
    /// Files decoding or decoded but not yet finished, at most: enough that every frame finds a few ready and the
    /// decoders never wait, few enough that their pixels are a small part of the process.
    /// </summary>
    public const int DecodedAhead = 8;

    private readonly ILog _log;
    private readonly Dictionary<Type, object> _loaders = new();
    private readonly Dictionary<(Type, string), object?> _cache = new();
    private readonly Dictionary<(Type, string), PrefetchedFile> _prefetched = new();
    private readonly List<(Type, string)> _finishing = new();
    private readonly Queue<(Type, string)> _queued = new();

    // the prefetched files in the order they were asked for, each request's largest first: of those decoded, they are
    // finished in that order, so that pictures land on their atlas pages largest first whatever order the decoders
    // keep, without a large picture's decoding holding back the files behind it
    private readonly List<(Type, string)> _asked = new();
    private readonly Predicate<(Type, string)> _notPrefetched;
    private readonly Dictionary<string, StoredObject> _objects = new();
    private readonly Dictionary<(Type, string), Task<(object? Value, MemoryLog Log)?>> _parsing = new();
    private readonly ConcurrentDictionary<string, IReadOnlyList<string>> _listed = new(StringComparer.Ordinal);

    // hollow resources whose filling failed once (and warned): they stay hollow
    private readonly HashSet<(Type, string)> _unfillable = new();

    public ResourceStore(string root, ILog log)
    {
        Root = root;
        _log = log;
        _notPrefetched = key => !_prefetched.ContainsKey(key);
    }

    /// <summary>The resources folder on disk.</summary>
    public string Root { get; }

    public void AddLoader<T>(IResourceLoader<T> loader) where T : class => _loaders[typeof(T)] = loader;

    public T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (_cache.TryGetValue(key, out var cached))
        {
            return (T?)cached;
        }

        var loaded = _prefetched.Remove(key, out var prefetched) && prefetched.Decoding is not null
            ? Finish<T>(prefetched, path)
            : Read<T>(path);
        _cache[key] = loaded;
        StartDecoding();
        return loaded;
    }

    /// <summary>Prefetched files not finished yet: queued, decoding, or decoded and waiting for their main-thread part.</summary>
    public int PrefetchedCount => _prefetched.Count;

    /// <summary>Whether every prefetched file not finished yet is done decoding, so the next frames need not wait for a decoder.</summary>
    internal bool PrefetchDecoded => _prefetched.Values.All(file => file.Decoding is { IsCompleted: true });

    /// <summary>Whether the resource of <paramref name="path"/> is loaded (or known missing), so that its load returns at once.</summary>
    public bool IsLoaded<T>(string path) where T : class => _cache.ContainsKey((typeof(T), path));

    /// <summary>
    /// Whether <paramref name="path"/> was prefetched and is still on its way to its load: queued, decoding, or decoded
    /// and waiting for its main-thread part. False once it is loaded, and for a file whose decoding failed.
    /// </summary>
    public bool IsPrefetching<T>(string path) where T : class =>
        _prefetched.TryGetValue((typeof(T), path), out var file) && (file.Decoding is null || file.HoldsDecoded);

    /// <summary>
    /// Queues the files of <paramref name="paths"/> for decoding on the thread pool when their loader can split its
    /// work, the largest first. Paths already loaded or without a file are left to <see cref="Load{T}"/>, as are all
    /// paths of other loaders; a path loaded while still queued is read as if it had never been prefetched. A hollow
    /// resource is filled once its file is decoded.
    /// </summary>
    public void Prefetch<T>(IEnumerable<string> paths) where T : class
    {
        if (LoaderFor<T>() is not IPrefetchLoader<T> loader)
        {
            return;
        }

        var files = new List<FoundFile>();
        foreach (var path in paths.Distinct())
        {
            var key = (typeof(T), path);
            if (!_prefetched.ContainsKey(key) && (!_cache.TryGetValue(key, out var cached) || Fillable(key, cached)) && FindFile(path, loader.Extensions) is { } file)
            {
                files.Add(new FoundFile(path, file, new FileInfo(file).Length, files.Count));
            }
        }

        // the largest files take longest, so they start first and the pool is done sooner
        files.Sort(FoundFile.LargestFirst);
        foreach (var (path, file, _, _) in files)
        {
            var prefetched = new PrefetchedFile(file, () => Task.Factory.StartNew(() =>
            {
                var finish = loader.Prepare(file);
                return (Func<object?>)(() => finish());
            }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Decoders));
            _prefetched[(typeof(T), path)] = prefetched;
            _queued.Enqueue((typeof(T), path));
            _asked.Add((typeof(T), path));
        }

        StartDecoding();
    }

    /// <summary>
    /// Lets the first loader with main-thread work due ahead of its prepared files do one piece of it (see
    /// <see cref="IWorksAhead"/>); true when one did, and the frame should finish no file.
    /// </summary>
    public bool WorkAhead()
    {
        foreach (var loader in _loaders.Values)
        {
            if (loader is IWorksAhead ahead && ahead.WorkAhead())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Runs the main-thread part of at most <paramref name="limit"/> prefetched files whose decoding is done, in the
    /// order they were asked for, and keeps what they give, as their loads would. A file that fails is left
    /// to its load, which warns as it would have. Returns how many prefetched files are still waiting for their load
    /// or a later call.
    /// </summary>
    public int FinishPrefetched(int limit)
    {
        _finishing.Clear();
        _asked.RemoveAll(_notPrefetched);
        foreach (var key in _asked)
        {
            if (_finishing.Count == limit)
            {
                break;
            }

            var prefetched = _prefetched[key];
            if (prefetched.Decoding is { IsCompletedSuccessfully: true } && !prefetched.Tried)
            {
                _finishing.Add(key);
            }
        }

        foreach (var key in _finishing)
        {
            if (!_prefetched.TryGetValue(key, out var prefetched))
            {
                // asked for twice and finished already
                continue;
            }

            try
            {
                if (prefetched.Decoding!.Result() is { } value)
                {
                    _prefetched.Remove(key);
                    Keep(key, value);
                }
                else
                {
                    prefetched.MarkTried();
                }
            }
            catch (Exception e)
            {
                prefetched.MarkFailed(e);
            }
        }

        StartDecoding();
        return _prefetched.Count;
    }

    /// <summary>
    /// Forgets the loaded resources of <paramref name="paths"/> and disposes them, for those no scene shows any more:
    /// a later load reads the file again. A prefetch still on its way is dropped, its decoded pixels left to the
    /// collector. A file known missing or unreadable stays known, so it is not warned of twice.
    /// </summary>
    public void Release<T>(IEnumerable<string> paths) where T : class
    {
        foreach (var path in paths)
        {
            var key = (typeof(T), path);
            _prefetched.Remove(key);
            if (_cache.TryGetValue(key, out var released) && released is not null)
            {
                _cache.Remove(key);
                (released as IDisposable)?.Dispose();
            }
        }
    }

    /// <summary>
    /// Makes the resources of <paramref name="paths"/> stand hollow, for those a scene is built with but shows only
    /// later: a path not loaded yet is loaded hollow, a filled one gives its contents up (the same object stays), and a
    /// prefetch on its way is dropped. A path without a file, or whose loader cannot load it hollow, is left to
    /// <see cref="Load{T}"/>, which loads it whole or warns; one whose file is unusable warns once, as its load would.
    /// </summary>
    public void Hollow<T>(IEnumerable<string> paths) where T : class, IHollowable
    {
        if (LoaderFor<T>() is not IHollowLoader<T> loader)
        {
            return;
        }

        foreach (var path in paths)
        {
            var key = (typeof(T), path);
            _prefetched.Remove(key);
            if (_cache.TryGetValue(key, out var cached))
            {
                (cached as T)?.Empty();
                continue;
            }

            if (FindFile(path, loader.Extensions) is { } file)
            {
                _cache[key] = Finish(path, file, () => loader.LoadHollow(file));
            }
        }
    }

    /// <summary>
    /// Fills the hollow resources of <paramref name="paths"/> now, each with its prefetch (waited for, if it is still
    /// decoding) or read here. One that cannot be filled warns once and stays hollow for good.
    /// </summary>
    public void Fill<T>(IEnumerable<string> paths) where T : class, IHollowable
    {
        foreach (var path in paths)
        {
            var key = (typeof(T), path);
            if (!_cache.TryGetValue(key, out var cached) || !Fillable(key, cached))
            {
                continue;
            }

            var full = _prefetched.Remove(key, out var prefetched) && prefetched.Decoding is not null
                ? Finish<T>(prefetched, path)
                : Read<T>(path);
            if (full is null)
            {
                _unfillable.Add(key);
                continue;
            }

            Keep(key, full);
        }

        StartDecoding();
    }

    /// <summary>
    /// Lets every loader that keeps buffers of finished loads for the next ones drop those that later loads are
    /// unlikely to need, once the loads that needed them are done.
    /// </summary>
    public void TrimKeptBuffers()
    {
        foreach (var loader in _loaders.Values)
        {
            (loader as IKeepsBuffers)?.TrimKeptBuffers();
        }
    }

    /// <summary>
    /// The resource paths of the files under <paramref name="folder"/>, in ordinal order; none when it is missing.
    /// The folder is searched once: the game's files do not change while it runs, and each scene load asks again.
    /// Safe on any thread.
    /// </summary>
    public IReadOnlyList<string> PathsUnder(string folder) => _listed.GetOrAdd(folder, ListFiles);

    private IReadOnlyList<string> ListFiles(string folder)
    {
        var directory = System.IO.Path.Combine(Root, folder.Replace('/', System.IO.Path.DirectorySeparatorChar));
        if (!Directory.Exists(directory))
        {
            return [];
        }

        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => ResourcePaths.FromFile(Root, file))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The text of "path.json" or "path.txt", or null with one warning.</summary>
    public string? LoadText(string path) => Load<TextResource>(path)?.Text;

    /// <summary>
    /// The text of <paramref name="path"/> made into a <typeparamref name="T"/> by <paramref name="parse"/> once:
    /// later calls give the same result without parsing again, so a text that cannot be used is warned about once
    /// however many scene loads ask for it. Null when the text is missing or <paramref name="parse"/> gives null.
    /// </summary>
    /// <param name="parse">Makes the text into a value, warning in the log it is given.</param>
    public T? LoadParsed<T>(string path, Func<string, ILog, T?> parse) where T : class
    {
        var key = (typeof(T), path);
        if (_cache.TryGetValue(key, out var cached))
        {
            return (T?)cached;
        }

        if (_parsing.Remove(key, out var ahead) && ahead.GetAwaiter().GetResult() is { } done)
        {
            // the warnings of a parse done ahead are given now, where a parse here would give them
            foreach (var entry in done.Log.Entries)
            {
                Pass(entry);
            }

            _cache[key] = done.Value;
            return (T?)done.Value;
        }

        var parsed = LoadText(path) is { } text ? parse(text, _log) : null;
        _cache[key] = parsed;
        return parsed;
    }

    /// <summary>
    /// Starts <see cref="LoadParsed{T}"/>'s reading and parsing of <paramref name="path"/> on the thread pool, with
    /// the same <paramref name="parse"/>: the load then takes its value. A path parsed already, under way or without a
    /// file is left to the load, and so is a file that cannot be read.
    /// </summary>
    public void PrefetchParsed<T>(string path, Func<string, ILog, T?> parse) where T : class
    {
        var key = (typeof(T), path);
        if (_cache.ContainsKey(key) || _parsing.ContainsKey(key) || LoaderFor<TextResource>() is not { } loader || FindFile(path, loader.Extensions) is not { } file)
        {
            return;
        }

        _parsing[key] = Task.Run<(object?, MemoryLog)?>(() =>
        {
            TextResource? text;
            try
            {
                text = loader.Load(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }

            var log = new MemoryLog();
            return text is null ? null : (parse(text.Text, log), log);
        });
    }

    /// <summary>
    /// The parses started by <see cref="PrefetchParsed{T}"/> and not loaded yet, for a store on another thread to take
    /// with <see cref="TakeParsed"/>. Call it on this store's thread; the values are then shared, so they must be
    /// safe to read (and, where they keep anything, to fill) on both threads.
    /// </summary>
    public ParsedTexts ParsedAhead() => new(new Dictionary<(Type, string), Task<(object? Value, MemoryLog Log)?>>(_parsing));

    /// <summary>Lets this store's loads of the paths in <paramref name="parsed"/> take those parses instead of reading and parsing the texts again.</summary>
    public void TakeParsed(ParsedTexts parsed)
    {
        foreach (var (key, parse) in parsed.Parses)
        {
            _parsing.TryAdd(key, parse);
        }
    }

    private void Pass(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Error:
                _log.Error(entry.Message);
                break;
            case LogLevel.Warning:
                _log.Warning(entry.Message);
                break;
            default:
                _log.Info(entry.Message);
                break;
        }
    }

    public void RegisterObject(StoredObject stored) => _objects[stored.Path] = stored;

    public StoredObject? LoadObject(string path)
    {
        if (_objects.TryGetValue(path, out var stored))
        {
            return stored;
        }

        WarnOnce(typeof(StoredObject), path, $"stored object '{path}' not found");
        return null;
    }

    /// <summary>The file a resource path would be read from for one extension.</summary>
    public string FilePath(string path, string extension) =>
        System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar) + extension);

    /// <summary>A hollow resource not known to fail.</summary>
    private bool Fillable((Type, string) key, object? cached) => cached is IHollowable { IsHollow: true } && !_unfillable.Contains(key);

    /// <summary>Keeps a finished load: a hollow resource of the path takes its contents, which it refuses when they do not fit it.</summary>
    private void Keep((Type, string) key, object full)
    {
        if (!_cache.TryGetValue(key, out var cached) || cached is not IHollowable { IsHollow: true } hollow)
        {
            _cache[key] = full;
            return;
        }

        try
        {
            hollow.Fill(full);
        }
        catch (InvalidDataException e)
        {
            (full as IDisposable)?.Dispose();
            _unfillable.Add(key);
            _log.Warning($"resource '{key.Item2}' is unreadable: {e.Message}");
        }
    }

    private T? Read<T>(string path) where T : class
    {
        if (LoaderFor<T>() is not { } loader)
        {
            _log.Warning($"resource '{path}': nothing can load a {typeof(T).Name}");
            return null;
        }

        if (FindFile(path, loader.Extensions) is not { } file)
        {
            _log.Warning($"resource '{path}' not found under {Root}");
            return null;
        }

        return Finish(path, file, () => loader.Load(file));
    }

    private T? Finish<T>(PrefetchedFile prefetched, string path) where T : class =>
        // GetResult rethrows the decoder's own exception, so its message reads as in a plain load
        Finish(path, prefetched.File, () => (T?)prefetched.Decoding!.GetAwaiter().GetResult()());

    /// <summary>Starts queued files while fewer than <see cref="DecodedAhead"/> hold decoded pixels; loaded ones are skipped.</summary>
    private void StartDecoding()
    {
        if (_queued.Count == 0)
        {
            return;
        }

        var ahead = 0;
        foreach (var prefetched in _prefetched.Values)
        {
            ahead += prefetched.HoldsDecoded ? 1 : 0;
        }

        while (ahead < DecodedAhead && _queued.TryDequeue(out var key))
        {
            if (_prefetched.TryGetValue(key, out var next) && next.Decoding is null)
            {
                next.Start();
                ahead++;
            }
        }
    }

    private T? Finish<T>(string path, string file, Func<T?> load) where T : class
    {
        try
        {
            if (load() is { } value)
            {
                return value;
            }
        }
        catch (Exception e)
        {
            _log.Warning($"resource '{path}' is unreadable ({file}): {e.Message}");
            return null;
        }

        _log.Warning($"resource '{path}' is unreadable ({file})");
        return null;
    }

    private IResourceLoader<T>? LoaderFor<T>() where T : class
    {
        if (typeof(T) == typeof(TextResource) && !_loaders.ContainsKey(typeof(T)))
        {
            _loaders[typeof(T)] = new TextResourceLoader();
        }

        return _loaders.TryGetValue(typeof(T), out var loader) ? (IResourceLoader<T>)loader : null;
    }

    private string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        foreach (var extension in extensions)
        {
            var file = FilePath(path, extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    private void WarnOnce(Type type, string path, string message)
    {
        if (_cache.TryAdd((type, path), null))
        {
            _log.Warning(message);
        }
    }

    /// <summary>
    /// A file a prefetch found, and its place in the request. A class, not a tuple: sorting classes runs the
    /// runtime's shared code, compiled ahead, where tuples would wait for the compiler while the window opens.
    /// </summary>
    private sealed record FoundFile(string Path, string File, long Size, int Order)
    {
        public static readonly Comparison<FoundFile> LargestFirst = static (a, b) =>
            a.Size != b.Size ? b.Size.CompareTo(a.Size) : a.Order.CompareTo(b.Order);
    }
}
