using CritterCurls.Engine;

namespace CritterCurls.Game.Tests.Resources;

/// <summary>
/// Decoded files kept across the engines of one test class, so that each new game decodes only the one file a
/// test changed; every file any game read is noted.
/// </summary>
internal sealed class SharedDecodes
{
    private readonly Dictionary<string, object> _decoded = new(StringComparer.Ordinal);

    public HashSet<string> FilesRead { get; } = new(StringComparer.Ordinal);

    /// <summary>The file a test has changed: it is read afresh and its decoding not kept.</summary>
    public string? Changed { get; set; }

    /// <summary>Installs loaders of sprites, clips and texts on <paramref name="engine"/> that read through this cache.</summary>
    public void Install(GameEngine engine)
    {
        var root = engine.Resources.Root;
        var manifest = SpriteManifest.Read(root, engine.Log);
        var decoder = new SpriteLoader(root, new HeadlessTextureFactory(), SpriteManifest.Empty);
        engine.Resources.AddLoader(new Cached<Sprite>(this, decoder, sprite =>
        {
            // the pivot comes from this game's manifest, which a test may have changed
            var settings = manifest.For(sprite.Name);
            return new Sprite(sprite.Name, sprite.Texture, sprite.Rect, settings.Pivot, settings.PixelsPerUnit);
        }));
        engine.Resources.AddLoader(new Cached<AudioClip>(this, new AudioClipLoader(root), static clip => clip));
        engine.Resources.AddLoader(new Texts(this));
    }

    private T? Read<T>(string file, Func<T?> load) where T : class
    {
        FilesRead.Add(file);
        if (file == Changed)
        {
            return load();
        }

        if (_decoded.TryGetValue(file, out var known))
        {
            return (T)known;
        }

        var value = load();
        if (value is not null)
        {
            _decoded[file] = value;
        }

        return value;
    }

    private sealed class Cached<T>(SharedDecodes cache, IResourceLoader<T> inner, Func<T, T> forThisGame) : IResourceLoader<T> where T : class
    {
        public IReadOnlyList<string> Extensions => inner.Extensions;

        public T? Load(string filePath) => cache.Read(filePath, () => inner.Load(filePath)) is { } value ? forThisGame(value) : null;
    }

    private sealed class Texts(SharedDecodes cache) : IResourceLoader<TextResource>
    {
        public IReadOnlyList<string> Extensions { get; } = [".json", ".txt"];

        public TextResource? Load(string filePath)
        {
            cache.FilesRead.Add(filePath);
            return new TextResource(File.ReadAllText(filePath));
        }
    }
}
