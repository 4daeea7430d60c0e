namespace CritterCurls.ArtGen.Animals.Hairdo;

/// <summary>
/// An animal's hair: its main style and colour, and the style and colour of the accent streaks. The salon head and the
/// menu icon are both drawn from this one entry.
/// </summary>
internal sealed record HairLook(HairStyle Style, int Color, HairStyle AccentStyle, int AccentColor)
{
    /// <summary>Per animal, in the game's index order (colour ids: 0 brown, 1 blonde, 2 black, 3 ginger, 4 pink, 5 blue, 6 green, 7 purple).</summary>
    public static readonly IReadOnlyList<HairLook> ByAnimal =
    [
        // each main colour stands out from the animal's own fur
        new(HairStyle.Direct, 2, HairStyle.Direct, 4),       // zebra: black with pink streaks
        new(HairStyle.Wave, 3, HairStyle.SuperWave, 1),      // giraffe: ginger waves, blonde ringlets
        new(HairStyle.SuperWave, 0, HairStyle.SuperWave, 2), // tiger: brown ringlets, black ones among them
        new(HairStyle.Wave, 4, HairStyle.SuperWave, 7),      // elephant: pink waves, purple ringlets
        new(HairStyle.SuperWave, 3, HairStyle.Wave, 1),      // cow: ginger ringlets, blonde waves
        new(HairStyle.Wave, 5, HairStyle.Direct, 1),         // bear: blue waves, blonde streaks
        new(HairStyle.SuperWave, 7, HairStyle.Wave, 5),      // hippo: purple ringlets, blue waves
        new(HairStyle.Direct, 0, HairStyle.SuperWave, 1),    // leo: brown straight, blonde ringlets
        new(HairStyle.SuperWave, 4, HairStyle.SuperWave, 5), // llama: pink ringlets, blue ones among them
        new(HairStyle.Direct, 6, HairStyle.Direct, 5),       // parrot: green with blue streaks
        new(HairStyle.Wave, 0, HairStyle.Wave, 1),           // lion: brown waves on its mane, blonde streaks
        new(HairStyle.Direct, 1, HairStyle.Wave, 4),         // pig: blonde straight, pink waves
    ];

    /// <summary>The colour ids a head of this look shows.</summary>
    public IReadOnlySet<int> Colors => new HashSet<int> { Color, AccentColor };
}
