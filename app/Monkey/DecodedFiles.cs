
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;

namespace CritterCurls.App.Monkey;

/// <summary>
/// Decoded pictures and sounds kept across the headless games of one process, so that a game played again and again
/// (the monkey's shrinking replays it hundreds of times) decodes each file once; every file a game read is noted.
/// </summary>
public sealed class DecodedFiles
{
    private readonly Dictionary<string, object> _decoded = new(StringComparer.Ordinal);

    public HashSet<string> FilesRead { get; } = new(StringComparer.Ordinal);

    /// <summary>Drops what was decoded from <paramref name="file"/>, which has changed: the next game reads it afresh.</summary>
    public void Forget(string file) => _decoded.Remove(file);

    /// <summary>Installs loaders of sprites, clips and texts on <paramref name="engine"/> that read through this cache.</summary>
    public void Install(GameEngine engine)
    {
        var root = engine.Resources.Root;
        var manifest = SpriteManifest.Read(root, engine.Log);
        var decoder = new SpriteLoader(root, new HeadlessTextureFactory(), SpriteManifest.Empty);
        engine.Resources.AddLoader(new Cached<Sprite>(this, decoder, sprite =>
        {
            // the pivot comes from this game's own manifest
            var settings = manifest.For(sprite.Name);
            return new Sprite(sprite.Name, sprite.Texture, sprite.Rect, settings.Pivot, settings.PixelsPerUnit);
        }));
        engine.Resources.AddLoader(new Cached<AudioClip>(this, new AudioClipLoader(root), static clip => clip));
        engine.Resources.AddLoader(new Texts(this));
    }

    private T? Read<T>(string file, Func<T?> load) where T : class
    {
        FilesRead.Add(file);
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

    private sealed class Cached<T>(DecodedFiles cache, IResourceLoader<T> inner, Func<T, T> forThisGame) : IResourceLoader<T> where T : class
    {
        public IReadOnlyList<string> Extensions => inner.Extensions;

        public T? Load(string filePath) => cache.Read(filePath, () => inner.Load(filePath)) is { } value ? forThisGame(value) : null;
    }

    private sealed class Texts(DecodedFiles cache) : IResourceLoader<TextResource>
    {
        public IReadOnlyList<string> Extensions { get; } = [".json", ".txt"];

        public TextResource? Load(string filePath)
        {
            cache.FilesRead.Add(filePath);
            return new TextResource(File.ReadAllText(filePath));
        }
    }
}
