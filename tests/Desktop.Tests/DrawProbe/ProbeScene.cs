/*
 * Builds the engine and the fixed world that the probe's host draws; Program hands Create to
 * DesktopHost.Run. Create installs the backend, makes three small textures in memory and places
 * five quads through Add, then adds the overlay. World (0, 0) is the middle of the 540 x 960
 * screen, pixel (270, 480), and a unit is 480 pixels. The capture areas in ProbeDriver and the
 * pixels in DrawingWindowTests follow from these positions, so they must change together.
 */
using System.Numerics;
using CritterCurls.Desktop;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Timing;

namespace CritterCurls.DrawProbe;

/// <summary>
/// Quads whose every pixel is known: a four-colour square plain, mirrored and turned, tinted and half-transparent
/// pictures over a blue background, a screen strip and a line of text.
/// </summary>
internal static class ProbeScene
{
    /// <summary>
    /// Pure blue keeps blends easy to work out: red at half strength over it gives about (128, 0,
    /// 128).
    /// </summary>
    public static readonly Color Background = new(0f, 0f, 1f);

    public static GameEngine Create(DesktopBackend backend)
    {
        // The log goes to stderr, which DrawProbeRun collects and the damaged-font tests search
        // for warnings.
        var engine = new GameEngine(new EngineServices
        {
            Log = new TextWriterLog(Console.Error),
            Clock = new ManualClock(new DateTime(2026, 6, 1)),
            App = new RecordingAppServices(),
            ResourceRoot = AppContext.BaseDirectory,
        });
        backend.Install(engine);
        engine.Camera.BackgroundColor = Background;

        var quadrants = backend.Textures.Create("quadrants", 32, 32, Quadrants());
        var white = backend.Textures.Create("white", 16, 16, Filled(16, 255, 255, 255, 255));
        var halfClear = backend.Textures.Create("half clear", 2, 2, Filled(2, 255, 255, 255, 128));
        var corner = new Vector2(0f, 0f);
        Add(engine, quadrants, corner, new Vector3(-0.5f, -0.8f, 0f), new Vector3(4f, 4f, 1f), 0f, Color.White);
        // The negative x scale mirrors the square about its corner pivot, so it reaches left from
        // its position: x = 0.3 is pixel 414, and the square covers 318 to 414.
        Add(engine, quadrants, corner, new Vector3(0.3f, -0.8f, 0f), new Vector3(-4f, 4f, 1f), 0f, Color.White);
        // A quarter turn counterclockwise about the bottom-left corner swings the square to the
        // left of its position, over pixels 30 to 126 across and 288 to 384 down.
        Add(engine, quadrants, corner, new Vector3(-0.3f, 0.2f, 0f), new Vector3(4f, 4f, 1f), MathF.PI / 2f, Color.White);
        Add(engine, white, new Vector2(0.5f, 0.5f), new Vector3(0.3f, 0.3f, 0f), new Vector3(3f, 3f, 1f), 0f, new Color(1f, 0f, 0f, 0.5f));
        Add(engine, halfClear, new Vector2(0.5f, 0.5f), new Vector3(0.3f, 0.6f, 0f), new Vector3(24f, 24f, 1f), 0f, Color.White);
        engine.GetSystem<RenderList>().Add(new ProbeOverlay());
        return engine;
    }

    public static void Add(GameEngine engine, ITexture texture, Vector2 pivot, Vector3 position, Vector3 scale, float turn, Color color)
    {
        var quad = engine.CreateObject(texture.ToString() ?? "quad");
        quad.Transform.LocalPosition = position;
        quad.Transform.LocalScale = scale;
        quad.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        var renderer = quad.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture, new PixelRect(0, 0, texture.Width, texture.Height), pivot);
        renderer.Color = color;
    }

    /// <summary>Top-left red, top-right green, bottom-left yellow, bottom-right white.</summary>
    private static byte[] Quadrants()
    {
        var pixels = new byte[32 * 32 * 4];
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                var i = (y * 32 + x) * 4;
                // Row 0 is the top of the picture: pixel (20, 4) is top and not left, so it gets
                // green alone.
                var (top, left) = (y < 16, x < 16);
                pixels[i] = (byte)(left || !top ? 255 : 0);
                pixels[i + 1] = (byte)(!left || !top ? 255 : 0);
                pixels[i + 2] = (byte)(!top && !left ? 255 : 0);
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }

    private static byte[] Filled(int side, byte r, byte g, byte b, byte a)
    {
        var pixels = new byte[side * side * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        }

        return pixels;
    }
}
