
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// Which atlas pages the game's pictures share. The salon draws its wall, the animal with its hair and foam, the
/// table's strip, then the table's tools, the particles and the buttons in front: one page behind the strip and one in
/// front of it keep that to four batches, and the menu draws from the front page alone. What stands behind the table
/// is in memory only during a game, with one animal's pictures: its page goes with the game. The decorations lie on
/// pages of their own: the table's looks stay for every game, and an animal's own set, shown one animal at a time,
/// goes when the set is released.
/// </summary>
public static class AtlasGroups
{
    /// <summary>Behind the table: the salon's props, the hair, the foam and the animal of the game.</summary>
    public static AtlasGroup Stage { get; } = new(0, 2048, 1216);

    /// <summary>In front: the menu, the tools, the particles and the buttons.</summary>
    public static AtlasGroup Front { get; } = new(1, 2048, 1120);

    public static AtlasGroup TableLooks { get; } = new(2, 2048, 528);

    public static AtlasGroup AnimalDecor { get; } = new(3, 2048, 640);

    /// <summary>The end of the day's play: the salon clock's moon, and the goodbye screen's sun and stars.</summary>
    public static AtlasGroup Bedtime { get; } = new(4, 1024, 528);

    private const string DecorFolder = "Decor";
    private const string BedtimeFolder = "Bedtime";

    private static readonly string[] StageFolders = ["Salon", "Animals", "Hair", "Foam"];

    public static AtlasGroup Of(string picture) =>
        Folder(picture) switch
        {
            DecorFolder => DressLayout.IsTableLook(picture) ? TableLooks : AnimalDecor,
            BedtimeFolder => Bedtime,
            var folder when StageFolders.Contains(folder) => Stage,
            _ => Front,
        };

    private static string Folder(string picture) => picture[..Math.Max(0, picture.IndexOf('/'))];
}
