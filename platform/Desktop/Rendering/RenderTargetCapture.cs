using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>Renders the main camera into a temporary render target and reads a rectangle of it back.</summary>
public sealed class RenderTargetCapture : IOffscreenRenderer
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatchSink _sink;
    private readonly GpuTextureFactory _factory;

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
        using (var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth16))
        {
            _device.SetRenderTarget(target);
            _device.Clear(SpriteBatchSink.Premultiplied(engine.Camera.BackgroundColor));
            _sink.Begin(engine.Camera, width, height, worldOnly: true);
            engine.GetSystem<RenderList>().Paint(_sink);
            _sink.End();
            _device.SetRenderTargets(targets);
            _device.Viewport = viewport;
            target.GetData(0, new Xna.Rectangle(area.X, area.Y, area.Width, area.Height), premultiplied, 0, premultiplied.Length);
        }

        var texture = _factory.Upload(area.Width, area.Height, premultiplied);
        // the straight copy is made by its first reader (the photo's writer thread), not in this frame
        return new CapturedTexture(new GpuTexture("capture", texture), () => GpuTextureFactory.Straight(premultiplied), texture.Dispose);
    }
}
