using Microsoft.Data.Sqlite;

namespace CritterCurls.Game.Album;

/// <summary>The album's tables, version by version: step n takes a file of version n to version n + 1.</summary>
internal static class AlbumSchema
{
    private static readonly string[] Steps =
    {
        """
        CREATE TABLE looks (id INTEGER PRIMARY KEY AUTOINCREMENT, animal TEXT NOT NULL, taken TEXT NOT NULL, thumbnail BLOB NOT NULL);
        CREATE TABLE locks (look INTEGER NOT NULL REFERENCES looks (id) ON DELETE CASCADE, place TEXT NOT NULL,
            length REAL NOT NULL, colour INTEGER NOT NULL, style INTEGER NOT NULL, PRIMARY KEY (look, place)) WITHOUT ROWID;
        CREATE TABLE decorations (look INTEGER NOT NULL REFERENCES looks (id) ON DELETE CASCADE, kind INTEGER NOT NULL,
            position INTEGER NOT NULL, PRIMARY KEY (look, kind)) WITHOUT ROWID;
        """,
    };

    /// <summary>Brings a file of <paramref name="from"/> to the current version in one transaction.</summary>
    public static void Migrate(SqliteConnection connection, int from)
    {
        if (from == AlbumStore.Version)
        {
            return;
        }

        using var transaction = connection.BeginTransaction();
        for (var version = from; version < AlbumStore.Version; version++)
        {
            AlbumStore.Execute(connection, Steps[version]);
        }

        AlbumStore.Execute(connection, $"PRAGMA user_version = {AlbumStore.Version}");
        transaction.Commit();
    }

    /// <summary>Reads nothing from every table and column the game uses, so a file without them fails here.</summary>
    public static void Probe(SqliteConnection connection) =>
        AlbumStore.Execute(connection, """
            SELECT id, animal, taken, thumbnail FROM looks LIMIT 0;
            SELECT look, place, length, colour, style FROM locks LIMIT 0;
            SELECT look, kind, position FROM decorations LIMIT 0;
            """);
}
