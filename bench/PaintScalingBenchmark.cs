using System.Numerics;
using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Bench;

/// <summary>
/// Painting a headless frame of 300 sprites times <see cref="Scale"/>, in seven depths with sorting orders of their
/// own, four of them changing depth each frame, as a lifted tool does. Target: 8 times the sprites cost at most 8.5
/// times as much.
/// </summary>
[MemoryDiagnoser]
[AsShipped]
public class PaintScalingBenchmark
{
    private const int BaseSprites = 300;
    private const int DepthChanges = 4;

    private readonly List<Transform> _sprites = new();
    private RenderList _renderList = null!;
    private HeadlessDrawSink _sink = null!;
    private int _frame;

    [Params(1, 2, 4, 8)]
    public int Scale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var engine = new EngineHarness().Engine;
        var texture = new PixelTexture("bench", 4, 4, new byte[4 * 4 * 4]);
        var sprite = Sprite.Create(texture, new PixelRect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 40f);
        for (var i = 0; i < BaseSprites * Scale; i++)
        {
            var drawn = engine.CreateObject("Sprite");
            drawn.Transform.LocalPosition = new Vector3(-0.5f + i % 20 * 0.05f, -0.9f + i / 20 % 15 * 0.12f, i % 7);
            var renderer = drawn.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 5;
            _sprites.Add(drawn.Transform);
        }

        _renderList = engine.GetSystem<RenderList>();
        _sink = new HeadlessDrawSink();
        for (var i = 0; i < 100; i++)
        {
            Paint();
        }
    }

    [Benchmark]
    public void Paint()
    {
        _frame++;
        for (var i = 0; i < DepthChanges; i++)
        {
            var lifted = _sprites[(_frame * 37 + i * 101) % _sprites.Count];
            var position = lifted.LocalPosition;
            lifted.LocalPosition = position with { Z = (position.Z + 3) % 7 };
        }

        _renderList.Paint(_sink);
    }
}
