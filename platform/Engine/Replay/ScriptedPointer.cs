using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Replay;

/// <summary>
/// The pointer a script moves: its press, move and release lines apply in turn before their frame, world points
/// becoming screen pixels through the camera of that moment. A frame's snapshot keeps any press and release it saw.
/// </summary>
public sealed class ScriptedPointer
{
    private bool _down;
    private Vector2 _screen;
    private bool _wentDown;
    private bool _wentUp;

    public void Apply(ReplayAction action, Vector2 world, Camera camera)
    {
        if (action != ReplayAction.Release)
        {
            var screen = camera.WorldToScreen(new Vector3(world, 0f));
            _screen = new Vector2(screen.X, screen.Y);
        }

        switch (action)
        {
            case ReplayAction.Press:
                _wentDown |= !_down;
                _down = true;
                break;
            case ReplayAction.Release:
                _wentUp |= _down;
                _down = false;
                break;
        }
    }

    /// <summary>The pointer of the frame the lines applied so far belong to; the next frame starts with none seen.</summary>
    public PointerSnapshot TakeFrame()
    {
        var frame = new PointerSnapshot(_down, _screen, _wentDown, _wentUp);
        _wentDown = false;
        _wentUp = false;
        return frame;
    }
}
