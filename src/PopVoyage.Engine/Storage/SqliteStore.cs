using System.Globalization;
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;
using SQLitePCL;

namespace PopVoyage.Engine.Storage;

/// <summary>
/// The key-value store in one SQLite file. Every Set and Delete is committed at once, so a
/// value survives the process ending at any moment. Reads go to the file, so two stores on
/// one file see each other's writes. Main thread only.
/// If the file fails while the game runs (disk full, file changed from outside), the store
/// logs one line, sets <see cref="Notice"/> to NotSaving and goes on in memory from what it
/// could still read. A row whose value is NULL reads as absent, with one log line per key.
/// </summary>
public sealed class SqliteStore : IKeyValueStore, IDisposable
{
    // Column t tells the two kinds of value apart; v holds ints as decimal text.
    internal const long IntType = 0;
    internal const long StringType = 1;

    private readonly SqliteConnection connection;
    private readonly ILog log;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly HashSet<string> nullKeys = new(StringComparer.Ordinal);
    private MemoryStore? fallback;
    private bool lastGoodFailed;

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

    /// <summary>The copy kept by <see cref="SaveLastGood"/>, beside the store file.</summary>
    public string LastGoodPath => LastGoodPathOf(FilePath);

    public StoreNotice Notice { get; internal set; }

    internal static string LastGoodPathOf(string path) => path + ".last-good";

    /// <summary>
    /// Opens or creates the store at path. Throws SqliteException when the file cannot be
    /// used: not a database or failing the integrity check (SQLITE_NOTADB, SQLITE_CORRUPT),
    /// or not openable at all, and also SQLITE_CORRUPT when its layout cannot be used (see
    /// StoreSchema). A file that is not a database is left untouched; an older layout is
    /// migrated.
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
                """);
            StoreSchema.Migrate(connection);
            try
            {
                return new SqliteStore(path, connection, log);
            }
            catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_ERROR)
            {
                // the statements do not fit the table (a constraint or type the checks let through)
                throw new SqliteException($"the store cannot be used: {e.Message}", raw.SQLITE_CORRUPT);
            }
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

    public void SaveLastGood()
    {
        if (fallback != null) return;
        // a copy made aside and renamed into place: a kill at any moment leaves the old copy or the new
        string temp = LastGoodPath + ".tmp";
        try
        {
            File.Delete(temp);
            using (var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp, Pooling = false }.ToString()))
            {
                copy.Open();
                connection.BackupDatabase(copy);
            }
            File.Move(temp, LastGoodPath, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (lastGoodFailed) return;
            lastGoodFailed = true;
            log.Write($"Progress store: the last good copy {LastGoodPath} cannot be written ({e.Message}); the store itself is unchanged");
        }
    }

    public void Dispose() => connection.Dispose();

    /// <summary>Writes every row in one transaction: all of them or, should the file fail, none.</summary>
    internal void Import(IReadOnlyList<StoreRow> rows)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        try
        {
            foreach (var row in rows) RunUpsert(row.Key, row.Text, row.IsString ? StringType : IntType);
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
        }
    }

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
            if (reader.IsDBNull(0) || reader.IsDBNull(1))
            {
                if (nullKeys.Add(key)) log.Write($"Progress store: \"{key}\" holds NULL; reading it as absent");
                return false;
            }
            text = reader.GetValue(0) is string stored ? stored : Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture) ?? "";
            type = reader.GetValue(1) is long storedType ? storedType : -1;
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
        if (fallback != null) return false;
        try
        {
            RunUpsert(key, text, type);
            return true;
        }
        catch (SqliteException e)
        {
            Fail(e);
            return false;
        }
    }

    private void RunUpsert(string key, string text, long type)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = text;
        upsert.Parameters[2].Value = type;
        upsert.ExecuteNonQuery();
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
        connection.Dispose();
        fallback = StoreRows.ToMemory(StoreRows.ReadAll(FilePath), StoreNotice.NotSaving);
        Notice = StoreNotice.NotSaving;
        log.Write($"Progress store {FilePath} failed ({e.Message}); changes are kept in memory until the game closes");
    }
}
