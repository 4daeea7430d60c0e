/*
 * Run opens a MonoGame window whose LoadContent plays the game forward to the wanted state, and
 * whose Draw then steps and paints it while reading the graphics device's counters. The third
 * drawn frame ends the loop, after which Run reports the last counts and turns them into an exit
 * code. The engine advances only through the harness, so the simulated seconds in LoadContent pass
 * before anything is drawn.
 */
using CritterCurls.Desktop.Rendering;
using CritterCurls.Desktop;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tools;
using CritterCurls.Scenes.Game;
using CritterCurls.Scenes;
using GameTime = Microsoft.Xna.Framework.GameTime;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Bench;

/// <summary>
/// Counts the GPU draw calls (sprite batches) of one frame of the salon at 540 x 960 with the tool table shown and a
/// tool lifted, drawn with the game's own textures and atlas in a real window (run under xvfb-run).
/// Run with <c>--batches</c>; the target is at most <see cref="MaxBatches"/>.
/// </summary>
internal sealed class SalonBatchCount : Microsoft.Xna.Framework.Game
{
    public const string Switch = "--batches";
    public const int MaxBatches = 4;

    private const float Delta = 1f / 60f;
    private const int Width = 540;
    private const int Height = 960;

    private readonly GraphicsDeviceManager _graphics;
    private EngineHarness _harness = null!;
    private SpriteBatchSink _sink = null!;
    private GpuTextureFactory _textures = null!;
    private int _frame;

    private SalonBatchCount()
    {
        // The manager has to exist before the game runs, because MonoGame creates the graphics
        // device through it.
        _graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
    }

    public int Batches { get; private set; }

    public int Sprites { get; private set; }

    /// <summary>
    /// Readable only once LoadContent has created the texture factory.
    /// </summary>
    public int AtlasPages => _textures.PageCount;

    public static int Run(TextWriter output)
    {
        using var game = new SalonBatchCount();
        // Blocks until Draw calls Exit, so the counts below are final; they are read before the
        // using disposes the game.
        game.Run();
        var met = game.Batches <= MaxBatches;
        output.WriteLine($"salon at {Width} x {Height}, table shown, a tool lifted: {game.Batches} draw calls for {game.Sprites} sprites, {game.AtlasPages} atlas page(s) (target <= {MaxBatches}): {(met ? "met" : "MISSED")}");
        // A missed target gives 1, which SmokeRun accepts from a measured run.
        return met ? 0 : 1;
    }

    protected override void LoadContent()
    {
        _harness = new EngineHarness(ResourceLocator.Find(new MemoryLog()), delta: Delta);
        var engine = _harness.Engine;
        engine.Screen.SetSize(Width, Height);
        _textures = new GpuTextureFactory(GraphicsDevice, AtlasGroups.Of);
        // Installed before the scene loads, so that its sprites are made with the GPU texture
        // factory.
        SpriteLoader.Install(engine, _textures);
        Tarvik.Preloader.TarvikSupport.OnDisableAds(true);
        SceneCatalog.Register(engine.Scenes);
        engine.LoadSceneNow(Tarvik.Preloader.TarvikPreloader.GameScene);
        // The scene needs simulated time before the static instances used below are relied on.
        _harness.StepSeconds(2f);
        C_UIController.mc_this!.f_ClikButton(E_UIEnum.Player_10);
        _harness.StepSeconds(4f);
        // The position is read after the four-second wait, so the tap lands where the button
        // stands by then.
        var shampoo = C_MuveBG.mc_this!.Transform.Find("Page_0/Button_Shampoo")!.Position;
        _harness.Tap(shampoo.X, shampoo.Y);
        _harness.StepSeconds(1f);
        _sink = new SpriteBatchSink(GraphicsDevice, static () => null);
    }

    protected override void Draw(GameTime gameTime)
    {
        _harness.Step();
        GraphicsDevice.Clear(Xna.Color.Black);
        // The metrics are a struct copied here, so later draws leave this reading alone; 5 draws
        // before and 9 after count as 4.
        var before = GraphicsDevice.Metrics;
        _sink.Begin(_harness.Engine.Camera, Width, Height);
        _harness.Engine.GetSystem<RenderList>().Paint(_sink);
        // The sink is ended before the second reading, so that draws sent only at the end are
        // counted too.
        _sink.End();
        var metrics = GraphicsDevice.Metrics;
        Batches = (int)(metrics.DrawCount - before.DrawCount);
        Sprites = (int)(metrics.SpriteCount - before.SpriteCount);
        // Each frame overwrites the counts, so the third frame's are the ones reported.
        if (++_frame >= 3)
        {
            Exit();
        }

        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The sink is still null if loading failed before creating it.
            _sink?.Dispose();
        }

        base.Dispose(disposing);
    }
}
