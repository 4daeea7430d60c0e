using CritterCurls.Game.Album;

// Keeps look after look in the album named on the command line, writing "kept ID" once each is committed.
var store = AlbumStore.Open(args[0], out _);
var thumbnail = new byte[64 * 1024];
var locks = Enumerable.Range(0, 120).Select(i => new KeptLock($"CrownPivot_{i}", 0.3f + i % 17 * 0.1f, i % 8, i % 3)).ToArray();
for (var n = 0; ; n++)
{
    thumbnail[n % thumbnail.Length] = (byte)n;
    var id = store.Keep(new Look("Lion", locks, [new KeptDecoration(2, n % 5)], new DateTime(2026, 6, 1), thumbnail));
    Console.Out.WriteLine($"kept {id}");
    Console.Out.Flush();
}
