using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Rendering;

/// <summary>A temporary resources folder, deleted when the test ends.</summary>
internal sealed class ResourceFolder : IDisposable
{
    /// <summary>A folder with an empty sprite manifest, as every resources folder has one.</summary>
    public ResourceFolder()
    {
        Directory.CreateDirectory(Root);
        Write(SpriteManifest.FileName, "{ \"sprites\": {} }");
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "crittercurls-res-" + Guid.NewGuid().ToString("N"));

    public void Write(string relativePath, byte[] content)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
    }

    public void Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A headless engine on this folder with the sprite loader installed.</summary>
    public EngineHarness Harness()
    {
        var harness = new EngineHarness(Root);
        SpriteLoader.Install(harness.Engine, new HeadlessTextureFactory());
        return harness;
    }

    public void Delete(string relativePath) => File.Delete(Path.Combine(Root, relativePath));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
