using CritterCurls.Engine.Services;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Paints every frame that was painted in part once more, whole, into a target of its own and compares the two
/// pictures pixel for pixel, then the back buffer with the picture copied into it; each difference is a warning in
/// the log. For tests of the partial repaint: it reads the pictures back every frame.
/// </summary>
internal sealed class RepaintCheck : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly FramePainter _painter;
    private readonly ILog _log;
    private RenderTarget2D? _whole;
    private uint[] _painted = [];
    private uint[] _expected = [];
    private int _width;
    private int _height;
    private int _frames;
    private int _partFrames;
    private int _differing;
    private bool _compared;

    public RepaintCheck(GraphicsDevice device, FramePainter painter, ILog log)
    {
        _device = device;
        _painter = painter;
        _log = log;
    }

    /// <summary>Called with the canvas set as the render target, just painted within <paramref name="painted"/> (null: whole).</summary>
    public void Compare(RenderTarget2D canvas, RecordedFrame frame, RepaintAreas? painted)
    {
        _frames++;
        if (_painted.Length != canvas.Width * canvas.Height)
        {
            _painted = new uint[canvas.Width * canvas.Height];
            _expected = new uint[_painted.Length];
        }

        _width = canvas.Width;
        _height = canvas.Height;
        // a frame painted whole must reach the back buffer as well as one painted in part
        canvas.GetData(_painted);
        _compared = true;
        if (painted is null)
        {
            return;
        }

        _partFrames++;
        if (_whole is null || _whole.Width != canvas.Width || _whole.Height != canvas.Height)
        {
            _whole?.Dispose();
            _whole = new RenderTarget2D(_device, canvas.Width, canvas.Height, false, SurfaceFormat.Color, DepthFormat.None);
        }

        _device.SetRenderTarget(_whole);
        _painter.Repaint(frame, new Xna.Rectangle(Xna.Point.Zero, frame.Size));
        _device.SetRenderTarget(canvas);
        _whole.GetData(_expected);
        var first = FirstDifference();
        if (first >= 0)
        {
            _differing++;
            var (x, y) = (first % canvas.Width, first / canvas.Width);
            var areas = string.Join(", ", Enumerable.Range(0, painted.Count).Select(i => painted[i].ToString()));
            _log.Warning($"repaint check: frame {_frames} painted in {painted.Count} part(s) ({areas}) differs from the whole frame at ({x}, {y}): {_painted[first]:x8} instead of {_expected[first]:x8}");
        }
    }

    /// <summary>Called with the back buffer set, after the canvas compared last was copied into it.</summary>
    public void CompareCopy()
    {
        if (!_compared)
        {
            return;
        }

        _compared = false;
        _device.GetBackBufferData(_expected);
        // a window's back buffer may keep no alpha of its own
        var first = FirstDifference(0x00ffffff);
        if (first >= 0)
        {
            _differing++;
            _log.Warning($"repaint check: frame {_frames} differs on the back buffer from its picture at ({first % _width}, {first / _width})");
        }
    }

    public void Dispose()
    {
        _log.Info($"repaint check: {_frames} frames painted, {_partFrames} of them in part, {_differing} differing from the whole frame");
        _whole?.Dispose();
    }

    /// <summary>The first pixel whose colour differs, -1 when none; <paramref name="mask"/> picks the channels compared.</summary>
    private int FirstDifference(uint mask = uint.MaxValue)
    {
        for (var i = 0; i < _painted.Length; i++)
        {
            if (((_painted[i] ^ _expected[i]) & mask) != 0)
            {
                return i;
            }
        }

        return -1;
    }
}
