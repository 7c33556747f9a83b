using System.Globalization;
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Engine.Storage;

/// <summary>
/// The key-value store in one SQLite file. Every Set and Delete is committed at once, so a
/// value survives the process ending at any moment. Reads go to the file, so two stores on
/// one file see each other's writes. Main thread only.
/// If the file fails while the game runs (disk full, file changed from outside), the store
/// logs one line and goes on in memory from what it could still read.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    // Column t tells the two kinds of value apart; v holds ints as decimal text.
    private const long IntType = 0;
    private const long StringType = 1;

    private readonly SqliteConnection connection;
    private readonly ILog log;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private MemoryStore? fallback;

    private SqliteStore(string path, SqliteConnection connection, ILog log)
    {
        FilePath = path;
        this.connection = connection;
        this.log = log;
        select = Prepare("SELECT v, t FROM kv WHERE k = $k", "$k");
        upsert = Prepare(
            "INSERT INTO kv(k, v, t) VALUES($k, $v, $t) ON CONFLICT(k) DO UPDATE SET v = excluded.v, t = excluded.t",
            "$k", "$v", "$t");
        delete = Prepare("DELETE FROM kv WHERE k = $k", "$k");
        deleteAll = Prepare("DELETE FROM kv");
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens or creates the store at path. Throws SqliteException when the file cannot be
    /// used: not a database or failing the integrity check (SQLITE_NOTADB, SQLITE_CORRUPT),
    /// or not openable at all. A file that is not a database is left untouched.
    /// </summary>
    public static SqliteStore Open(string path, ILog log)
    {
        SqliteFileCheck.CheckHeader(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; a pooled one could outlive a
            // damaged file's rename and point a fresh store at the old file.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            SqliteFileCheck.CheckIntegrity(connection);
            Execute(connection, """
                PRAGMA journal_mode=WAL;
                PRAGMA synchronous=NORMAL;
                CREATE TABLE IF NOT EXISTS kv(k TEXT PRIMARY KEY NOT NULL, v TEXT NOT NULL, t INTEGER NOT NULL) WITHOUT ROWID;
                """);
            return new SqliteStore(path, connection, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key) => TryRead(key, out _, out _) || (fallback?.HasKey(key) ?? false);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (TryRead(key, out long type, out string text))
            return type == IntType && TryParseInt(text, out int value) ? value : defaultValue;
        return fallback?.GetInt(key, defaultValue) ?? defaultValue;
    }

    public void SetInt(string key, int value)
    {
        if (!TryUpsert(key, value.ToString(CultureInfo.InvariantCulture), IntType)) fallback!.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (TryRead(key, out long type, out string text))
            return type == StringType ? text : defaultValue;
        return fallback?.GetString(key, defaultValue) ?? defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!TryUpsert(key, value, StringType)) fallback!.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        delete.Parameters[0].Value = key;
        if (!TryRun(delete)) fallback!.DeleteKey(key);
    }

    public void DeleteAll()
    {
        if (!TryRun(deleteAll)) fallback!.DeleteAll();
    }

    public void Dispose() => connection.Dispose();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    // False when the key is absent, or when the file has failed (then `fallback` answers).
    private bool TryRead(string key, out long type, out string text)
    {
        type = 0;
        text = "";
        if (fallback != null) return false;
        try
        {
            select.Parameters[0].Value = key;
            using var reader = select.ExecuteReader();
            if (!reader.Read()) return false;
            text = reader.GetString(0);
            type = reader.GetInt64(1);
            return true;
        }
        catch (SqliteException e)
        {
            Fail(e);
            return false;
        }
    }

    private bool TryUpsert(string key, string text, long type)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = text;
        upsert.Parameters[2].Value = type;
        return TryRun(upsert);
    }

    // True when the change is committed; false when the file has failed (then `fallback` takes it).
    private bool TryRun(SqliteCommand command)
    {
        if (fallback != null) return false;
        try
        {
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Fail(e);
            return false;
        }
    }

    private void Fail(SqliteException e)
    {
        fallback = CopyReadableRows();
        connection.Dispose();
        log.Write($"Progress store {FilePath} failed ({e.Message}); changes are kept in memory until the game closes");
    }

    private MemoryStore CopyReadableRows()
    {
        var copy = new MemoryStore();
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT k, v, t FROM kv";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string key = reader.GetString(0), text = reader.GetString(1);
                if (reader.GetInt64(2) == StringType) copy.SetString(key, text);
                else if (TryParseInt(text, out int value)) copy.SetInt(key, value);
            }
        }
        catch (SqliteException)
        {
            // Whatever was read before the file gave out is still the best start for the run.
        }
        return copy;
    }
}
