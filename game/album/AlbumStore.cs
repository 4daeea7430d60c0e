using System.Globalization;
using CritterCurls.Engine.Services;
using Microsoft.Data.Sqlite;

namespace CritterCurls.Game.Album;

/// <summary>
/// The album's SQLite file: kept looks, their locks and decorations. WAL journal, one transaction per change,
/// parameterised commands only, a busy timeout for a second window of the game. The schema's version is the file's
/// <c>user_version</c>; opening migrates a file of any earlier version. A connection is opened for each call, so a
/// store may be used from any one thread at a time.
/// </summary>
public sealed class AlbumStore
{
    /// <summary>The schema this game writes.</summary>
    public const int Version = 1;

    /// <summary>How long a call waits for another window of the game holding the file.</summary>
    public static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(2);

    private readonly string _connection;

    private AlbumStore(string file)
    {
        File = file;
        _connection = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // no pooled handle keeps the file open, so a broken one can be moved aside
            Pooling = false,
            DefaultTimeout = (int)BusyTimeout.TotalSeconds,
        }.ToString();
    }

    public string File { get; }

    /// <summary>
    /// Opens the album in <paramref name="file"/>, making it and its folder when missing. A file that is not an album
    /// (not SQLite, cut short, without the album's tables) is moved aside under a new name, returned in
    /// <paramref name="movedAside"/>, and a fresh album started. Throws <see cref="AlbumUnavailableException"/> when
    /// the album cannot be used at all (a link or folder at the path, a newer game's file) and
    /// <see cref="SqliteException"/> or <see cref="IOException"/> for a fault of the disk or a lock held too long.
    /// </summary>
    public static AlbumStore Open(string file, out string? movedAside)
    {
        movedAside = null;
        var full = Path.GetFullPath(file);
        RefuseAnythingButAFile(full);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var store = new AlbumStore(full);
        try
        {
            store.Prepare();
        }
        catch (Exception e) when (IsBroken(e))
        {
            movedAside = KeptFile.MoveAside(full, "broken", "-wal", "-shm");
            store.Prepare();
        }

        return store;
    }

    /// <summary>Keeps <paramref name="look"/> in one transaction; its id, newer looks having larger ones.</summary>
    public long Keep(Look look)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        var id = Scalar<long>(connection, "INSERT INTO looks (animal, taken, thumbnail) VALUES ($animal, $taken, $thumbnail) RETURNING id",
            ("$animal", look.Animal), ("$taken", look.Taken.ToString("s", CultureInfo.InvariantCulture)), ("$thumbnail", look.Thumbnail));
        using (var insert = Command(connection, "INSERT INTO locks (look, place, length, colour, style) VALUES ($look, $place, $length, $colour, $style)"))
        {
            var (place, length, colour, style) = (Add(insert, "$place"), Add(insert, "$length"), Add(insert, "$colour"), Add(insert, "$style"));
            insert.Parameters.AddWithValue("$look", id);
            foreach (var hair in look.Locks)
            {
                (place.Value, length.Value, colour.Value, style.Value) = (hair.Place, hair.Length, hair.Color, hair.Style);
                insert.ExecuteNonQuery();
            }
        }

        using (var insert = Command(connection, "INSERT INTO decorations (look, kind, position) VALUES ($look, $kind, $position)"))
        {
            var (kind, position) = (Add(insert, "$kind"), Add(insert, "$position"));
            insert.Parameters.AddWithValue("$look", id);
            foreach (var worn in look.Decorations)
            {
                (kind.Value, position.Value) = (worn.Kind, worn.Index);
                insert.ExecuteNonQuery();
            }
        }

        transaction.Commit();
        return id;
    }

    public int Count()
    {
        using var connection = Connect();
        return (int)Scalar<long>(connection, "SELECT count(*) FROM looks");
    }

    /// <summary>Looks newest first, <paramref name="take"/> of them after the first <paramref name="skip"/>.</summary>
    public IReadOnlyList<LookCard> Page(int skip, int take)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT id, animal, thumbnail FROM looks ORDER BY id DESC LIMIT $take OFFSET $skip", ("$take", take), ("$skip", skip));
        using var rows = select.ExecuteReader();
        var cards = new List<LookCard>();
        while (rows.Read())
        {
            cards.Add(new LookCard(rows.GetInt64(0), rows.GetString(1), (byte[])rows.GetValue(2)));
        }

        return cards;
    }

    /// <summary>The look kept under <paramref name="id"/>, or null when there is none.</summary>
    public Look? Read(long id)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        using var select = Command(connection, "SELECT animal, taken, thumbnail FROM looks WHERE id = $id", ("$id", id));
        using var row = select.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        var (animal, taken, thumbnail) = (row.GetString(0), row.GetString(1), (byte[])row.GetValue(2));
        var locks = Rows(connection, "SELECT place, length, colour, style FROM locks WHERE look = $id ORDER BY place", id,
            r => new KeptLock(r.GetString(0), r.GetFloat(1), r.GetInt32(2), r.GetInt32(3)));
        var decorations = Rows(connection, "SELECT kind, position FROM decorations WHERE look = $id ORDER BY kind", id,
            r => new KeptDecoration(r.GetInt32(0), r.GetInt32(1)));
        var date = DateTime.TryParse(taken, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed) ? parsed : default;
        return new Look(animal, locks, decorations, date, thumbnail);
    }

    /// <summary>Deletes the look kept under <paramref name="id"/>; false when there was none.</summary>
    public bool Delete(long id)
    {
        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM looks WHERE id = $id", ("$id", id));
        return delete.ExecuteNonQuery() == 1;
    }

    private static void RefuseAnythingButAFile(string file)
    {
        if (Directory.Exists(file))
        {
            throw new AlbumUnavailableException($"{file} is a folder");
        }

        if (System.IO.File.Exists(file) && new FileInfo(file).LinkTarget is not null)
        {
            throw new AlbumUnavailableException($"{file} is a link: the album is never kept through one");
        }
    }

    /// <summary>A fault of the file itself rather than of the disk or of another window holding it.</summary>
    private static bool IsBroken(Exception e) =>
        e is AlbumBrokenException || e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT };

    private void Prepare()
    {
        using var connection = Connect();
        var version = (int)Scalar<long>(connection, "PRAGMA user_version");
        if (version > Version)
        {
            throw new AlbumUnavailableException($"{File} was written by a newer game (schema {version}; this one knows {Version})");
        }

        Scalar<string>(connection, "PRAGMA journal_mode = WAL");
        AlbumSchema.Migrate(connection, version);
        try
        {
            AlbumSchema.Probe(connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SQLitePCL.raw.SQLITE_ERROR)
        {
            throw new AlbumBrokenException($"{File} lacks the album's tables: {e.Message}");
        }
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        Execute(connection, $"PRAGMA busy_timeout = {(int)BusyTimeout.TotalMilliseconds}; PRAGMA foreign_keys = ON");
        return connection;
    }

    internal static void Execute(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        command.ExecuteNonQuery();
    }

    private static T Scalar<T>(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return (T)command.ExecuteScalar()!;
    }

    private static List<T> Rows<T>(SqliteConnection connection, string sql, long id, Func<SqliteDataReader, T> read)
    {
        using var select = Command(connection, sql, ("$id", id));
        using var rows = select.ExecuteReader();
        var found = new List<T>();
        while (rows.Read())
        {
            found.Add(read(rows));
        }

        return found;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }

    private static SqliteParameter Add(SqliteCommand command, string name) => command.Parameters.Add(new SqliteParameter { ParameterName = name });
}
