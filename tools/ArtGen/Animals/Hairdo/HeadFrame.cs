namespace CritterCurls.ArtGen.Animals.Hairdo;

/// <summary>
/// What a hairdo needs to know of a head, in head coordinates (world units, y up, origin at the neck): its half width
/// and height, the height of the eyes' tops that the fringe must stay above, where the ears, horns and crests show,
/// which must stay in front of the hair, and where the eyes, mouth and muzzle are, which foam must leave free.
/// </summary>
internal sealed record HeadFrame(float HalfWidth, float Height, float EyeTop, HeadMask Features, HeadMask Face);
