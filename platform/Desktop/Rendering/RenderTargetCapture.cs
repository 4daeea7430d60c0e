using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Renders the main camera into a render target and reads a rectangle of it back. The target is kept for the next
/// capture of the same size, so that a photo does not make one in its frame.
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

    public CapturedTexture Render(GameEngine engine, int width, int height, PixelRect area)
    {
        var targets = _device.GetRenderTargets();
        var viewport = _device.Viewport;
        var premultiplied = new byte[area.Width * area.Height * 4];
        var target = Target(width, height);
        _device.SetRenderTarget(target);
        _device.Clear(SpriteBatchSink.Premultiplied(engine.Camera.BackgroundColor));
        _sink.Begin(engine.Camera, width, height, worldOnly: true);
        engine.GetSystem<RenderList>().Paint(_sink);
        _sink.End();
        _device.SetRenderTargets(targets);
        _device.Viewport = viewport;
        target.GetData(0, new Xna.Rectangle(area.X, area.Y, area.Width, area.Height), premultiplied, 0, premultiplied.Length);

        var texture = _factory.Upload(area.Width, area.Height, premultiplied);
        // the straight copy is made by its first reader (the photo's writer thread), not in this frame
        return new CapturedTexture(new GpuTexture("capture", texture), () => GpuTextureFactory.Straight(premultiplied), texture.Dispose);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
    }

    /// <summary>The kept target when it has this size, otherwise a new one in its place; sprites need no depth.</summary>
    private RenderTarget2D Target(int width, int height)
    {
        if (_target is { IsDisposed: false } kept && kept.Width == width && kept.Height == height)
        {
            return kept;
        }

        _target?.Dispose();
        _target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        return _target;
    }
}
