/*
 * Checks the committed decoration pictures: Paths builds the expected resource paths, one theory
 * decodes each, and another compares worn glasses between two animals. A missing picture fails
 * when Decode opens it.
 */
using CritterCurls.Assets.Tests.Animals;

namespace CritterCurls.Assets.Tests.Decor;

public class DecorPictureTests
{
    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var folder in AnimalFolders.All)
        {
            foreach (var kind in new[] { "Trappings", "Glasses", "Hats" })
            {
                // Five designs of three kinds for twelve animals give 180 paths, and the
                // GlassesUsed pictures below bring the total to 185.
                for (var k = 0; k < 5; k++)
                {
                    data.Add($"Decor/{kind}/{folder}/{kind}_{k}");
                }
            }
        }

        for (var k = 0; k < 5; k++)
        {
            data.Add($"Decor/Glasses/GlassesUsed_{k}");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_decoration_is_committed_and_paints_something(string path)
    {
        var image = CommittedAssets.Decode(path);

        Assert.InRange(image.Width, 40, 640);
        Assert.InRange(image.Height, 30, 640);
        // Every fourth byte is a pixel's alpha, so one fully opaque pixel is enough to pass, while
        // a blank or merely translucent picture fails.
        Assert.Contains(image.Data.Where((_, i) => i % 4 == 3), a => a == 255);
    }

    /// <summary>Worn glasses are fitted to the face: the wide-set eyes of the hippo get a wider pair than the llama's.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Worn_glasses_follow_the_spacing_of_the_eyes(int design)
    {
        var wide = CommittedAssets.Decode($"Decor/Glasses/Hippo/Glasses_{design}");
        var narrow = CommittedAssets.Decode($"Decor/Glasses/Llama/Glasses_{design}");

        Assert.True(wide.Width > narrow.Width, $"{wide.Width} <= {narrow.Width}");
    }
}
