using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Renders the main camera into a render target and reads a rectangle of it back. Only the rectangle is rendered,
/// by a camera cut to it at the same pixels per unit. One target is kept for every capture, as large as the largest
/// asked for so far, and a smaller one renders into its top-left corner, so that a photo (the screen's picture, then
/// the reference screen's for the kept file) makes no target in its frames once the target is ready.
/// </summary>
public sealed class RenderTargetCapture : IOffscreenRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatchSink _sink;
    private readonly GpuTextureFactory _factory;
    private RenderTarget2D? _target;

    public RenderTargetCapture(GraphicsDevice device, SpriteBatchSink sink)
    {
        _device = device;
        _sink = sink;
        _factory = new GpuTextureFactory(device);
    }

    public void Prepare(int width, int height) => Target(width, height);

    public CapturedTexture Render(GameEngine engine, int width, int height, PixelRect area)
    {
        var targets = _device.GetRenderTargets();
        var viewport = _device.Viewport;
        var premultiplied = new byte[area.Width * area.Height * 4];
        var target = Target(area.Width, area.Height);
        _device.SetRenderTarget(target);
        // the sprite batch projects onto the viewport: the area's own size, in the target's corner
        _device.Viewport = new Viewport(0, 0, area.Width, area.Height);
        _device.Clear(FrameRecorder.Premultiplied(engine.Camera.BackgroundColor));
        _sink.Begin(CutTo(engine.Camera, engine.Screen, width, height, area), area.Width, area.Height, worldOnly: true);
        engine.GetSystem<RenderList>().Paint(_sink);
        _sink.End();
        _device.SetRenderTargets(targets);
        _device.Viewport = viewport;
        target.GetData(0, new Xna.Rectangle(0, 0, area.Width, area.Height), premultiplied, 0, premultiplied.Length);

        var texture = _factory.Upload(area.Width, area.Height, premultiplied);
        // the straight copy is made by its first reader (the photo's writer thread), not in this frame
        return new CapturedTexture(new GpuTexture("capture", texture), () => GpuTextureFactory.Straight(premultiplied), texture.Dispose);
    }

    /// <summary>
    /// A camera showing only <paramref name="area"/> (pixels, top-left origin) of what <paramref name="camera"/> shows
    /// over a <paramref name="width"/> x <paramref name="height"/> target: the same world at the same pixels per unit,
    /// moved by whole pixels.
    /// </summary>
    internal static Camera CutTo(Camera camera, GameScreen screen, int width, int height, PixelRect area)
    {
        var unitsPerPixel = 2f * camera.OrthographicSize / height;
        var offset = new Num.Vector2(area.X + area.Width / 2f - width / 2f, area.Y + area.Height / 2f - height / 2f) * unitsPerPixel;
        return new Camera(screen)
        {
            Position = camera.Position + new Num.Vector3(offset.X, -offset.Y, 0f),
            OrthographicSize = camera.OrthographicSize * area.Height / height,
        };
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
    }

    /// <summary>The kept target when it holds this size, otherwise one that holds it and the last; sprites need no depth.</summary>
    private RenderTarget2D Target(int width, int height)
    {
        if (_target is { IsDisposed: false } kept && kept.Width >= width && kept.Height >= height)
        {
            return kept;
        }

        var (w, h) = _target is { IsDisposed: false } last ? (Math.Max(width, last.Width), Math.Max(height, last.Height)) : (width, height);
        _target?.Dispose();
        _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        return _target;
    }
}
