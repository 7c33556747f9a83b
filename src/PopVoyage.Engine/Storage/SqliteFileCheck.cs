using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace PopVoyage.Engine.Storage;

/// <summary>Tells a damaged store file from one that is merely out of reach.</summary>
internal static class SqliteFileCheck
{
    private static readonly byte[] HeaderMagic = "SQLite format 3\0"u8.ToArray();

    /// <summary>True when the file itself is bad (not a database, or corrupt) rather than busy or unreachable.</summary>
    public static bool IsDamage(SqliteException e)
    {
        int primaryCode = e.SqliteErrorCode & 0xFF;
        return primaryCode == raw.SQLITE_CORRUPT || primaryCode == raw.SQLITE_NOTADB;
    }

    /// <summary>
    /// Throws SQLITE_NOTADB when the file exists, is not empty and does not start as an
    /// SQLite database. Run it before SQLite opens the file: on closing a file it cannot
    /// read, SQLite deletes the journal beside it, which may be all that is left of the progress.
    /// </summary>
    public static void CheckHeader(string path)
    {
        Span<byte> header = stackalloc byte[HeaderMagic.Length];
        int read;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // missing (a new store) or unreadable, which SQLite then reports
        }
        // An empty file is a new database to SQLite.
        if (read > 0 && !header[..read].SequenceEqual(HeaderMagic))
            throw new SqliteException("file is not a database", raw.SQLITE_NOTADB);
    }

    /// <summary>Throws SQLITE_CORRUPT, with SQLite's first finding on one line, when the integrity check fails.</summary>
    public static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        string result = command.ExecuteScalar() as string ?? "no answer";
        if (result != "ok")
            throw new SqliteException($"integrity check failed: {result.ReplaceLineEndings(" ")}", raw.SQLITE_CORRUPT);
    }
}
