/*
 * Checks that RenderList paints visible renderables in the right order while their keys keep
 * changing. Each Probe adds itself to a shared list when drawn, so after Paint that list holds the
 * actual painting order. The larger test edits, removes and adds probes over 200 frames and
 * compares each frame with a LINQ sort of its own set; the smaller one covers ties.
 */
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using Xunit;

namespace CritterCurls.Engine.Tests.Rendering;

public sealed class RenderListTests
{
    /// <summary>
    /// Frame after frame some renderables change depth, sorting order or visibility, come or go; every frame the
    /// list paints exactly the visible ones in the order a fresh sort by the painting rule gives.
    /// </summary>
    [Theory]
    [InlineData(1, 0.01)]
    [InlineData(4, 0.03)]
    [InlineData(2, 0.2)]
    [InlineData(3, 1.0)]
    public void PaintsInTheOrderAFreshSortGivesWhateverMovedSinceTheLastFrame(int seed, double share)
    {
        var random = new Random(seed);
        var list = new RenderList();
        var live = new List<Probe>();
        var painted = new List<Probe>();
        var serial = 0L;
        // Each new probe is added to the list at once, so serial order is also the order of
        // adding.
        Probe Create() => new(painted)
        {
            Serial = serial++,
            Depth = Depths[random.Next(Depths.Length)],
            SortingOrder = random.Next(-2, 3),
            IsScreenSpace = random.Next(8) == 0,
            IsVisible = random.Next(6) != 0,
        };

        for (var i = 0; i < 300; i++)
        {
            live.Add(Create());
            list.Add(live[^1]);
        }

        for (var frame = 0; frame < 200; frame++)
        {
            // The share is each probe's chance to change in a frame: 0.01 touches about 3 of 300,
            // and 1.0 touches all, as NextDouble stays below 1. The list isn't told of these edits
            // and must notice them itself.
            foreach (var probe in live.Where(_ => random.NextDouble() < share))
            {
                switch (random.Next(3))
                {
                    case 0:
                        probe.Depth = Depths[random.Next(Depths.Length)];
                        break;
                    case 1:
                        probe.SortingOrder = random.Next(-2, 3);
                        break;
                    default:
                        probe.IsVisible = !probe.IsVisible;
                        break;
                }
            }

            // About one frame in four swaps a probe for a new one, which keeps the count at 300.
            if (random.Next(4) == 0)
            {
                var gone = live[random.Next(live.Count)];
                live.Remove(gone);
                list.Remove(gone);
                live.Add(Create());
                list.Add(live[^1]);
            }

            painted.Clear();
            list.Paint(Sink);
            // World-space probes come first, deepest first; screen-space ones follow with their
            // depth ignored. LINQ ranks NaN below every number, so NaN depths land last among the
            // world-space probes.
            var expected = live.Where(p => p.IsVisible)
                .OrderBy(p => p.IsScreenSpace)
                .ThenByDescending(p => p.IsScreenSpace ? 0f : p.Depth)
                .ThenBy(p => p.SortingOrder)
                .ThenBy(p => p.Serial)
                .ToList();
            Assert.Equal(expected, painted);
        }

        Assert.Equal(300, list.Count);
    }

    [Fact]
    public void TwoRenderablesOfOneObjectWithEqualKeysPaintInTheOrderTheyWereAdded()
    {
        var painted = new List<Probe>();
        var list = new RenderList();
        // Both serials are 0, so only the order of adding separates these two.
        var (first, second) = (new Probe(painted), new Probe(painted));
        list.Add(first);
        list.Add(second);
        for (var frame = 0; frame < 3; frame++)
        {
            painted.Clear();
            list.Paint(Sink);
            Assert.Equal([first, second], painted);
        }
    }

    private static readonly HeadlessDrawSink Sink = new();

    /// <summary>
    /// With so few values ties are common, and the later keys get to decide. NaN is the hard case,
    /// since &lt; and &gt; with it are always false.
    /// </summary>
    private static readonly float[] Depths = [-1f, 0f, 0.5f, 2f, 7f, float.NaN];

    private sealed class Probe(List<Probe> painted) : IRenderable
    {
        public float SortDepth => Depth;

        public float Depth { get; set; }

        public int SortingOrder { get; set; }

        public long Serial { get; init; }

        public bool IsVisible { get; set; } = true;

        public bool IsScreenSpace { get; init; }

        public void Draw(IDrawSink sink) => painted.Add(this);
    }
}
