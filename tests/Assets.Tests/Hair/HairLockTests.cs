using System.Text.Json;
using CritterCurls.ArtGen;

namespace CritterCurls.Assets.Tests.Hair;

public class HairLockTests
{
    public static TheoryData<string> LockPaths()
    {
        var data = new TheoryData<string>();
        foreach (var style in new[] { "Direct/D", "SuperWave/S", "Wave/W" })
        {
            for (var c = 0; c < 8; c++)
            {
                for (var v = 0; v < 3; v++)
                {
                    data.Add($"Hair/{style}_{c}_{v}");
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LockPaths))]
    public void Every_lock_is_committed_and_grows_from_the_bottom_centre(string path)
    {
        var image = CommittedAssets.Decode(path);

        Assert.InRange(image.Width, 36, 72);
        Assert.InRange(image.Height, 150, 180);
        Assert.True(Alpha(image, image.Width / 2, image.Height - 1) == 255, "the root pixel is solid hair");
        Assert.True(Alpha(image, 0, image.Height - 1) == 0, "the corners stay clear");
        Assert.Equal((0.5f, 0f), CommittedAssets.ManifestPivots()[path]);
    }

    [Fact]
    public void Hair_json_lists_the_palette_colours_in_id_order()
    {
        using var json = JsonDocument.Parse(File.ReadAllText(CommittedAssets.PathOf(PaletteSet.HairFile, "")));
        var listed = json.RootElement.GetProperty("hairColors").EnumerateArray().Select(e => e.GetString()).ToList();

        Assert.Equal(Palette.HairColors.Select(Palette.ToHex), listed);
        Assert.Equal(8, listed.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_most_common_colour_of_every_lock_is_its_palette_colour(int colorId)
    {
        var expected = Palette.HairColors[colorId];
        foreach (var style in new[] { "Direct/D", "SuperWave/S", "Wave/W" })
        {
            for (var variant = 0; variant < 3; variant++)
            {
                var path = $"Hair/{style}_{colorId}_{variant}";
                var (r, g, b) = DominantColour(CommittedAssets.Decode(path));
                var distance = Math.Max(Math.Abs(r - expected.Red), Math.Max(Math.Abs(g - expected.Green), Math.Abs(b - expected.Blue)));
                Assert.True(distance <= 12, $"{path}: dominant ({r}, {g}, {b}) is {distance} away from {Palette.ToHex(expected)}");
            }
        }
    }

    /// <summary>Mean of the opaque pixels in the most common 16-level colour bin.</summary>
    private static (int R, int G, int B) DominantColour(StbImageSharp.ImageResult image)
    {
        var bins = new Dictionary<int, (int Count, long R, long G, long B)>();
        var d = image.Data;
        for (var i = 0; i < d.Length; i += 4)
        {
            if (d[i + 3] != 255)
            {
                continue;
            }

            var key = (d[i] >> 4) << 8 | (d[i + 1] >> 4) << 4 | d[i + 2] >> 4;
            bins.TryGetValue(key, out var bin);
            bins[key] = (bin.Count + 1, bin.R + d[i], bin.G + d[i + 1], bin.B + d[i + 2]);
        }

        var top = bins.Values.MaxBy(b => b.Count);
        return ((int)(top.R / top.Count), (int)(top.G / top.Count), (int)(top.B / top.Count));
    }

    private static int Alpha(StbImageSharp.ImageResult image, int x, int y) => image.Data[(y * image.Width + x) * 4 + 3];
}
