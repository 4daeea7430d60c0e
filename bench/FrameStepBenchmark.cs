/*
 * Builds a crowded scene in Setup and measures Frame, which steps the engine and then paints its
 * render list into a headless sink. Stage supplies the motion: on each update it moves the circles
 * and hands the chain new points, while its routines keep ticking. TouchCounter proves that the
 * chain really meets something. Setup runs the same Frame many times first, so the measured frames
 * start from a scene already in motion.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Bench;

/// <summary>
/// One headless frame of a busy salon, stepped and painted: 300 sprites, 200 box triggers, 60 circles moved every
/// frame, a 31-point edge chain replaced every frame (a tool, listening to what it touches) and 50 running routines. Target: at most 0.25 ms a frame and
/// nothing allocated by the engine once it runs steadily.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private const int Sprites = 300;
    private const int Boxes = 200;
    private const int Circles = 60;
    private const int ChainPoints = 31;
    private const int Routines = 50;
    private const float Delta = 1f / 60f;

    private GameEngine _engine = null!;
    private RenderList _renderList = null!;
    private HeadlessDrawSink _sink = null!;
    private PointerSnapshot _pointer;

    [GlobalSetup]
    public void Setup()
    {
        var harness = new EngineHarness();
        _engine = harness.Engine;
        var texture = new PixelTexture("bench", 4, 4, new byte[4 * 4 * 4]);
        var sprite = Sprite.Create(texture, new PixelRect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 40f);
        for (var i = 0; i < Sprites; i++)
        {
            var drawn = _engine.CreateObject("Sprite");
            // A grid of 20 columns and 15 rows, with seven depths in turn: sprite 45 is column 5,
            // row 2, at x -0.25, y -0.66 and depth 3.
            drawn.Transform.LocalPosition = new Vector3(-0.5f + i % 20 * 0.05f, -0.9f + i / 20 * 0.12f, i % 7);
            drawn.AddComponent<SpriteRenderer>().Sprite = sprite;
        }

        for (var i = 0; i < Boxes; i++)
        {
            var box = _engine.CreateObject("Lock");
            box.Tag = "Hair";
            // 20 columns by 10 rows, from y -0.4 to 0.5. The boxes are 0.2 tall but the rows only
            // 0.1 apart, so neighbours overlap and the chain can meet several at once.
            box.Transform.LocalPosition = new Vector3(-0.5f + i % 20 * 0.05f, -0.4f + i / 20 * 0.1f, 0f);
            box.Transform.LocalAngle = i * 7f;
            box.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 0.2f);
        }

        var stage = _engine.CreateObject("Stage").AddComponent<Stage>();
        stage.Circles = new Transform[Circles];
        for (var i = 0; i < Circles; i++)
        {
            var circle = _engine.CreateObject("Buble");
            circle.Tag = "Buble";
            circle.AddComponent<CircleCollider2D>().Radius = 0.03f;
            stage.Circles[i] = circle.Transform;
        }

        var comb = _engine.CreateObject("Comb");
        stage.Chain = comb.AddComponent<EdgeCollider2D>();
        var touches = comb.AddComponent<TouchCounter>();
        for (var i = 0; i < Routines; i++)
        {
            // The routines share one name, but each has its own enumerator and phase.
            stage.StartRoutine(nameof(Stage.Ticking), stage.Ticking(i));
        }

        _renderList = _engine.GetSystem<RenderList>();
        _sink = new HeadlessDrawSink();
        _pointer = new PointerSnapshot(true, new Vector2(360f, 400f));
        // Ten seconds of game time at 1/60 s a step, to get past first-time work before anything
        // is measured.
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }

        // Stops the setup when no touch was reported during those frames, as the figures would
        // then leave out the cost of contacts.
        if (touches.Heard == 0)
        {
            throw new InvalidOperationException("the chain touched nothing: the benchmark would measure an idle salon");
        }
    }

    [Benchmark]
    public void Frame()
    {
        _engine.Step(Delta, _pointer);
        _renderList.Paint(_sink);
    }

    /// <summary>Moves the circles and replaces the chain each frame, as tools and bubbles do.</summary>
    private sealed class Stage : Component
    {
        /// <summary>
        /// Refilled in place on each update, so the stage itself allocates no new array per frame.
        /// </summary>
        private readonly Vector2[] _points = new Vector2[ChainPoints];

        public Transform[] Circles { get; set; } = [];

        public EdgeCollider2D Chain { get; set; } = null!;

        public int Ticks { get; private set; }

        public IEnumerator Ticking(int phase)
        {
            // Never ends, so the number of running routines stays constant. Only odd phases add to
            // Ticks, which is 25 of the 50.
            while (true)
            {
                Ticks += phase & 1;
                yield return null;
            }
        }

        protected internal override void Update()
        {
            var t = (float)Engine.Time.Time;
            for (var i = 0; i < Circles.Length; i++)
            {
                // The offset i spreads the circles out, and the differing speeds of x and y keep
                // changing their paths. Both coordinates stay within 0.5 of the centre.
                Circles[i].LocalPosition = new Vector3(0.5f * MathF.Sin(t + i), 0.5f * MathF.Cos(0.7f * t + i), 0f);
            }

            for (var i = 0; i < _points.Length; i++)
            {
                // The 31 points run from x -0.6 to 30 * 0.04 - 0.6 = 0.6, wider than the columns
                // of boxes, in a wave of height 0.4 that moves with time.
                _points[i] = new Vector2(-0.6f + i * 0.04f, 0.4f * MathF.Sin(t + i * 0.2f));
            }

            Chain.SetPoints(_points);
        }
    }

    /// <summary>Listens to the chain's touches, as a tool does.</summary>
    private sealed class TouchCounter : Component
    {
        public int Heard { get; private set; }

        /// <summary>
        /// Enter, stay and exit all count, so any kind of contact makes Heard nonzero; it is a sign
        /// of activity, not a number of distinct touches.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider2D other) => Heard++;

        protected internal override void OnTriggerStay(Collider2D other) => Heard++;

        protected internal override void OnTriggerExit(Collider2D other) => Heard++;
    }
}
