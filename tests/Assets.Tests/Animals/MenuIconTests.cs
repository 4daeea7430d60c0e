/*
 * Checks each animal's menu icon, found by index and not by folder name: it must be square, opaque
 * at its centre and fully clear just inside the top-left corner.
 */
namespace CritterCurls.Assets.Tests.Animals;

public class MenuIconTests
{
    [Theory]
    [MemberData(nameof(AnimalFolders.Indexed), MemberType = typeof(AnimalFolders))]
    public void Every_animal_has_a_round_badge_icon(int index, string folder)
    {
        _ = folder;
        var icon = CommittedAssets.Decode($"Menu/Icons/Icon_{index}");

        Assert.InRange(icon.Width, 240, 320);
        Assert.Equal(icon.Width, icon.Height);
        Assert.Equal(255, Alpha(icon, icon.Width / 2, icon.Height / 2));
        Assert.Equal(0, Alpha(icon, 1, 1));
    }

    private static int Alpha(StbImageSharp.ImageResult image, int x, int y) => image.Data[(y * image.Width + x) * 4 + 3];
}
