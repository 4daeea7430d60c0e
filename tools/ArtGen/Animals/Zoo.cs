/*
 * Builds one shared list of animals, then derives one figure per animal from it.
 */
using CritterCurls.ArtGen.Animals.Figure;
using CritterCurls.ArtGen.Animals.Species;

namespace CritterCurls.ArtGen.Animals;

/// <summary>The twelve animals in the game's index order, and their figures.</summary>
internal static class Zoo
{
    public static readonly IReadOnlyList<Animal> Animals =
    [
        new Zebra(),
        new Giraffe(),
        new Tiger(),
        new Elephant(),
        new Cow(),
        new Bear(),
        new Hippo(),
        new Leo(),
        new Llama(),
        new Parrot(),
        new Lion(),
        new Pig(),
    ];

    /// <summary>
    /// Each animal gets its list position as index. This field must stay below Animals, since
    /// static fields are initialised in text order.
    /// </summary>
    public static readonly IReadOnlyList<AnimalFigure> Figures = Animals.Select((a, i) => a.Figure(i)).ToList();
}
