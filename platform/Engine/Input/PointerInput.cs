using System.Numerics;

namespace CritterCurls.Engine;

/// <summary>
/// The pointer as the game polls it each frame: pressed this frame, held (true on the press frame too),
/// released this frame, and the position in game-screen pixels with the origin at the bottom-left.
/// </summary>
public sealed class PointerInput
{
    private bool _wasDown;

    public bool Pressed { get; private set; }

    public bool Held { get; private set; }

    public bool Released { get; private set; }

    /// <summary>Game-screen pixels, origin bottom-left, z 0.</summary>
    public Vector3 Position { get; private set; }

    internal void Apply(PointerSnapshot snapshot)
    {
        Pressed = snapshot.WentDown || (snapshot.Down && !_wasDown);
        Released = snapshot.WentUp || (!snapshot.Down && _wasDown);
        Held = snapshot.Down || Pressed;
        Position = new Vector3(snapshot.ScreenPosition, 0f);
        _wasDown = snapshot.Down;
    }
}
