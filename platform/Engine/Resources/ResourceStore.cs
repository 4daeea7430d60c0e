namespace CritterCurls.Engine;

/// <summary>
/// Resources by path without extension, such as "Hair/Direct/D_0_0", read synchronously from the resources folder
/// and cached. A missing or unreadable file gives null and exactly one warning naming the path.
/// Stored objects are registered by code under a path and built anew on each copy.
/// </summary>
public sealed class ResourceStore
{
    private readonly ILog _log;
    private readonly Dictionary<Type, object> _loaders = new();
    private readonly Dictionary<(Type, string), object?> _cache = new();
    private readonly Dictionary<string, StoredObject> _objects = new();

    public ResourceStore(string root, ILog log)
    {
        Root = root;
        _log = log;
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

        var loaded = Read<T>(path);
        _cache[key] = loaded;
        return loaded;
    }

    /// <summary>The text of "path.json" or "path.txt", or null with one warning.</summary>
    public string? LoadText(string path) => Load<TextResource>(path)?.Text;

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

    private T? Read<T>(string path) where T : class
    {
        if (typeof(T) == typeof(TextResource) && !_loaders.ContainsKey(typeof(T)))
        {
            _loaders[typeof(T)] = new TextResourceLoader();
        }

        if (!_loaders.TryGetValue(typeof(T), out var boxed))
        {
            _log.Warning($"resource '{path}': nothing can load a {typeof(T).Name}");
            return null;
        }

        var loader = (IResourceLoader<T>)boxed;
        foreach (var extension in loader.Extensions)
        {
            var file = FilePath(path, extension);
            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                var value = loader.Load(file);
                if (value is not null)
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

        _log.Warning($"resource '{path}' not found under {Root}");
        return null;
    }

    private void WarnOnce(Type type, string path, string message)
    {
        if (_cache.TryAdd((type, path), null))
        {
            _log.Warning(message);
        }
    }
}
