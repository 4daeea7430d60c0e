/*
 * Setup builds the scene once, and FixedStep then serves both as the warm-up and as the measured
 * method. Each step moves the bubbles, rewrites the trail, hands it to the edge collider and only
 * then advances the world, so the physics sees the new positions. The step counter runs on from
 * the warm-up into the measurement, which keeps the motion continuous.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Bench;

/// <summary>
/// One fixed physics step of a busy salon: 200 hair-lock boxes, 60 bubbles moved every step, and a 31-point tool
/// trail replaced every step. Steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Locks = 200;
    private const int Bubbles = 60;
    private const int TrailPoints = 31;

    private readonly Vector2[] _trail = new Vector2[TrailPoints];
    private Transform[] _bubbles = [];
    private EdgeCollider2D _tool = null!;
    private PhysicsWorld2D _world = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        var engine = new EngineHarness().Engine;
        for (var i = 0; i < Locks; i++)
        {
            var hair = engine.CreateObject("Lock");
            hair.Tag = "Hair";
            // Integer division fills rows of 20: lock 45 is column 5 of row 2, at x -0.25 and y
            // -0.2.
            hair.Transform.LocalPosition = new Vector3(-0.5f + i % 20 * 0.05f, -0.4f + i / 20 * 0.1f, 0f);
            hair.Transform.LocalAngle = i * 7f;
            hair.AddComponent<BoxCollider2D>().Size = new Vector2(0.05f, 0.2f);
        }

        _bubbles = new Transform[Bubbles];
        for (var i = 0; i < Bubbles; i++)
        {
            var bubble = engine.CreateObject("Buble");
            bubble.Tag = "Buble";
            bubble.AddComponent<CircleCollider2D>().Radius = 0.03f;
            _bubbles[i] = bubble.Transform;
        }

        var tool = engine.CreateObject("Comb");
        _tool = tool.AddComponent<EdgeCollider2D>();
        tool.AddComponent<ContactCounter>();
        _world = engine.GetSystem<PhysicsWorld2D>();
        // These steps keep first-time costs out of the measured ones.
        for (var i = 0; i < 300; i++)
        {
            FixedStep();
        }
    }

    [Benchmark]
    public void FixedStep()
    {
        // The time follows from the step count, not a clock, so every run repeats the same path.
        var t = ++_step * GameTime.FixedDeltaTime;
        for (var i = 0; i < Bubbles; i++)
        {
            _bubbles[i].LocalPosition = new Vector3(0.5f * MathF.Sin(t + i), 0.5f * MathF.Cos(0.7f * t + i), 0f);
        }

        for (var i = 0; i < TrailPoints; i++)
        {
            // The 31 points span x from -0.6 to 0.6 (30 gaps of 0.04), and the one array is
            // refilled to avoid allocating here.
            _trail[i] = new Vector2(-0.6f + i * 0.04f, 0.4f * MathF.Sin(t + i * 0.2f));
        }

        _tool.SetPoints(_trail);
        _world.FixedStep(GameTime.FixedDeltaTime);
    }

    private sealed class ContactCounter : Component
    {
        public int Heard { get; private set; }

        protected internal override void OnTriggerEnter(Collider2D other) => Heard++;

        protected internal override void OnTriggerStay(Collider2D other) => Heard++;

        protected internal override void OnTriggerExit(Collider2D other) => Heard++;
    }
}
