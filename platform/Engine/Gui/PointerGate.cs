namespace CritterCurls.Engine;

/// <summary>
/// Lets overlays take the pointer before the game: each frame the claimants, the last added first, see the
/// device's pointer; the first that claims it keeps it, and the game's <see cref="GameEngine.Pointer"/> reads up.
/// </summary>
public sealed class PointerGate
{
    private readonly List<IPointerClaimant> _claimants = new();

    /// <summary>The pointer as the device reported it this frame, whoever took it.</summary>
    public PointerInput Raw { get; } = new();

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
        Raw.Apply(snapshot);
        for (var i = _claimants.Count - 1; i >= 0; i--)
        {
            if (_claimants[i].ClaimPointer(Raw, engine))
            {
                return new PointerSnapshot(false, snapshot.ScreenPosition);
            }
        }

        return snapshot;
    }
}
