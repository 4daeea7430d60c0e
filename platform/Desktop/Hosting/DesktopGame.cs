using System.Diagnostics;
using CritterCurls.Desktop.Input;
using CritterCurls.Desktop.Rendering;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Timing;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;
using EngineColor = CritterCurls.Engine.Rendering.Color;
using Num = System.Numerics;

namespace CritterCurls.Desktop.Hosting;

/// <summary>
/// The MonoGame shell: reads the pointer, lets the driver decide the frame, steps the engine and records its render
/// list in the game viewport, with the bands and the strip, for the window's canvas to paint where it changed and
/// present. Everything the game does happens in <see cref="GameEngine.Step"/>.
/// </summary>
internal sealed class DesktopGame : Game
{
    private static readonly EngineColor Band = EngineColor.FromBytes(36, 42, 56);

    /// <summary>Glyph pages of the font: the game's few lines of text fill one this size.</summary>
    private const int GlyphPageSide = 512;

    /// <summary>How often a paused game looks whether its window is back.</summary>
    private static readonly TimeSpan PausedPoll = TimeSpan.FromMilliseconds(50);

    private readonly DesktopOptions _options;
    private readonly GpuTextureFactory _textures;
    private readonly Func<DesktopBackend, GameEngine> _createEngine;
    private readonly IFrameDriver _driver;
    private readonly GraphicsDeviceManager _graphics;
    private Task<(FontSystem? Fonts, IReadOnlyList<string> Warnings)>? _fonts;
    private PointerReader? _pointer;
    private WindowState? _windowState;
    private FramePacer? _pacer;
    private GameEngine? _engine;
    private DesktopBackend? _backend;
    private FrameRecorder? _recorder;
    private FramePainter? _painter;
    private SpriteBatchSink? _sink;
    private WindowCanvas? _canvas;
    private RepaintCheck? _check;
    private RenderTargetCapture? _offscreen;
    private WindowFrameCapture? _capture;
    private PixelRect _viewport = new(0, 0, 1, 1);
    private PixelRect _strip;
    private IWindowStrip? _windowStrip;
    private WindowedShape _windowed = new(1, 1);
    private (int Width, int Height, int Strip, bool OnTop) _laidOutFor;
    private KeyboardState _keys;
    private bool _screenshotAsked;
    private bool _ending;
    private bool _painted;
    private bool _presenting;
    private int _windowEventsSeen;

