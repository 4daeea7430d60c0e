/*
 * Checks the committed hair pictures and the colour list against the generator's palette. Lock
 * paths follow the pattern style_colour_variant, with eight colour ids and three variants for each
 * of three styles. The tests decode each picture to RGBA bytes and look at its size, a few chosen
 * pixels, its pivot and its most frequent colour.
 */
using System.Text.Json;
using CritterCurls.ArtGen;

namespace CritterCurls.Assets.Tests.Hair;

public class HairLockTests
{
    /// <summary>
    /// Gives 3 styles x 8 colours x 3 variants = 72 paths, from Hair/Direct/D_0_0 to
    /// Hair/Wave/W_7_2.
    /// </summary>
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
    public void Every_lock_is_committed_in_its_style_size_class_and_grows_from_the_bottom_centre(string path)
    {
        var image = CommittedAssets.Decode(path);

        // straight and wavy locks are broad enough to close into one mass; ringlets are slimmer spirals; both leave room
        // for the darker under-layer around them
        var (narrowest, widest) = path.StartsWith("Hair/SuperWave/", StringComparison.Ordinal) ? (52, 72) : (72, 92);
        Assert.InRange(image.Width, narrowest, widest);
        Assert.InRange(image.Height, 150, 180);
        // Rows are stored from the top, so Height - 1 is the bottom row, where the lock has its
        // root.
        Assert.True(Alpha(image, image.Width / 2, image.Height - 1) == 255, "the root pixel is solid hair");
        Assert.True(Alpha(image, 0, image.Height - 1) == 0, "the corners stay clear");
        // Pivots are fractions of the picture with y counted from the bottom, so (0.5, 0) is the
        // bottom centre, the point sampled above.
        Assert.Equal((0.5f, 0f), CommittedAssets.ManifestPivots()[path]);
    }

    [Fact]
    public void Hair_json_lists_the_palette_colours_in_id_order()
    {
        // The file name brings its own extension, so the default ".png" is replaced by nothing.
        using var json = JsonDocument.Parse(File.ReadAllText(CommittedAssets.PathOf(PaletteSet.HairFile, "")));
        var listed = json.RootElement.GetProperty("hairColors").EnumerateArray().Select(e => e.GetString()).ToList();

        // Order counts as well as content: a colour's position is its id, the same number used in
        // the lock paths.
        Assert.Equal(Palette.HairColors.Select(Palette.ToHex), listed);
        Assert.Equal(8, listed.Distinct().Count());
    }

    /// <summary>Shading, strands and highlights are soft blends around a flat base: that base is the palette colour.</summary>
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
                var colour = MostCommonColour(CommittedAssets.Decode(path));
                // The match is exact, with no tolerance for rounding.
                Assert.True(colour == (expected.Red, expected.Green, expected.Blue), $"{path}: most common {colour}, palette {Palette.ToHex(expected)}");
            }
        }
    }

    /// <summary>The most common colour of the opaque pixels.</summary>
    private static (byte R, byte G, byte B) MostCommonColour(StbImageSharp.ImageResult image)
    {
        var counts = new Dictionary<(byte, byte, byte), int>();
        var d = image.Data;
        for (var i = 0; i < d.Length; i += 4)
        {
            // Partly transparent pixels are left out, so soft edges have no vote.
            if (d[i + 3] != 255)
            {
                continue;
            }

            var key = (d[i], d[i + 1], d[i + 2]);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // On a tie the first colour found wins; a picture without any opaque pixel makes MaxBy
        // throw.
        return counts.MaxBy(c => c.Value).Key;
    }

    /// <summary>
    /// Four bytes a pixel, row by row, alpha last: in a picture 80 wide, pixel (40, 159) has its
    /// alpha at (159 * 80 + 40) * 4 + 3 = 51043.
    /// </summary>
    private static int Alpha(StbImageSharp.ImageResult image, int x, int y) => image.Data[(y * image.Width + x) * 4 + 3];
}
