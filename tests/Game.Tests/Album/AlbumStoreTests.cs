/*
 * Checks the album's database file: keeping, paging and deleting looks, migrating earlier
 * versions, and what happens to files that are broken, too new, links or locked. Each test has its
 * own temporary folder with the album in it. Files are prepared and examined through separate
 * SQLite connections, so the checks do not depend on the store's own reading. The last test kills
 * a second process in the middle of its work and opens the album it leaves.
 */
using System.Diagnostics;
using CritterCurls.Game.Album;
using Microsoft.Data.Sqlite;

namespace CritterCurls.Game.Tests.Album;

public sealed class AlbumStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("album-").FullName;

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why file calls are written out in
    /// full.
    /// </summary>
    private string File => Path.Combine(_folder, "album.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Builds an equal look on each call, so a test can make the expected value afresh. The animal
    /// and the hat's position tell looks apart; the thumbnail is compared byte for byte and not
    /// decoded here.
    /// </summary>
    internal static Look Sample(string animal = "Lion", int hat = 3) => new(
        animal,
        [new KeptLock("CrownPivot_0", 0.3f, 7, 2), new KeptLock("SidePivot_5", 2.05f, 0, 1)],
        [new KeptDecoration(0, 4), new KeptDecoration(2, hat)],
        new DateTime(2026, 6, 1, 10, 8, 30),
        [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

    [Fact]
    public void AKeptLookReadsBackAsItWasAndPagesComeNewestFirst()
    {
        var store = AlbumStore.Open(File, out var moved);
        var first = store.Keep(Sample(hat: 1));
        var second = store.Keep(Sample("Pig", hat: 2));

        Assert.Null(moved);
        var read = store.Read(first)!;
        var kept = Sample(hat: 1);
        // Compared part by part, so that the lists and the bytes are checked by their content.
        Assert.Equal((kept.Animal, kept.Taken), (read.Animal, read.Taken));
        Assert.Equal(kept.Locks, read.Locks);
        Assert.Equal(kept.Decorations, read.Decorations);
        Assert.Equal(kept.Thumbnail, read.Thumbnail);
        Assert.Equal([second, first], store.Page(0, 6).Select(card => card.Id));
        // The first argument counts looks to skip, not pages: skipping one of two leaves the
        // older.
        Assert.Equal([first], store.Page(1, 6).Select(card => card.Id));
        Assert.Equal(2, store.Count());
        Assert.Null(store.Read(99));
        Assert.True(store.Delete(first));
        // A second store on the same file sees the deletion, so it was written and not just
        // remembered.
        Assert.Equal(1, AlbumStore.Open(File, out _).Count());
    }

    [Fact]
    public void TheFileIsWrittenAheadWithTheCurrentVersion()
    {
        AlbumStore.Open(File, out _).Keep(Sample());

        // SQLite records write-ahead mode in the file itself, so a separate connection can see it.
        Assert.Equal("wal", Query("PRAGMA journal_mode"));
        Assert.Equal(AlbumStore.Version, Convert.ToInt32(Query("PRAGMA user_version")));
    }

    /// <summary>Files as each version of the game left them, the schema written out as it stood then.</summary>
    public static TheoryData<int, string> EarlierVersions => new()
    {
        { 0, "" },
        {
            1, """
               CREATE TABLE looks (id INTEGER PRIMARY KEY AUTOINCREMENT, animal TEXT NOT NULL, taken TEXT NOT NULL, thumbnail BLOB NOT NULL);
               CREATE TABLE locks (look INTEGER NOT NULL REFERENCES looks (id) ON DELETE CASCADE, place TEXT NOT NULL,
                   length REAL NOT NULL, colour INTEGER NOT NULL, style INTEGER NOT NULL, PRIMARY KEY (look, place)) WITHOUT ROWID;
               CREATE TABLE decorations (look INTEGER NOT NULL REFERENCES looks (id) ON DELETE CASCADE, kind INTEGER NOT NULL,
                   position INTEGER NOT NULL, PRIMARY KEY (look, kind)) WITHOUT ROWID;
               INSERT INTO looks VALUES (1, 'Zebra', '2026-05-01T09:00:00', x'89504E47');
               INSERT INTO locks VALUES (1, 'CrownPivot_0', 1.25, 3, 1);
               INSERT INTO decorations VALUES (1, 1, 2);
               PRAGMA user_version = 1;
               """
        },
    };

    [Theory]
    [MemberData(nameof(EarlierVersions))]
    public void AFileOfAnEarlierVersionIsMigratedAndKeepsItsLooks(int version, string schema)
    {
        // Version 0 has no schema text and becomes a database without tables.
        Write(schema);

        var store = AlbumStore.Open(File, out var moved);

        Assert.Null(moved);
        Assert.Equal(AlbumStore.Version, Convert.ToInt32(Query("PRAGMA user_version")));
        // Only the version 1 file was written with a look in it.
        if (version >= 1)
        {
            var kept = store.Read(1)!;
            Assert.Equal(("Zebra", new KeptLock("CrownPivot_0", 1.25f, 3, 1), new KeptDecoration(1, 2)), (kept.Animal, kept.Locks.Single(), kept.Decorations.Single()));
        }

        store.Keep(Sample());
        // Keeping must work after the migration: the old look plus the new one make 2, or 1 where
        // there was none.
        Assert.Equal(version >= 1 ? 2 : 1, store.Count());
    }

    /// <summary>
    /// Text, a 56-byte file (16 + 40) that is shorter than SQLite's 100-byte header, and bytes from
    /// a formula that starts 0, 138, 25 and so is the same in each run.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "text", "these are not the looks you kept\n"u8.ToArray() },
        { "an SQLite header cut short", "SQLite format 3\0"u8.ToArray().Concat(new byte[40]).ToArray() },
        { "random bytes", Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsMovedAsideUnchangedAndAFreshAlbumStarted(string what, byte[] bytes)
    {
        System.IO.File.WriteAllBytes(File, bytes);

        var store = AlbumStore.Open(File, out var moved);

        // The case's name serves as the failure message.
        Assert.True(moved is not null, what);
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(moved));
        Assert.Equal(Path.Combine(_folder, "album broken 1.db"), moved);
        store.Keep(Sample());
        Assert.Equal(1, store.Count());
    }

    [Fact]
    public void AnSQLiteFileWithoutTheAlbumsTablesIsMovedAsideAndASecondBrokenOneTakesTheNextName()
    {
        System.IO.File.WriteAllText(Path.Combine(_folder, "album broken 1.db"), "an older one");
        // The version number alone would pass for an album; the missing tables are what give this
        // file away.
        Write("CREATE TABLE notes (text TEXT); PRAGMA user_version = 1;");

        AlbumStore.Open(File, out var moved);

        Assert.Equal(Path.Combine(_folder, "album broken 2.db"), moved);
        Assert.Equal("an older one", System.IO.File.ReadAllText(Path.Combine(_folder, "album broken 1.db")));
    }

    [Fact]
    public void ANewerGamesFileAndALinkAreLeftAlone()
    {
        Write("PRAGMA user_version = 99;");
        var bytes = System.IO.File.ReadAllBytes(File);
        // A newer version is refused rather than moved aside, so the newer game can still open its
        // file.
        Assert.Throws<AlbumUnavailableException>(() => AlbumStore.Open(File, out _));
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(File));

        var elsewhere = Path.Combine(_folder, "elsewhere.db");
        // Makes a valid album at the target, so that the link is the one reason left to refuse.
        AlbumStore.Open(elsewhere, out _);
        var link = Path.Combine(_folder, "link.db");
        System.IO.File.CreateSymbolicLink(link, elsewhere);
        Assert.Throws<AlbumUnavailableException>(() => AlbumStore.Open(link, out _));
        Assert.Throws<AlbumUnavailableException>(() => AlbumStore.Open(_folder, out _));
    }

    [Fact]
    public void AnotherWindowHoldingTheFileMakesAKeepWaitThenFailWithoutLosingAnything()
    {
        var store = AlbumStore.Open(File, out _);
        store.Keep(Sample());
        // Without pooling, Close really ends the connection and with it the lock.
        using var other = new SqliteConnection($"Data Source={File};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // Takes the write lock at once, without waiting for a first change.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }

        var fault = Assert.Throws<SqliteException>(() => store.Keep(Sample()));

        Assert.Equal(SQLitePCL.raw.SQLITE_BUSY, fault.SqliteErrorCode);
        // Closing rolls back the open transaction and releases the lock.
        other.Close();
        Assert.Equal(1, store.Count());
    }

    [Fact]
    public void AProcessKilledWhileKeepingLeavesEveryEarlierLookReadable()
    {
        // Output can be redirected only when the process is started without the shell.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add(File);
        var kept = new List<long>();
        using (var writer = Process.Start(start)!)
        {
            // killed while it keeps look after look, so a look is most likely on its way to the disk
            while (kept.Count < 40 && writer.StandardOutput.ReadLine() is { } line)
            {
                // "kept 12" gives the id 12.
                kept.Add(long.Parse(line["kept ".Length..]));
            }

            writer.Kill();
            writer.WaitForExit();
            // Fewer than 40 means the writer stopped by itself; its error output then becomes the
            // message.
            Assert.True(kept.Count == 40, writer.StandardError.ReadToEnd());
            // a reader slower than the writer finds later commits reported in the pipe; a cut last line is none
            kept.AddRange(writer.StandardOutput.ReadToEnd().Split('\n')[..^1].Select(line => long.Parse(line["kept ".Length..])));
        }

        var store = AlbumStore.Open(File, out var moved);
        Assert.Null(moved);
        // the look it was keeping may have been committed but not reported
        var held = store.Page(0, kept.Count + 2).Select(card => card.Id).ToList();
        // The page asked for two looks more than were reported, so a second unreported one would
        // show up and fail the range.
        Assert.InRange(held.Count, kept.Count, kept.Count + 1);
        // The first argument is the superset: each id that was reported has to be in the file.
        Assert.Subset(held.ToHashSet(), kept.ToHashSet());
        // 120 has to match the number of locks the writer process gives a look; a look kept only
        // in part would have fewer.
        Assert.All(held, id => Assert.Equal(120, store.Read(id)!.Locks.Count));
    }

    /// <summary>
    /// Finds the writer program from this test's own output folder. From
    /// tests/Game.Tests/bin/Debug/&lt;framework&gt; four steps up lead to tests; the configuration
    /// and framework names are then reused, so the writer has to be built with the same ones.
    /// </summary>
    private static string WriterPath()
    {
        // bin/<configuration>/<framework> of this project, mirrored in the writer's
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tests = here.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "AlbumWriter", "bin", here.Parent.Name, here.Name, "CritterCurls.AlbumWriter.dll");
    }

    private void Write(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql.Length == 0 ? "PRAGMA user_version = 0" : sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row; SQLite integers arrive as long, hence the
    /// conversions in the callers.
    /// </summary>
    private object Query(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()!;
    }
}
