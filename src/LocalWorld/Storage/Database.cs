using Microsoft.Data.Sqlite;

namespace Greenvine.LocalWorld;

/// <summary>The world's SQLite file. Not thread-safe: <see cref="WorldStore"/> lets one transaction in at a time.</summary>
sealed class Database : IDisposable
{
    // The write-ahead log keeps every committed action through a kill of the process without a disk flush per action.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS users (id INTEGER PRIMARY KEY, takeover_hash BLOB);
        CREATE TABLE IF NOT EXISTS accounts (key TEXT PRIMARY KEY, token_hash BLOB, device_hash BLOB, user_id INTEGER UNIQUE);
        CREATE TABLE IF NOT EXISTS sessions (
            secret_hash BLOB PRIMARY KEY, account TEXT NOT NULL, user_id INTEGER NOT NULL DEFAULT 0,
            in_game INTEGER NOT NULL DEFAULT 0, last_request BLOB, last_answer BLOB, last_count INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS states (owner INTEGER, kind TEXT, json TEXT NOT NULL, PRIMARY KEY (owner, kind));
        """;

    readonly SqliteConnection connection;

    public Database(string file)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        Execute(Schema);
        AddMissingColumns();
    }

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

    /// <summary>A file written before a column was added gets it, with its default in every row.</summary>
    void AddMissingColumns()
    {
        var sessionColumns = Query(row => row.GetString(1), "PRAGMA table_info(sessions)");
        if (!sessionColumns.Contains("last_count"))
            Execute("ALTER TABLE sessions ADD COLUMN last_count INTEGER NOT NULL DEFAULT 0");
    }

    SqliteCommand Prepare(string sql, object?[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i] ?? DBNull.Value);

        return command;
    }
}
