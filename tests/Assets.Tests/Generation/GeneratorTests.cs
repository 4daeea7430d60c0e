using CritterCurls.ArtGen;

namespace CritterCurls.Assets.Tests.Generation;

public class GeneratorTests
{
    [Fact]
    public void A_rerun_gives_the_committed_bytes()
    {
        var temp = Directory.CreateTempSubdirectory("artgen-");
        try
        {
            var written = ArtGenerator.Run(Catalog(), new GeneratorOptions(temp.FullName, "Hair/Wave/W_3"), TextWriter.Null);

            Assert.Equal(3, written);
            foreach (var file in Directory.EnumerateFiles(temp.FullName, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(temp.FullName, file);
                Assert.True(
                    File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(CommittedAssets.Root, relative))),
                    $"{relative} differs from the committed file: run the art generator and commit its output");
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [Fact]
    public void Sprites_json_gives_a_pivot_for_every_committed_png()
    {
        var listed = CommittedAssets.ManifestPivots();

        Assert.All(CommittedAssets.PngPaths(), path => Assert.True(listed.ContainsKey(path), $"{path} has no pivot in sprites.json"));
    }

    [Fact]
    public void Two_sets_drawing_one_path_is_an_error_naming_both()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            ArtCatalog.FromSets([new OneDot("First", "Shared/Dot"), new OneDot("Second", "Shared/Dot")]));

        Assert.Contains("'First'", error.Message);
        Assert.Contains("'Second'", error.Message);
        Assert.Contains("Shared/Dot", error.Message);
    }

    private static ArtCatalog Catalog() => ArtCatalog.FromAssembly(typeof(ArtCatalog).Assembly);

    private sealed class OneDot(string name, string path) : IPictureSet
    {
        public string Name => name;

        public IEnumerable<Picture> Pictures() => [new Picture(path, 2, 2, _ => { })];
    }
}