    public DesktopGame(DesktopOptions options, GpuTextureFactory textures, Func<DesktopBackend, GameEngine> createEngine, IFrameDriver driver)
    {
        _options = options;
        _textures = textures;
        _createEngine = createEngine;
        _driver = driver;
        _graphics = new GraphicsDeviceManager(this)
        {
            // live play draws at the display's refresh; replays and benchmarks as fast as frames can be drawn
            SynchronizeWithVerticalRetrace = driver.IsLive,
            HardwareModeSwitch = false,
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
    }

    /// <summary>True once the window and its graphics device are up.</summary>
    public bool HasWindow { get; private set; }

    /// <summary>
    /// Stays 0 when the user closes the window or initialization never got as far as the backend.
    /// </summary>
    public int ExitCode => _backend?.ExitCode ?? 0;

    protected override void Initialize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var windowedSize = _options.SizeOn(mode.Width, mode.Height);
        _windowed = new WindowedShape(windowedSize.Width, windowedSize.Height);
        _graphics.PreferredBackBufferWidth = windowedSize.Width;
        _graphics.PreferredBackBufferHeight = windowedSize.Height;
        if (_options.Fullscreen)
        {
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }

        _graphics.ApplyChanges();
        // software GL takes the window's new size only at a swap: swapped once while the window is hidden, the
        // first frames are drawn at the size shown and not at the size it was created with
        GraphicsDevice.Present();
        base.Initialize();
        HasWindow = true;
        UpdateLayout();
        _pointer = new PointerReader();
        _windowState = new WindowState(Window.Handle);
        _pacer = _driver.IsLive ? new FramePacer(_windowState.RefreshHz()) : null;

        _recorder = new FrameRecorder(GraphicsDevice, Fonts);
        _painter = new FramePainter(GraphicsDevice);
        _sink = new SpriteBatchSink(_recorder, _painter);
        _capture = new WindowFrameCapture(GraphicsDevice, () => _viewport, () => _canvas?.Picture);
        _offscreen = new RenderTargetCapture(GraphicsDevice, _sink);
        _backend = new DesktopBackend(_textures, _offscreen, _capture, () => _viewport);
        var engine = _createEngine(_backend);
        engine.Screen.SetSize(_viewport.Width, _viewport.Height);
        engine.GetSystem<ScreenCapture>().Renderer ??= _backend.Offscreen;

        if (!_options.Fullscreen && windowedSize != (_options.Width, _options.Height))
        {
            engine.Log.Info($"a window of {_options.Width} x {_options.Height} does not fit the display of {mode.Width} x {mode.Height}: it opens at {windowedSize.Width} x {windowedSize.Height}");
        }

        _engine = engine;
        _windowStrip = engine.Systems.OfType<IWindowStrip>().FirstOrDefault();
        _check = _options.CheckRepaint ? new RepaintCheck(GraphicsDevice, _painter, engine.Log) : null;
        _canvas = new WindowCanvas(GraphicsDevice, _painter, _check);
        WindowEvents.StartWatching();
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = _engine!;
        // as a phone does with an app sent away: nothing steps, draws or is heard until the window is back
        var paused = _driver.IsLive && (!IsActive || _windowState!.IsMinimised);
        engine.Lifecycle.SetPaused(paused);
        if (paused)
        {
            SuppressDraw();
            Thread.Sleep(PausedPoll);
            return;
        }

        HandleKeys();
        var live = _pointer!.Read(_viewport);
        if (live.WentDown && _strip.Height > 0 && _windowStrip is { } strip)
        {
            var point = ViewportLayout.ToGameScreen(_strip, _pointer.WindowPosition);
            if (point.X >= 0f && point.Y >= 0f && point.X <= _strip.Width && point.Y <= _strip.Height)
            {
                strip.PressStrip(point, _strip.Width, _strip.Height);
            }
        }

        var realDelta = (float)gameTime.ElapsedGameTime.TotalSeconds;
        if (_backend!.ExitRequested || !_driver.BeginFrame(engine, realDelta, live, out var delta, out var pointer))
        {
            End();
            return;
        }

        engine.Step(delta, pointer);
        if (!_painted)
        {
            // the first frame is stepped before the window shows and drawn with the next one: painting it unseen
            // compiles the sprite shaders and the drawing code before a frame the child sees has to wait for them
            Paint(engine);
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_ending)
        {
            return;
        }

        var engine = _engine!;
        Paint(engine);
        if (_screenshotAsked)
        {
            _screenshotAsked = false;
            Screenshot.Save(engine, _capture!);
        }

        _driver.EndFrame(engine, _capture!);
        base.Draw(gameTime);
        if (_backend!.ExitRequested)
        {
            End();
        }
    }

    /// <summary>Records the engine's frame, the bands and the strip, and has the canvas bring the back buffer up to date.</summary>
    private void Paint(GameEngine engine)
    {
        _painted = true;
        var backBuffer = GraphicsDevice.PresentationParameters.Bounds;
        if (LayoutKey(backBuffer.Width, backBuffer.Height) != _laidOutFor)
        {
            UpdateLayout();
        }

        if (WindowEvents.Count != _windowEventsSeen)
        {
            _windowEventsSeen = WindowEvents.Count;
            _canvas!.Expose();
        }

        var frame = _canvas!.Next;
        frame.Start(backBuffer.Width, backBuffer.Height, FrameRecorder.Premultiplied(engine.Camera.BackgroundColor));
        RecordBands(engine, frame, backBuffer.Width, backBuffer.Height);
        RecordStrip(engine, frame);
        _recorder!.Begin(frame, engine.Camera, _viewport.Width, _viewport.Height, new Point(_viewport.X, _viewport.Y));
        engine.GetSystem<RenderList>().Paint(_recorder);
        _recorder.End();
        _presenting = _canvas.Show();
    }

    /// <summary>Presents the frame unless it changed nothing, then tells the driver it is on the screen.</summary>
    protected override void EndDraw()
    {
        if (_presenting)
        {
            base.EndDraw();
            _canvas!.Presented();
        }

        if (_pacer is not null)
        {
            var now = Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
            var wait = _presenting ? _pacer.AfterPresent(now) : _pacer.AfterSkippedFrame(now);
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
            }
        }

        _driver.FrameShown(_engine!);
        // no text is on the first frame: the font loads on the thread pool once it is shown
        StartLoadingFonts();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _sink?.Dispose();
            _check?.Dispose();
            _canvas?.Dispose();
            _painter?.Dispose();
            _recorder?.Dispose();
            _offscreen?.Dispose();
            _pointer?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>The calm strips beside or above and below the game viewport, when the window's shape leaves any.</summary>
    private void RecordBands(GameEngine engine, RecordedFrame frame, int width, int height)
    {
        if (_viewport.Width == width && _viewport.Height == height)
        {
            return;
        }

        var left = _viewport.X;
        var bottom = height - _viewport.Y - _viewport.Height;
        var bands = _recorder!;
        bands.Begin(frame, engine.Camera, width, height, Point.Zero);
        bands.DrawScreenRect(Num.Vector2.Zero, new Num.Vector2(left, height), Band);
        bands.DrawScreenRect(new Num.Vector2(left + _viewport.Width, 0f), new Num.Vector2(width - left - _viewport.Width, height), Band);
        bands.DrawScreenRect(Num.Vector2.Zero, new Num.Vector2(width, bottom), Band);
        bands.DrawScreenRect(new Num.Vector2(0f, bottom + _viewport.Height), new Num.Vector2(width, height - bottom - _viewport.Height), Band);
        bands.End();
    }

