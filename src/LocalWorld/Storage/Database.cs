using Microsoft.Data.Sqlite;

namespace Greenvine.LocalWorld;

/// <summary>The world's SQLite file. Not thread-safe: <see cref="WorldStore"/> lets one transaction in at a time.</summary>
sealed class Database : IDisposable
{
    // The write-ahead log keeps every committed action through a kill of the process without a disk flush per action.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY, takeover_hash BLOB, room INTEGER NOT NULL DEFAULT 0, dungeon INTEGER NOT NULL DEFAULT 0,
            floor INTEGER NOT NULL DEFAULT 0, last_seen INTEGER NOT NULL DEFAULT 0, takeover_at INTEGER NOT NULL DEFAULT 0,
            name_key TEXT NOT NULL DEFAULT '', made INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS accounts (
            key TEXT PRIMARY KEY, token_hash BLOB, device_hash BLOB, user_id INTEGER UNIQUE, handed_over INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS sessions (
            secret_hash BLOB PRIMARY KEY, account TEXT NOT NULL, user_id INTEGER NOT NULL DEFAULT 0,
            in_game INTEGER NOT NULL DEFAULT 0, last_request BLOB, last_answer BLOB, last_count INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS states (owner INTEGER, kind TEXT, json TEXT NOT NULL, PRIMARY KEY (owner, kind));
        CREATE TABLE IF NOT EXISTS rankings (
            board INTEGER NOT NULL, user_id INTEGER NOT NULL, score INTEGER NOT NULL, began INTEGER NOT NULL,
            cohort INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (board, user_id)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS rankings_in_order ON rankings (board, score DESC, user_id, began);
        CREATE TABLE IF NOT EXISTS ranking_counts (
            board INTEGER NOT NULL, tree INTEGER NOT NULL, level INTEGER NOT NULL, high INTEGER NOT NULL, low INTEGER NOT NULL,
            n INTEGER NOT NULL, PRIMARY KEY (board, tree, level, high, low)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS ranking_cohorts (
            board INTEGER NOT NULL, cohort INTEGER NOT NULL, n INTEGER NOT NULL, PRIMARY KEY (board, cohort)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS rooms (
            id INTEGER PRIMARY KEY, creator INTEGER NOT NULL, created INTEGER NOT NULL, area INTEGER NOT NULL, json TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS rooms_by_creator ON rooms (creator);
        CREATE INDEX IF NOT EXISTS rooms_by_making ON rooms (created);
        CREATE TABLE IF NOT EXISTS floors (
            room INTEGER NOT NULL, dungeon INTEGER NOT NULL, floor INTEGER NOT NULL, json TEXT NOT NULL,
            PRIMARY KEY (room, dungeon, floor)) WITHOUT ROWID;
        """;

    readonly SqliteConnection connection;

    const int StepInstructions = 100;

    public Database(string file)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        try
        {
            connection.Open();
            SQLitePCL.raw.sqlite3_progress_handler(connection.Handle, StepInstructions, _ => { Steps++; return 0; }, null);
            Execute(Schema);
            AddMissingColumns();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the world's file, first setting aside one that is damaged, holds nothing or is a folder, so that a new world begins beside
    /// it; <paramref name="notice"/> is told of each. Nothing is ever deleted.
    /// </summary>
    /// <param name="setAside">Told where the file went, when it was set aside.</param>
    /// <exception cref="IOException">The file cannot be read or written; the message names it and says why.</exception>
    public static Database Open(string file, Action<string> notice, Action<string>? setAside = null)
    {
        string Aside()
        {
            var aside = SetAside(file);
            setAside?.Invoke(aside);
            return aside;
        }

        if (Directory.Exists(file))
            notice($"A folder stood in the place of the world's database {file}; it has been set aside as {Aside()} and a new world begins.");
        else if (File.Exists(file) && new FileInfo(file).Length == 0 && !HoldsAnything(file + "-wal"))
            notice($"The world's database {file} held nothing; it has been set aside as {Aside()} and a new world begins.");

        try
        {
            return Checked(new Database(file));
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            notice($"The world's database {file} is damaged ({damage.Message}); it has been set aside as {Aside()} and a new world begins.");
        }
        catch (SqliteException failure)
        {
            throw Unusable(file, failure);
        }

        try
        {
            return Checked(new Database(file));
        }
        catch (SqliteException failure)
        {
            throw Unusable(file, failure);
        }
    }

    const int SQLITE_CORRUPT = 11;
    const int SQLITE_NOTADB = 26;

    /// <summary>
    /// The characters of stored states and rows that have been read or written (made to be compared with what is stored, or to be kept)
    /// since this was last set: what a piece of work costs of what the world keeps.
    /// </summary>
    public long Characters { get; set; }

    /// <summary>
    /// The steps of the database's own work (in hundreds of its instructions) since this was last set: what a piece of work costs of
    /// reading through rows, also where it keeps or reads back nothing of them, as a count does.
    /// </summary>
    public long Steps { get; set; }

    /// <summary>The statements run since this was last set: what a piece of work asks of the database, however little each one reads.</summary>
    public long Statements { get; set; }

    /// <summary>Rolls back when disposed without a commit.</summary>
    public SqliteTransaction Begin() => connection.BeginTransaction();

    /// <summary>The arguments fill the parameters $1, $2 and so on.</summary>
    public void Execute(string sql, params object?[] arguments)
    {
        using var command = Prepare(sql, arguments);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> readRow, string sql, params object?[] arguments)
    {
        using var command = Prepare(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));

        return rows;
    }

    public void Dispose() => connection.Dispose();

    // A damaged file can open and even answer the schema; reading every page finds it. A file that cannot be written opens read-only
    // without a word, so a write that is undone proves it can be.
    static Database Checked(Database database)
    {
        try
        {
            var verdict = database.Query(row => row.GetString(0), "PRAGMA quick_check");
            if (verdict is not ["ok"]) throw new SqliteException(string.Join("; ", verdict.Take(3)), SQLITE_CORRUPT);
            using (database.Begin())
                database.Execute("CREATE TABLE write_check (x)");
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    static WorldStartFailure Unusable(string file, SqliteException failure) =>
        WorldStartFailure.Of(new IOException($"The world's database {file} cannot be used: {failure.Message}", failure), file);

    static bool HoldsAnything(string file) => File.Exists(file) && new FileInfo(file).Length > 0;

    /// <summary>Sets the file aside with its write-ahead log and shared memory, which belong to it and must not be read with a new one.</summary>
    static string SetAside(string file)
    {
        var aside = AtomicFile.SetAside(file);
        foreach (var companion in new[] { "-wal", "-shm" })
            if (File.Exists(file + companion)) File.Move(file + companion, aside + companion);
        return aside;
    }

    /// <summary>A file written before a column was added gets it, with its default in every row.</summary>
    void AddMissingColumns()
    {
        var sessionColumns = Query(row => row.GetString(1), "PRAGMA table_info(sessions)");
        if (!sessionColumns.Contains("last_count"))
            Execute("ALTER TABLE sessions ADD COLUMN last_count INTEGER NOT NULL DEFAULT 0");
        var userColumns = Query(row => row.GetString(1), "PRAGMA table_info(users)");
        foreach (var column in new[] { "room", "dungeon", "floor", "last_seen", "takeover_at" }.Where(column => !userColumns.Contains(column)))
            Execute($"ALTER TABLE users ADD COLUMN {column} INTEGER NOT NULL DEFAULT 0");
        if (!Query(row => row.GetString(1), "PRAGMA table_info(accounts)").Contains("handed_over"))
            Execute("ALTER TABLE accounts ADD COLUMN handed_over INTEGER NOT NULL DEFAULT 0");

        // Who stands in a room, and who of them asked the world something lately, is read by the room.
        Execute("CREATE INDEX IF NOT EXISTS users_in_room ON users (room, last_seen)");

        // A name is looked up by its key where a player chooses one.
        if (!userColumns.Contains("name_key"))
            Execute("ALTER TABLE users ADD COLUMN name_key TEXT NOT NULL DEFAULT ''");
        Execute("CREATE INDEX IF NOT EXISTS users_by_name ON users (name_key)");

        // The order in which the users were made, which their ids no longer tell: a world kept from before handed its ids out in a row.
        if (!userColumns.Contains("made"))
        {
            Execute("ALTER TABLE users ADD COLUMN made INTEGER NOT NULL DEFAULT 0");
            Execute("UPDATE users SET made = id");
        }

        // How many stand in each room, kept as each user moves, so that counting the explorers of every area reads a row a room.
        var counted = Query(row => row.GetString(0), "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'room_counts'").Count > 0;
        Execute("CREATE TABLE IF NOT EXISTS room_counts (room INTEGER PRIMARY KEY, n INTEGER NOT NULL)");
        if (!counted)
            Execute("INSERT INTO room_counts SELECT room, count(*) FROM users WHERE room <> 0 GROUP BY room");
        Execute("""
            CREATE TRIGGER IF NOT EXISTS users_come_into_room AFTER INSERT ON users WHEN new.room <> 0 BEGIN
                INSERT INTO room_counts VALUES (new.room, 1) ON CONFLICT DO UPDATE SET n = n + 1;
            END;
            CREATE TRIGGER IF NOT EXISTS users_move_between_rooms AFTER UPDATE OF room ON users WHEN old.room <> new.room BEGIN
                UPDATE room_counts SET n = n - 1 WHERE room = old.room;
                DELETE FROM room_counts WHERE room = old.room AND n <= 0;
                INSERT INTO room_counts SELECT new.room, 1 WHERE new.room <> 0 ON CONFLICT DO UPDATE SET n = n + 1;
            END;
            """);

        // A board's first places among those who began in one month, for a period that some began too late for.
        if (!Query(row => row.GetString(1), "PRAGMA table_info(rankings)").Contains("cohort"))
            Execute("ALTER TABLE rankings ADD COLUMN cohort INTEGER NOT NULL DEFAULT 0");
        Execute("CREATE INDEX IF NOT EXISTS rankings_by_cohort ON rankings (board, cohort, score DESC, user_id)");
    }

    SqliteCommand Prepare(string sql, object?[] arguments)
    {
        Statements++;
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);

        return command;
    }
}
