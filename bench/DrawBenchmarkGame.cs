/*
 * Compares the cost of three ways to draw one fixed scene, taking turns within a single run so
 * that slow drifts of the machine fall on each of them. LoadContent fills an engine with sprites,
 * then records one paint of its render list as the arrays that the two bare phases replay. Draw
 * acts as the state machine: it books the time of the frame before, picks the phase from the frame
 * counter, draws it, and exits once the rounds are done. Results and OursBytesPerFrame are meant
 * to be read after the run, when the times and byte counts are complete.
 */
using System.Diagnostics;
using System.Numerics;
using CritterCurls.Desktop.Rendering;
using CritterCurls.Desktop;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = CritterCurls.Engine.Rendering.Color;
using Game = Microsoft.Xna.Framework.Game;
using GameTime = Microsoft.Xna.Framework.GameTime;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Bench;

/// <summary>
/// A window that draws the same scattered, rotated, tinted sprites in turns: through our render list and sink, with
/// a bare sprite-batch loop over precomputed draws of the same (atlas-packed) textures, and bare again with a texture
/// of its own for every picture (what packing saves). Each frame is timed from one draw to the next, present included.
/// </summary>
internal sealed class DrawBenchmarkGame : Microsoft.Xna.Framework.Game
{
    public const string OursPhase = "render list + sink";
    public const string BarePhase = "bare sprite batch";
    public const string SeparatePhase = "bare, separate textures";
    private const int Pictures = 8;
    private const int PictureSize = 96;
    /// <summary>
    /// Frames drawn but not timed at the start; the phases change on each of them, so each phase
    /// gets 40 before measuring begins.
    /// </summary>
    private const int WarmupFrames = 120;

    private readonly GraphicsDeviceManager _graphics;
    private readonly int _sprites;
    private readonly int _framesPerPhase;
    private readonly int _rounds;
    private readonly string[] _phases = { OursPhase, BarePhase, SeparatePhase };
    private readonly Dictionary<string, List<double>> _times = new();
    private readonly Stopwatch _clock = new();
    private GameEngine _engine = null!;
    private SpriteBatchSink _sink = null!;
    private SpriteBatch _batch = null!;
    private BareDraw[] _bare = [];
    private BareDraw[] _separate = [];
    private int _frame;
    /// <summary>
    /// Phase to which the next Draw books the elapsed time, or null when the frame just drawn does
    /// not count.
    /// </summary>
    private string? _measuring;
    private long _oursAllocated;
    private int _oursFrames;

    public DrawBenchmarkGame(int sprites, int framesPerPhase, int rounds)
    {
        _sprites = sprites;
        _framesPerPhase = framesPerPhase;
        _rounds = rounds;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        foreach (var phase in _phases)
        {
            _times[phase] = new List<double>();
        }
    }

    public int Width => 540;

    public int Height => 960;

    /// <summary>Bytes our renderer allocated per measured frame, on average.</summary>
    public double OursBytesPerFrame => _oursFrames == 0 ? 0 : (double)_oursAllocated / _oursFrames;

    /// <summary>
    /// Sorted anew on each enumeration. For an even count the median is the upper of the two middle
    /// times: 40 frames in 10 rounds leave 390 times, and index 195 is taken.
    /// </summary>
    public IEnumerable<DrawPhaseResult> Results => _phases.Select(phase =>
    {
        var times = _times[phase].Order().ToArray();
        return new DrawPhaseResult(phase, times.Average(), times[times.Length / 2]);
    });

    protected override void LoadContent()
    {
        _engine = new EngineHarness().Engine;
        _engine.Screen.SetSize(Width, Height);
        _sink = new SpriteBatchSink(GraphicsDevice, static () => null);
        _batch = new SpriteBatch(GraphicsDevice);
        var factory = new GpuTextureFactory(GraphicsDevice);
        var pictures = Enumerable.Range(0, Pictures)
            .Select(i => factory.Create($"blob{i}", PictureSize, PictureSize, Blob(i)))
            .ToArray();
        var separate = Enumerable.Range(0, Pictures).Select(i =>
        {
            var texture = new Texture2D(GraphicsDevice, PictureSize, PictureSize);
            texture.SetData(Blob(i));
            return texture;
        }).ToArray();
        // The fixed seed repeats the same scene on every run. The values are drawn in sequence, so
        // adding or moving a call to random changes all that follow it.
        var random = new GameRandom(7);
        for (var i = 0; i < _sprites; i++)
        {
            var scene = _engine.CreateObject($"sprite {i}");
            scene.Transform.LocalPosition = new Vector3(random.Range(-0.56f, 0.56f), random.Range(-1f, 1f), random.Range(-5f, 5f));
            scene.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(0f, MathF.Tau));
            var scale = random.Range(0.6f, 1.4f);
            // About three sprites in ten get a negative x scale, which mirrors them, so that
            // flipped quads are part of the load.
            scene.Transform.LocalScale = new Vector3(random.Range(0f, 1f) < 0.3f ? -scale : scale, scale, 1f);
            var renderer = scene.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite($"blob{i % Pictures}", pictures[random.Range(0, Pictures)], new PixelRect(0, 0, PictureSize, PictureSize), new Vector2(0.5f, 0.2f));
            renderer.Color = new EngineColor(random.Range(0.6f, 1f), random.Range(0.6f, 1f), random.Range(0.6f, 1f), random.Range(0f, 1f) < 0.2f ? 0.7f : 1f);
        }

