using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Loads ".png" sprites: decodes the file to straight RGBA, makes the texture through the backend's factory and
/// places the sprite by the manifest's pivot and pixels per unit. A file that does not decode throws, which the
/// resource store turns into an empty entry and one warning. Reading, decoding and the factory's own preparation may
/// run on any thread; making the texture waits for the main thread. A sprite loaded hollow reads only the file's header.
/// </summary>
public sealed class SpriteLoader : IHollowLoader<Sprite>, IWorksAhead, IKeepsBuffers
{
    private static readonly string[] ExtensionList = { ".png" };

    private readonly string _root;
    private readonly ITextureFactory _textures;
    private readonly SpriteManifest _manifest;

    public SpriteLoader(string resourceRoot, ITextureFactory textures, SpriteManifest manifest)
    {
        _root = Path.GetFullPath(resourceRoot);
        _textures = textures;
        _manifest = manifest;
    }

    public IReadOnlyList<string> Extensions => ExtensionList;

    /// <summary>Adds a sprite loader to <paramref name="engine"/>'s resources, reading the manifest of its resources folder.</summary>
    public static void Install(GameEngine engine, ITextureFactory textures)
    {
        var root = engine.Resources.Root;
        engine.Resources.AddLoader(new SpriteLoader(root, textures, SpriteManifest.Read(root, engine.Log)));
    }

    public Sprite? Load(string filePath) => Prepare(filePath)();

    public bool WorkAhead() => _textures.MakePageAhead();

    public void TrimKeptBuffers() => _textures.TrimKeptBuffers();

    public Sprite? LoadHollow(string filePath)
    {
        var path = ResourcePaths.FromFile(_root, filePath);
        var (width, height) = PictureFile.ReadSize(filePath);
        var settings = _manifest.For(path);
        return new Sprite(path, new FillableTexture(width, height), new PixelRect(0, 0, width, height), settings.Pivot, settings.PixelsPerUnit);
    }

    public Func<Sprite?> Prepare(string filePath)
    {
        var path = ResourcePaths.FromFile(_root, filePath);
        var image = PictureFile.Decode(filePath, _textures.RentPixels);
        var (width, height) = (image.Width, image.Height);
        var texture = _textures.Prepare(path, width, height, image.Rgba);
        var settings = _manifest.For(path);
        return () => new Sprite(path, texture(), new PixelRect(0, 0, width, height), settings.Pivot, settings.PixelsPerUnit);
    }
}
