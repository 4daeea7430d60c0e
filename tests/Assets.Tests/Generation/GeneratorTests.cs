/*
 * Holds the art generator to the committed resources: running it again must give the same bytes,
 * and sprites.json must cover every committed PNG. Tests that generate write to a fresh temporary
 * folder and delete it in a finally block, so the committed files stay untouched even when an
 * assertion fails. The catalogue comes from the generator's own assembly, except in the collision
 * test, which builds one from two small fake sets.
 */
using CritterCurls.ArtGen;

namespace CritterCurls.Assets.Tests.Generation;

public class GeneratorTests
{
    /// <summary>Locks, a whole animal with its rig and hairdo, and an icon drawn from that hairdo.</summary>
    [Theory]
    [InlineData("Hair/Wave/W_3", 3)]
    [InlineData("Animals/Parrot/", 18)]
    [InlineData("Menu/Icons/Icon_9", 1)]
    public void A_rerun_gives_the_committed_bytes(string prefix, int pictures)
    {
        var temp = Directory.CreateTempSubdirectory("artgen-");
        try
        {
            var written = ArtGenerator.Run(Catalog(), new GeneratorOptions(temp.FullName, prefix), TextWriter.Null);

            // The count matters by itself: a prefix that matched nothing would leave the loop
            // below without files to compare, and it would pass.
            Assert.Equal(pictures, written);
            // Walking the output folder, not a list of pictures, means any data file the run
            // writes is compared as well.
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
    public void The_preview_writes_the_contact_sheet_and_beside_it_the_cast_in_four_looks_and_its_silhouettes()
    {
        var temp = Directory.CreateTempSubdirectory("artgen-");
        try
        {
            var sheet = Path.Combine(temp.FullName, "sheet.png");
            // The prefix keeps the generated set small; the cast picture takes its name from the
            // sheet's, with "-cast" added.
            ArtGenerator.Run(Catalog(), new GeneratorOptions(temp.FullName, "Hair/Wave/W_3_0", sheet), TextWriter.Null);

            Assert.True(File.Exists(sheet));
            // Disposed on leaving the try block, before the folder is deleted; an open file would
            // block the deletion on Windows.
            using var cast = File.OpenRead(Path.Combine(temp.FullName, "sheet-cast.png"));
            var info = StbImageSharp.ImageInfo.FromStream(cast)!.Value;
            // The size must be exactly 3600 by 2470 pixels.
            Assert.Equal(12 * 300, info.Width);
            Assert.Equal(5 * (460 + 34), info.Height);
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

        // Checked in one direction: each PNG needs an entry, while an entry without a PNG is not
        // looked for.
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

    /// <summary>
    /// Its picture draws nothing, as the collision is about paths alone.
    /// </summary>
    private sealed class OneDot(string name, string path) : IPictureSet
    {
        public string Name => name;

        public IEnumerable<Picture> Pictures() => [new Picture(path, 2, 2, _ => { })];
    }
}
