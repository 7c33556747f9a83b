using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace PopVoyage.Engine.Storage;

/// <summary>
/// The store file's layout, versioned in PRAGMA user_version. Each migration takes a file
/// from the version before to its own; a file is only used once it is at <see cref="Version"/>
/// and holds the table the store needs.
/// </summary>
internal static class StoreSchema
{
    // Index i takes a file from version i to version i + 1. Files made before versions were
    // kept are version 0, with or without the table.
    private static readonly string[] Migrations =
    {
        "CREATE TABLE IF NOT EXISTS kv(k TEXT PRIMARY KEY NOT NULL, v TEXT NOT NULL, t INTEGER NOT NULL) WITHOUT ROWID;",
    };

    public static int Version => Migrations.Length;

    /// <summary>
    /// Brings the file to the current version, each step committed with its version number.
    /// Throws SQLITE_CORRUPT when the file cannot be used: a version newer than this game
    /// knows or below zero, or a "kv" that is not the table the store reads and writes.
    /// </summary>
    public static void Migrate(SqliteConnection connection)
    {
        int version = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"));
        if (version < 0) throw Unusable($"its layout number {version} is damaged");
        if (version > Version) throw Unusable($"it was written by a newer version of the game (layout {version}, this one knows {Version})");
        for (; version < Version; version++)
        {
            using var step = connection.BeginTransaction();
            Run(connection, step, Migrations[version]);
            Run(connection, step, $"PRAGMA user_version = {version + 1}");
            step.Commit();
        }
        Check(connection);
    }

    private static void Check(SqliteConnection connection)
    {
        var kind = Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'kv'") as string;
        if (kind != "table") throw Unusable($"\"kv\" is {(kind == null ? "missing" : "a " + kind)}, not a table");
        var columns = new Dictionary<string, (string Type, bool Key)>(StringComparer.OrdinalIgnoreCase);
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(kv)";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns[reader.GetString(1)] = (reader.GetString(2), reader.GetInt64(5) == 1);
        }
        foreach (string column in new[] { "k", "v", "t" })
        {
            if (!columns.ContainsKey(column)) throw Unusable($"the table kv has no column {column}");
        }
        if (!columns["k"].Key || columns.Values.Count(c => c.Key) != 1) throw Unusable("the table kv is not keyed by k alone");
    }

    private static SqliteException Unusable(string why) => new($"the store cannot be used: {why}", raw.SQLITE_CORRUPT);

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Run(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
