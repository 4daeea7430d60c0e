namespace CritterCurls.Game.Album;

/// <summary>A styled animal as the album keeps it: the animal's folder name, its locks, what it wears, when, and a thumbnail (PNG).</summary>
public sealed record Look(string Animal, IReadOnlyList<KeptLock> Locks, IReadOnlyList<KeptDecoration> Decorations, DateTime Taken, byte[] Thumbnail);
