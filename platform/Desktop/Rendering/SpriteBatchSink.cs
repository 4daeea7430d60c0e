using CritterCurls.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = CritterCurls.Engine.Rendering.Color;
using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Paints the render list whole into the viewport set on the device, as it is drawn: what is drawn between
/// <see cref="Begin"/> and <see cref="End"/> is recorded, and painted at the end (off-screen captures, benchmarks).
/// </summary>
public sealed class SpriteBatchSink : IDrawSink, IDisposable
{
    private readonly FrameRecorder _recorder;
    private readonly FramePainter _painter;
    private readonly bool _owned;
    private readonly RecordedFrame _frame = new();

    /// <param name="fonts">Gives the font (or null: no text) the first time text is drawn or measured.</param>
    public SpriteBatchSink(GraphicsDevice device, Func<FontSystem?> fonts)
        : this(new FrameRecorder(device, fonts), new FramePainter(device))
    {
        _owned = true;
    }

    /// <summary>A sink that records and paints with a window's own recorder and painter, which it leaves to their owner.</summary>
    public SpriteBatchSink(FrameRecorder recorder, FramePainter painter)
    {
        _recorder = recorder;
        _painter = painter;
    }

    /// <summary>
    /// Starts painting into the current viewport of <paramref name="width"/> x <paramref name="height"/> pixels as
    /// <paramref name="camera"/> sees the world (the caller clears it); <paramref name="worldOnly"/> leaves out
    /// screen overlays (off-screen captures).
    /// </summary>
    public void Begin(Camera camera, int width, int height, bool worldOnly = false)
    {
        _frame.Start(width, height, Xna.Color.Transparent);
        _recorder.Begin(_frame, camera, width, height, Xna.Point.Zero, worldOnly);
    }

    public void End()
    {
        _recorder.End();
        _painter.Paint(_frame, new Xna.Rectangle(Xna.Point.Zero, _frame.Size));
        _frame.Start(0, 0, Xna.Color.Transparent);
    }

    public void DrawQuad(ITexture texture, PixelRect source, in Num.Matrix3x2 world, EngineColor color) => _recorder.DrawQuad(texture, source, world, color);

    public void DrawScreenRect(Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color) => _recorder.DrawScreenRect(bottomLeft, size, color);

    public void DrawScreenTexture(ITexture texture, PixelRect source, Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color) =>
        _recorder.DrawScreenTexture(texture, source, bottomLeft, size, color);

    public void DrawScreenText(string text, Num.Vector2 topLeft, float size, EngineColor color) => _recorder.DrawScreenText(text, topLeft, size, color);

    public Num.Vector2 MeasureText(string text, float size) => _recorder.MeasureText(text, size);

    public void Dispose()
    {
        if (_owned)
        {
            _recorder.Dispose();
            _painter.Dispose();
        }
    }
}
