/*
 * Puts the page packer to the test through Place alone, which answers with a spot, or with null
 * when a picture finds no room. One test offers it a stream of mixed sizes and checks bounds,
 * overlap and fill of what was placed; the other packs a page exactly and then asks for more.
 */
using CritterCurls.Desktop.Rendering;
using CritterCurls.Desktop;

namespace CritterCurls.Desktop.Tests.Drawing;

public class FreeRectanglePlacerTests
{
    [Fact]
    public void PicturesOfMixedSizesNeverOverlapStayOnThePageAndFillMostOfIt()
    {
        const int width = 1024, height = 640;
        var placer = new FreeRectanglePlacer(width, height);
        // The seed is fixed, so the share filled is the same on every run and can be held to a
        // threshold.
        var sizes = new Random(3);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            var (w, h) = (sizes.Next(8, 160), sizes.Next(8, 240));
            if (placer.Place(w, h) is { } spot)
            {
                placed.Add((spot.X, spot.Y, w, h));
            }
        }

        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= width && r.Y + r.H <= height, $"{r} leaves the page"));
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Strict comparisons let neighbours touch: with one picture ending at 10 and the
                // next starting at 10, 10 < 10 is false.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        }

        // far more pictures come than fit: the ones that found room cover most of the page
        Assert.True(placed.Sum(r => r.W * r.H) > 0.75 * width * height, $"{placed.Sum(r => r.W * r.H) / (double)(width * height):P0} filled");
    }

    [Fact]
    public void AnExactFitFillsThePageAndTheNextPictureFindsNoRoom()
    {
        var placer = new FreeRectanglePlacer(512, 256);
        // Four across and two down use up 512 x 256 to the pixel.
        var spots = Enumerable.Range(0, 8).Select(_ => placer.Place(128, 128)).ToArray();

        Assert.Equal(8, spots.Distinct().Count());
        Assert.DoesNotContain(null, spots);
        Assert.Null(placer.Place(1, 1));
        Assert.Null(new FreeRectanglePlacer(512, 256).Place(513, 10));
        // Turned on its side this picture would fit, so null also shows that pictures are not
        // rotated.
        Assert.Null(new FreeRectanglePlacer(512, 256).Place(10, 257));
    }
}
