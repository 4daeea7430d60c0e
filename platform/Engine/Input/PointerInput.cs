using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Input;

/// <summary>
/// The pointer as the game polls it each frame: pressed this frame, held (true on the press frame too),
/// released this frame, and where it is, in game-screen pixels (origin bottom-left) and in the world of the main
/// camera. Each frame shows at most one change: a press and release the device saw within one frame become a press
/// frame and then a release frame at the same point. A pointer confined to the screen never leaves the visible
/// screen: its position stops at the edge, and a press outside the screen is no press, nor its release.
/// </summary>
public sealed class PointerInput
{
    private readonly bool _confinedToScreen;

    // the device's button as last reported, and changes it made that the game has not been shown yet
    private bool _deviceDown;
    private Vector2 _devicePosition;
    private int _changesDue;
    private bool _ignoringHold;

    /// <param name="confinedToScreen">False for the device's own pointer, which overlays outside the screen read.</param>
    public PointerInput(bool confinedToScreen = true) => _confinedToScreen = confinedToScreen;

    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    public bool Released { get; private set; }

    /// <summary>Game-screen pixels, origin bottom-left, z 0.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The same point in world coordinates, through the main camera of this frame.</summary>
    public Vector2 WorldPosition { get; private set; }

    internal void Apply(PointerSnapshot snapshot, GameScreen screen, Camera camera)
    {
        // a change carried over from the last frame happens where the device was then
        var changePoint = _changesDue > 0 ? _devicePosition : snapshot.ScreenPosition;
        var changes = snapshot.Down != _deviceDown ? 1 : snapshot.WentDown && snapshot.WentUp ? 2 : 0;
        _deviceDown = snapshot.Down;
        _devicePosition = snapshot.ScreenPosition;

        // the game is shown one change a frame; of clicks piling up behind the one being shown, one waits
        _changesDue += changes;
        if (_changesDue > 3)
        {
            _changesDue -= 2;
        }

        MoveTo(changePoint, screen, camera);
        Pressed = false;
        Released = false;
        if (_changesDue > 0)
        {
            _changesDue--;
            Toggle(changePoint, screen);
        }
    }

    private void Toggle(Vector2 point, GameScreen screen)
    {
        var goingDown = !Held && !_ignoringHold;
        if (goingDown)
        {
            if (_confinedToScreen && !Inside(point, screen))
            {
                _ignoringHold = true;
                return;
            }

            Pressed = true;
            Held = true;
        }
        else if (_ignoringHold)
        {
            _ignoringHold = false;
        }
        else
        {
            Released = true;
            Held = false;
        }
    }

    private void MoveTo(Vector2 screenPoint, GameScreen screen, Camera camera)
    {
        if (_confinedToScreen)
        {
            screenPoint = Vector2.Clamp(screenPoint, Vector2.Zero, new Vector2(screen.Width, screen.Height));
        }

        Position = new Vector3(screenPoint, 0f);
        var world = camera.ScreenToWorld(Position);
        WorldPosition = new Vector2(world.X, world.Y);
    }

    private static bool Inside(Vector2 point, GameScreen screen) =>
        point.X >= 0f && point.Y >= 0f && point.X <= screen.Width && point.Y <= screen.Height;
}
