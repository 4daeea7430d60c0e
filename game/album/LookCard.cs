namespace CritterCurls.Game.Album;

/// <summary>What an album page shows of a kept look: its id in the store, the animal and the thumbnail (PNG).</summary>
public sealed record LookCard(long Id, string Animal, byte[] Thumbnail);