        // Must follow the creation of the sprites, since the recorder notes only what the render
        // list paints now. The engine is not stepped afterwards, so the recorded draws go on
        // matching what the first phase paints, in the same order.
        var recorder = new DrawRecorder(_engine.Camera, Width, Height);
        _engine.GetSystem<RenderList>().Paint(recorder);
        _bare = recorder.Draws.ToArray();
        // Only texture and source change; place, turn, scale and colour stay those of the packed
        // draws. The source starts at 0, 0 because each picture now fills its own texture. The
        // lookup relies on the draw carrying the very picture the factory made, as a miss would
        // give index -1.
        _separate = _bare.Select(draw => draw with
        {
            Texture = separate[Array.IndexOf(pictures, draw.Picture)],
            Source = new Xna.Rectangle(0, 0, PictureSize, PictureSize),
        }).ToArray();
    }

    protected override void Draw(GameTime gameTime)
    {
        // Spans from the previous Draw to this one, so it belongs to the previous frame and is
        // booked before _measuring is set anew. On the first call the clock has not run yet, and
        // _measuring is still null.
        var elapsed = _clock.Elapsed.TotalMilliseconds;
        _clock.Restart();
        if (_measuring is { } measuredPhase)
        {
            _times[measuredPhase].Add(elapsed);
        }

        var measured = _frame - WarmupFrames;
        // Checked after the booking above, so the last frame's time is kept. With 40 frames and 10
        // rounds, 3 * 10 * 40 = 1200 frames follow the warm-up.
        if (measured >= _phases.Length * _rounds * _framesPerPhase)
        {
            Exit();
            return;
        }

        // With 40 frames per phase, measured frame 95 gives 95 / 40 = 2, the separate textures,
        // and frame 120 gives 3 % 3 = 0, our renderer again in round two. The warm-up indexes by
        // _frame, since measured is negative there.
        var phase = measured < 0 ? _phases[_frame % _phases.Length] : _phases[measured / _framesPerPhase % _phases.Length];
        // the first frame of a phase is left out: it pays for the switch
        _measuring = measured >= 0 && measured % _framesPerPhase != 0 ? phase : null;
        GraphicsDevice.Clear(Xna.Color.CornflowerBlue);
        switch (phase)
        {
            case OursPhase:
                // Counts this thread's allocations only. Bytes and frames are added under the same
                // condition, so the average leaves out the warm-up and the first frame of each
                // phase.
                var before = GC.GetAllocatedBytesForCurrentThread();
                _sink.Begin(_engine.Camera, Width, Height);
                _engine.GetSystem<RenderList>().Paint(_sink);
                _sink.End();
                if (_measuring is not null)
                {
                    _oursAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    _oursFrames++;
                }

                break;
            case BarePhase:
                DrawBare(_bare);
                break;
            default:
                DrawBare(_separate);
                break;
        }

        _frame++;
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The sink and the batch are still null if the window is disposed before LoadContent
            // has run.
            _sink?.Dispose();
            _batch?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void DrawBare(BareDraw[] draws)
    {
        // Deferred keeps the recorded order, and AlphaBlend expects colours already multiplied by
        // alpha, as the recorder stores them. CullNone keeps quads whose winding is reversed by
        // mirroring.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var draw in draws)
        {
            _batch.Draw(draw.Texture, draw.Position, draw.Source, draw.Color, draw.Rotation, Xna.Vector2.Zero, draw.Scale, SpriteEffects.None, 0f);
        }

        _batch.End();
    }

    /// <summary>A soft round blob with a darker rim, different for each picture.</summary>
    private static byte[] Blob(int index)
    {
        var pixels = new byte[PictureSize * PictureSize * 4];
        var centre = (PictureSize - 1) / 2f;
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                // 0 at the middle and 1 at the edge halfway along a side; corners reach about
                // 1.41.
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                var i = (y * PictureSize + x) * 4;
                // For indexes 0 to 7 red rises from 90 to 230 and green falls from 200 to 95, so
                // neither cast wraps.
                pixels[i] = (byte)(90 + index * 20);
                pixels[i + 1] = (byte)(200 - index * 15);
                pixels[i + 2] = (byte)(120 + (x * 100 / PictureSize));
                // Opaque up to distance 0.75, then fading to nothing at 1: at 0.9 it is 0.1 * 4 *
                // 255 = 102. The clamp keeps the corners from going negative.
                pixels[i + 3] = (byte)Math.Clamp((1f - distance) * 4f * 255f, 0f, 255f);
            }
        }

        return pixels;
    }
}
