using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>
/// Keeps a tool's picture under the finger while the pointer is held, at the picture's own depth, for the tools whose
/// component moves no picture of its own; the picture stays where the finger was lifted.
/// </summary>
public sealed class PointerFollower : Component
{
    /// <summary>Where the picture sits from the finger, in world units: zero keeps it right under the finger.</summary>
    public Vector2 Offset { get; set; }

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Held)
        {
            Transform.Position = new Vector3(pointer.WorldPosition + Offset, Transform.Position.Z);
        }
    }
}
