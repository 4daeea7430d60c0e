namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>
/// A movable part of a figure: its sprite, its parent part (null for the root), its local position in world units
/// from the parent's pivot, its depth offset (smaller is in front) and its local x scale (-1 mirrors a shared sprite).
/// Parts of a group (the eyes, the mouths) are alternatives of which the animator shows one at a time.
/// </summary>
internal sealed record AnimalPart(string Name, PartShape Shape, string? Parent, float X, float Y, float Z)
{
    public float ScaleX { get; init; } = 1f;

    public string? Group { get; init; }

    public bool Shown { get; init; } = true;
}
