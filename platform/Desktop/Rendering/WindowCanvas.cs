using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// The window's picture, kept in a render target of the back buffer's size between frames: each frame paints again
/// only where its commands differ from the last frame's, then the whole picture is copied to the back buffer (whose
/// contents are undefined after a swap) to be swapped onto the screen. A frame that changes nothing needs no present
/// at all.
/// </summary>
internal sealed class WindowCanvas : IDisposable
{
    /// <summary>Above this share of the target, one whole repaint costs less than the rectangles' scissored batches.</summary>
    private const double WholeShare = 0.6;

    private readonly GraphicsDevice _device;
    private readonly FramePainter _painter;
    private readonly RepaintCheck? _check;
    private readonly RepaintAreas _areas = new();
    private RenderTarget2D? _target;
    private RecordedFrame _shown = new();
    private RecordedFrame _next = new();
    private bool _whole = true;
    /// <summary>
    /// Whole frames still to swap onto the screen before one may be left out or shown in part: the first swap after
    /// the window is shown may reach the X server before it maps the window, and be dropped.
    /// </summary>
    private const int SwapsAfterShowing = 2;

    private int _swapsToGo = SwapsAfterShowing;

    /// <param name="check">Compares each frame painted in part with the same frame painted whole; null: no check.</param>
    public WindowCanvas(GraphicsDevice device, FramePainter painter, RepaintCheck? check)
    {
        _device = device;
        _painter = painter;
        _check = check;
        device.DeviceReset += (_, _) => Invalidate();
    }

    /// <summary>The frame to record next into, cleared by its <see cref="RecordedFrame.Start"/>.</summary>
    public RecordedFrame Next => _next;

    /// <summary>The picture as last painted; null before the first frame.</summary>
    public RenderTarget2D? Picture => _target;

    /// <summary>The next frame is painted whole (the device was reset, or something drew outside the record).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>The next frames are swapped whole even if they change nothing (the window was uncovered or shown again).</summary>
    public void Expose() => _swapsToGo = SwapsAfterShowing;

    /// <summary>
    /// Paints <see cref="Next"/> where it differs from the frame shown before and brings the back buffer, set as the
    /// render target, up to date with it; false when nothing changed and the frame need not be presented.
    /// </summary>
    public bool Show()
    {
        var frame = _next;
        if (_target is null || _target.IsDisposed || _target.Width != frame.Size.X || _target.Height != frame.Size.Y)
        {
            if (_target is not null)
            {
                // software GL takes the window's new size only at a swap: without one first, this frame would be
                // drawn cut to the old size, and the rest of the window left black
                _device.Present();
            }

            _target?.Dispose();
            _target = new RenderTarget2D(_device, frame.Size.X, frame.Size.Y, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _whole = true;
        }

        if (_whole)
        {
            _areas.Whole(frame.Size);
        }
        else
        {
            FrameDamage.Between(_shown, frame, _areas);
            if (_areas.Pixels > WholeShare * frame.Size.X * frame.Size.Y)
            {
                _areas.Whole(frame.Size);
            }
        }

        (_shown, _next) = (frame, _shown);
        if (_areas.Count == 0 && _swapsToGo == 0)
        {
            return false;
        }

        _device.SetRenderTarget(_target);
        for (var i = 0; i < _areas.Count; i++)
        {
            _painter.Repaint(frame, _areas[i]);
        }

        _check?.Compare(_target, frame, painted: _whole ? null : _areas);
        _whole = false;
        _device.SetRenderTarget(null);
        _device.Viewport = new Viewport(0, 0, frame.Size.X, frame.Size.Y);
        _painter.Copy(_target);
        _check?.CompareCopy();
        return true;
    }

    /// <summary>The picture is on the screen: an unchanged frame after it need not be presented again.</summary>
    public void Presented() => _swapsToGo = Math.Max(0, _swapsToGo - 1);

    public void Dispose() => _target?.Dispose();
}
