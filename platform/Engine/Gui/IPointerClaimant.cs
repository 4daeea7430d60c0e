using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Gui;

/// <summary>An overlay that may take the pointer before the game sees it (dialogs, banners, the parental gate).</summary>
public interface IPointerClaimant
{
    /// <summary>
    /// Called once a frame, before the game reads the pointer, with the pointer as the device reported it.
    /// Return true to take it this frame: the game then sees the pointer up.
    /// </summary>
    bool ClaimPointer(PointerInput raw, GameEngine engine);
}
