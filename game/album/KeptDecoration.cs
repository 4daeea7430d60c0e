namespace CritterCurls.Game.Album;

/// <summary>A decoration worn in a kept look: its kind (0 trappings, 1 glasses, 2 hats) and its index within the kind.</summary>
public sealed record KeptDecoration(int Kind, int Index);
