using BenchmarkDotNet.Attributes;
using StbImageSharp;

namespace CritterCurls.Bench;

/// <summary>Decodes every committed PNG under assets/Resources to RGBA, as a scene load does when it meets each picture once.</summary>
[MemoryDiagnoser]
public class SpriteDecodeBenchmark
{
    private byte[][] _files = [];

    [GlobalSetup]
    public void Setup() =>
        _files = Directory.EnumerateFiles(Path.Combine(StartupBenchmark.RepositoryRoot(), "assets", "Resources"), "*.png", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllBytes)
            .ToArray();

    [Benchmark]
    public long DecodeAll()
    {
        long pixels = 0;
        foreach (var file in _files)
        {
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            pixels += image.Width * image.Height;
        }

        return pixels;
    }
}
