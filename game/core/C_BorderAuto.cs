using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Core;

/// <summary>
/// An edge anchor: it moves to the left (3) or right (5) edge of the screen, keeping its height, at start-up and
/// again whenever the screen changes shape.
/// </summary>
public sealed class C_BorderAuto : Component
{
    public int me_position;

    public void f_Start()
    {
        // once per anchor, however often it is placed
        Engine.Screen.SizeChanged -= f_Start;
        Engine.Screen.SizeChanged += f_Start;

        float screenX;
        switch (me_position)
        {
            case 3:
                screenX = 0f;
                break;
            case 5:
                screenX = Engine.Screen.Width;
                break;
            default:
                return;
        }

        var edge = Engine.Camera.ScreenToWorld(new Vector3(screenX, 0f, 0f));
        var position = Transform.Position;
        Transform.Position = new Vector3(edge.X, position.Y, position.Z);
    }

    protected override void OnDestroyed() => Engine.Screen.SizeChanged -= f_Start;
}
