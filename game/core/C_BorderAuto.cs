using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Game;

/// <summary>An edge anchor: at start-up it moves to the left (3) or right (5) edge of the screen, keeping its height.</summary>
public sealed class C_BorderAuto : Component
{
    public int me_position;

    public void f_Start()
    {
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
}
