using Microsoft.Data.Sqlite;

namespace Carom.Server.Storage;

/// <summary>The SQLite connection of a save. Values reach a statement only as the parameters $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    // Each commit goes on into the main file at once, so that the side files never hold the only copy of anything.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 1;
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS players (gsn INTEGER PRIMARY KEY AUTOINCREMENT);
        CREATE TABLE IF NOT EXISTS documents (kind TEXT, id INTEGER, body TEXT NOT NULL, PRIMARY KEY (kind, id));
        CREATE TABLE IF NOT EXISTS keys (kind TEXT, id INTEGER, name TEXT, value NOT NULL, PRIMARY KEY (kind, id, name));
        CREATE INDEX IF NOT EXISTS keys_by_value ON keys (kind, name, value);
        CREATE TABLE IF NOT EXISTS sessions (
            gsn INTEGER PRIMARY KEY, token BLOB NOT NULL UNIQUE, last_seen INTEGER NOT NULL, used INTEGER NOT NULL,
            request BLOB, reply TEXT);
        CREATE TABLE IF NOT EXISTS replies (
            gsn INTEGER, serial INTEGER, request BLOB NOT NULL, reply TEXT NOT NULL, PRIMARY KEY (gsn, serial));
        """;

    private readonly SqliteConnection connection;

    private Database(string path) => connection = Connect(path);

    /// <summary>Opens or creates the file. Null when it is damaged: when it fails the check.</summary>
    public static Database? Open(string path, SaveCheck check)
    {
        var database = new Database(path);
        var sound = false;
        try
        {
            sound = database.Prepare(check);
            return sound ? database : null;
        }
        finally
        {
            if (!sound)
                database.Dispose();
        }
    }

    public SqliteTransaction BeginTransaction() => connection.BeginTransaction();

    public void Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public long? Number(string sql, params ReadOnlySpan<object> values) =>
        Query(sql, row => row.GetInt64(0), values) is [var first, ..] ? first : null;

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void CopyTo(string path)
    {
        using var copy = Connect(path);
        connection.BackupDatabase(copy);
    }

    public void Dispose() => connection.Dispose();

    private static SqliteConnection Connect(string path) =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    private bool Prepare(SaveCheck check)
    {
        try
        {
            connection.Open();
            if (Query("PRAGMA integrity_check", row => row.GetString(0)) is not ["ok"])
                return false;
            Execute(Schema);
            return HasSchema() && check.Passes(this);
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the tables and indexes are those that the schema makes. A flipped bit in their stored definitions passes
    /// SQLite's integrity check, and would otherwise fail every later statement that names the damaged column.
    /// </summary>
    private bool HasSchema()
    {
        using var fresh = new Database(":memory:");
        fresh.connection.Open();
        fresh.Execute(Schema);
        return fresh.Layout().SequenceEqual(Layout());
    }

    private List<string> Layout() =>
        Query(
                """
                SELECT m.type || ' ' || m.name || ' ' || group_concat(c.name || ':' || c.type || ':' || c.pk, ',')
                FROM sqlite_master AS m, pragma_table_info(m.tbl_name) AS c
                WHERE m.name NOT LIKE 'sqlite_%'
                GROUP BY m.name ORDER BY m.name
                """,
                row => row.GetString(0)
            )
            .Concat(
                Query(
                    """
                    SELECT m.name || ' ' || group_concat(i.name, ',')
                    FROM sqlite_master AS m, pragma_index_info(m.name) AS i
                    WHERE m.type = 'index' GROUP BY m.name ORDER BY m.name
                    """,
                    row => row.GetString(0)
                )
            )
            .ToList();

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index]);
        return command;
    }
}
