/*
 * Tests which parts of the screen are repainted when one recorded frame follows another. Frames
 * are written as short strings, and Frame and Command turn each letter into a draw command with
 * fixed bounds. FrameDamage.Between fills a RepaintAreas, and the main theory compares it with
 * Seen, a plain per-pixel model of which commands cover a point and in what order. The remaining
 * tests pin exact rectangles for a move, for a new size or background, and for merging.
 */
using CritterCurls.Desktop.Rendering;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Tests.Drawing;

public sealed class FrameDamageTests
{
    private static readonly Xna.Point Size = new(540, 960);

    public static TheoryData<string, string, string> Cases => new()
    {
        // frames as letters, each a command at its own place; a capital is the same command turned a little
        { "nothing changed", "abcd", "abcd" },
        { "one command moved", "abcd", "abCd" },
        { "two apart moved", "abcd", "Abcd" },
        { "one added in the middle", "abcd", "abecd" },
        { "one gone at the end", "abcd", "abc" },
        { "one gone at the start", "abcd", "bcd" },
        { "two swapped", "abcd", "acbd" },
        { "one added and one moved after it", "abcd", "abecD" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPixelOutsideTheAreasSeesTheSameCommandsInTheSameOrder(string what, string before, string after)
    {
        var areas = new RepaintAreas();

        FrameDamage.Between(Frame(before), Frame(after), areas);

        var rectangles = Enumerable.Range(0, areas.Count).Select(i => areas[i]).ToArray();
        // Areas may be larger than needed, so pixels inside them are not checked; a changed pixel
        // outside them would keep its stale picture on screen.
        foreach (var pixel in Pixels())
        {
            if (rectangles.Any(r => r.Contains(pixel)))
            {
                continue;
            }

            // Letters are compared with their case, so c turning into C counts as a change even
            // where both cover the pixel. For the swap, a pixel under both b and c reads "bc"
            // before and "cb" after.
            Assert.True(Seen(before, pixel) == Seen(after, pixel), $"{what}: {pixel} differs outside {string.Join(", ", rectangles)}");
        }

        // and nothing is painted where nothing changed
        var changed = Pixels().Count(p => Seen(before, p) != Seen(after, p));
        Assert.True(changed > 0 || areas.Count == 0, $"{what}: painted although nothing changed");
    }

    [Fact]
    public void OnlyTheCommandThatMovedIsPaintedAtItsOldAndNewPlace()
    {
        var areas = new RepaintAreas();

        FrameDamage.Between(Frame("abcd"), Frame("abCd"), areas);

        Assert.Equal(1, areas.Count);
        // c covers (40, 20, 30, 30) and C lies 3 pixels further right, so the single area is (40,
        // 20, 33, 30).
        Assert.Equal(Xna.Rectangle.Union(Command('c').Bounds, Command('C').Bounds), areas[0]);
    }

    [Fact]
    public void ANewSizeOrBackgroundPaintsTheWholeFrame()
    {
        var areas = new RepaintAreas();
        var resized = new RecordedFrame();
        resized.Start(600, 960, Xna.Color.Black);

        // The same areas object serves both comparisons. The second must give exactly 540 x 960,
        // so nothing of the first, wider result may remain in it.
        FrameDamage.Between(Frame(""), resized, areas);
        Assert.Equal(new Xna.Rectangle(0, 0, 600, 960), areas[0]);

        var darker = new RecordedFrame();
        darker.Start(Size.X, Size.Y, Xna.Color.Gray);
        FrameDamage.Between(Frame(""), darker, areas);
        Assert.Equal(new Xna.Rectangle(Xna.Point.Zero, Size), areas[0]);
    }

    [Fact]
    public void AreasThatTouchAreMergedAndPastTheLimitJoinTheNearest()
    {
        var areas = new RepaintAreas();
        areas.Add(new Xna.Rectangle(0, 0, 10, 10));
        // The two squares share only the edge at x = 10, which is enough to merge them.
        areas.Add(new Xna.Rectangle(10, 0, 10, 10));
        Assert.Equal(1, areas.Count);
        Assert.Equal(new Xna.Rectangle(0, 0, 20, 10), areas[0]);

        areas.Clear();
        for (var i = 0; i < RepaintAreas.MaxAreas; i++)
        {
            // Squares 10 wide at every 60 pixels leave gaps of 50, so none of them merge and the
            // list is exactly full.
            areas.Add(new Xna.Rectangle(i * 60, 0, 10, 10));
        }

        // This one touches no area and there is no free place. The square at 420 ends at 430, 15
        // pixels away, while one at 480 would be 30 away, so the first grows to reach from 420 to
        // 450.
        areas.Add(new Xna.Rectangle(445, 0, 5, 5));
        Assert.Equal(RepaintAreas.MaxAreas, areas.Count);
        Assert.Contains(new Xna.Rectangle(420, 0, 30, 10), Enumerable.Range(0, areas.Count).Select(i => areas[i]));
    }

    /// <summary>
    /// An empty string gives a frame with only a size and a background, which is what the
    /// whole-frame test compares.
    /// </summary>
    private static RecordedFrame Frame(string commands)
    {
        var frame = new RecordedFrame();
        frame.Start(Size.X, Size.Y, Xna.Color.Black);
        foreach (var letter in commands)
        {
            frame.Add(Command(letter));
        }

        return frame;
    }

    /// <summary>Letters overlap their neighbours, so that an order that changes is seen.</summary>
    private static DrawCommand Command(char letter)
    {
        // The letter fixes the place: a covers (0, 0, 30, 30) and b (20, 10, 30, 30), so
        // neighbours share 10 x 20 pixels. A capital keeps its letter's place but is shifted right
        // by 3 and given another rotation.
        var index = char.ToLowerInvariant(letter) - 'a';
        var turned = char.IsUpper(letter) ? 3 : 0;
        var bounds = new Xna.Rectangle(index * 20 + turned, index * 10, 30, 30);
        return new DrawCommand(null, Xna.Rectangle.Empty, bounds.Location.ToVector2(), turned, Xna.Vector2.One, Xna.Color.White, null, null, new Xna.Rectangle(Xna.Point.Zero, Size), bounds);
    }

    /// <summary>The commands that paint a pixel, in order.</summary>
    private static string Seen(string commands, Xna.Point pixel) =>
        new(commands.Where(letter => Command(letter).Bounds.Contains(pixel)).ToArray());

    /// <summary>
    /// The grid of 200 x 80 must contain each command used: the furthest, e, ends at x = 110 and y
    /// = 70. Letters much later in the alphabet would fall outside it and go unchecked.
    /// </summary>
    private static IEnumerable<Xna.Point> Pixels() =>
        from y in Enumerable.Range(0, 80)
        from x in Enumerable.Range(0, 200)
        select new Xna.Point(x, y);
}
