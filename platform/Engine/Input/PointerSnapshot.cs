using System.Numerics;

namespace CritterCurls.Engine.Input;

/// <summary>
/// What the backend saw of the pointer (mouse or first touch) since the last frame: whether it is down now,
/// where it is in game-screen pixels (origin bottom-left), and whether it went down or up in between,
/// so that a click shorter than a frame is not lost.
/// </summary>
public readonly record struct PointerSnapshot(bool Down, Vector2 ScreenPosition, bool WentDown = false, bool WentUp = false);
