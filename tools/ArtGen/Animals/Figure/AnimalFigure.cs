using CritterCurls.ArtGen.Animals.Hairdo;

namespace CritterCurls.ArtGen.Animals.Figure;

/// <summary>Everything drawn and laid out for one animal: its parts and ground shadow, its crown and hairdo, and its decoration anchors.</summary>
internal sealed record AnimalFigure(
    string Folder,
    int Index,
    IReadOnlyList<AnimalPart> Parts,
    PartShape Shadow,
    HairArea Hair,
    IReadOnlyList<HairLock> Locks,
    Anchor Glasses,
    Anchor Hat,
    Anchor Trappings,
    DecorFit Fit)
{
    public string SpritePath(AnimalPart part) => $"Animals/{Folder}/{part.Shape.Sprite}";

    public AnimalPart Part(string name) => Parts.First(p => p.Name == name);
}
