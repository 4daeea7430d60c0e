using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Gui;

/// <summary>
/// Lets overlays take the pointer before the game: each frame the claimants, the last added first, see the
/// device's pointer; the first that claims it keeps it, and the game's <see cref="GameEngine.Pointer"/> reads up.
/// A press that was taken stays taken until it is released, so the game never sees half of it as a new press.
/// </summary>
public sealed class PointerGate
{
    private readonly List<IPointerClaimant> _claimants = new();
    private bool _capturing;

    /// <summary>The pointer as the device reported it this frame, whoever took it.</summary>
    public PointerInput Raw { get; } = new(confinedToScreen: false);

    public void Add(IPointerClaimant claimant)
    {
        if (!_claimants.Contains(claimant))
        {
            _claimants.Add(claimant);
        }
    }

    public void Remove(IPointerClaimant claimant) => _claimants.Remove(claimant);

    internal PointerSnapshot Filter(PointerSnapshot snapshot, GameEngine engine)
    {
        Raw.Apply(snapshot, engine.Screen, engine.Camera);
        var claimed = false;
        for (var i = _claimants.Count - 1; i >= 0 && !claimed; i--)
        {
            claimed = _claimants[i].ClaimPointer(Raw, engine);
        }

        var hide = claimed || _capturing;
        _capturing = hide && Raw.Held && !Raw.Released;
        return hide ? new PointerSnapshot(false, snapshot.ScreenPosition) : snapshot;
    }
}