    /// <summary>The window's own strip (the test banner), beside the game viewport.</summary>
    private void RecordStrip(GameEngine engine, RecordedFrame frame)
    {
        if (_strip.Height == 0 || _windowStrip is not { } strip)
        {
            return;
        }

        _recorder!.Begin(frame, engine.Camera, _strip.Width, _strip.Height, new Point(_strip.X, _strip.Y));
        strip.DrawStrip(_recorder, _strip.Width, _strip.Height);
        _recorder.End();
    }

    /// <summary>What the layout depends on: the window's size and the strip the window shows beside the game.</summary>
    private (int Width, int Height, int Strip, bool OnTop) LayoutKey(int width, int height) =>
        _windowStrip is { } strip ? (width, height, strip.StripHeight(height), strip.StripOnTop) : (width, height, 0, false);

    private void End()
    {
        // Leaves the exit code alone: a driver that merely declines a frame ends the game with
        // whatever the backend holds, 0 by default.
        _ending = true;
        Exit();
    }

    private void HandleKeys()
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (IsActive && (WentDown(keys, Keys.F11) || (alt && WentDown(keys, Keys.Enter))))
        {
            ToggleFullscreen();
        }

        if (IsActive && WentDown(keys, Keys.F12))
        {
            _screenshotAsked = true;
        }

        var control = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        if (IsActive && control && WentDown(keys, Keys.Z))
        {
            _engine!.GetSystem<KeyCommands>().AskUndo();
        }

        _keys = keys;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_keys.IsKeyDown(key);

    private void ToggleFullscreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            (_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = _windowed.Size;
            _graphics.ApplyChanges();
            // the window manager maximises it again, and keeps its own size for un-maximising
            if (_windowed.Maximised)
            {
                _windowState!.Maximise();
            }
        }
        else
        {
            _windowed.EnteringFullScreen(_windowState!.IsMaximised);
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
            _graphics.ApplyChanges();
        }

        UpdateLayout();
    }

    private void OnClientSizeChanged()
    {
        var client = Window.ClientBounds;
        if (!_graphics.IsFullScreen)
        {
            _windowed.Resized(client.Width, client.Height, _windowState?.IsMaximised ?? false);
        }

        if (!_graphics.IsFullScreen && client.Width > 0 && client.Height > 0
            && (client.Width != _graphics.PreferredBackBufferWidth || client.Height != _graphics.PreferredBackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
            _graphics.ApplyChanges();
        }

        UpdateLayout();
    }

    private void UpdateLayout()
    {
        var backBuffer = GraphicsDevice.PresentationParameters.Bounds;
        _laidOutFor = LayoutKey(backBuffer.Width, backBuffer.Height);
        (_viewport, _strip) = ViewportLayout.FitWithStrip(backBuffer.Width, backBuffer.Height, _laidOutFor.Strip, _laidOutFor.OnTop);
        _canvas?.Invalidate();
        _engine?.Screen.SetSize(_viewport.Width, _viewport.Height);
    }

    private Task<(FontSystem? Fonts, IReadOnlyList<string> Warnings)> StartLoadingFonts() => _fonts ??= Task.Run(LoadFonts);

    /// <summary>The font, once the sink first draws or measures text: loaded by then, or loaded now.</summary>
    private FontSystem? Fonts()
    {
        var (fonts, warnings) = StartLoadingFonts().GetAwaiter().GetResult();
        foreach (var warning in warnings)
        {
            _engine?.Log.Warning(warning);
        }

        return fonts;
    }

    private (FontSystem? Fonts, IReadOnlyList<string> Warnings) LoadFonts()
    {
        // each page takes all its memory when it is made
        var loaded = FontLoader.Load(_options.FontFiles, new FontSystemSettings { TextureWidth = GlyphPageSide, TextureHeight = GlyphPageSide });
        if (loaded.Fonts is not null)
        {
            // text is first drawn seconds after this: the code that draws it is compiled by then
            CodeWarmUp.Start(FontLibraries.All());
        }

        return loaded;
    }
}
