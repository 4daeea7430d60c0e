using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Game;

/// <summary>
/// Keeps a tool's picture under the finger while the pointer is held, at the picture's own depth, for the tools whose
/// component moves no picture of its own; the picture stays where the finger was lifted.
/// </summary>
public sealed class PointerFollower : Component
{
    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Held)
        {
            Transform.Position = new Vector3(pointer.WorldPosition, Transform.Position.Z);
        }
    }
}
