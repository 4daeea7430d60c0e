using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using Microsoft.Xna.Framework.Input;
using Num = System.Numerics;

namespace CritterCurls.Desktop.Input;

/// <summary>Reads the mouse (and touches, which SDL turns into the mouse) as the game's pointer for one frame.</summary>
internal sealed class PointerReader : IDisposable
{
    private readonly SdlButtonLatch _latch = new();

    /// <summary>Where the pointer was at the last read, in window pixels (top-left origin).</summary>
    public Num.Vector2 WindowPosition { get; private set; }

    public PointerSnapshot Read(PixelRect viewport)
    {
        var mouse = Mouse.GetState();
        var (wentDown, wentUp) = _latch.Take();
        WindowPosition = new Num.Vector2(mouse.X, mouse.Y);
        var position = ViewportLayout.ToGameScreen(viewport, WindowPosition);
        return new PointerSnapshot(mouse.LeftButton == ButtonState.Pressed, position, wentDown, wentUp);
    }

    public void Dispose() => _latch.Dispose();
}
