using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Renders the main camera into a render target and reads a rectangle of it back. Targets are kept for the next
/// capture of the same size, so that a photo does not make one in its frame: two, since a photo renders the screen
/// and the reference screen for the kept picture.
/// </summary>
public sealed class RenderTargetCapture : IOffscreenRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatchSink _sink;
    private readonly GpuTextureFactory _factory;
    private const int KeptTargets = 2;

    /// <summary>The targets kept, the one used last at the end.</summary>
    private readonly List<RenderTarget2D> _targets = new(KeptTargets);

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
        _device.Clear(FrameRecorder.Premultiplied(engine.Camera.BackgroundColor));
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
        _targets.ForEach(static t => t.Dispose());
        _targets.Clear();
    }

    /// <summary>A kept target of this size, otherwise a new one in place of the one used longest ago; sprites need no depth.</summary>
    private RenderTarget2D Target(int width, int height)
    {
        _targets.RemoveAll(static t => t.IsDisposed);
        var kept = _targets.FindIndex(t => t.Width == width && t.Height == height);
        RenderTarget2D target;
        if (kept >= 0)
        {
            target = _targets[kept];
            _targets.RemoveAt(kept);
        }
        else
        {
            if (_targets.Count == KeptTargets)
            {
                _targets[0].Dispose();
                _targets.RemoveAt(0);
            }

            target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }

        _targets.Add(target);
        return target;
    }
}
