using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Engine.Storage;

/// <summary>Opens the progress store of a data folder so that the game always gets a store.</summary>
public static class KeyValueStoreFactory
{
    public const string FileName = "progress.db";

    // SQLite's companion files, moved along with a damaged file so a fresh one never
    // replays a stale journal.
    private static readonly string[] CompanionSuffixes = { "-wal", "-shm", "-journal" };

    /// <summary>
    /// Opens "progress.db" in dataDir (created when missing). A damaged file, or one whose
    /// layout the store cannot use, is renamed to "progress.db.damaged-N" (the first free N
    /// from 1), never overwritten or deleted, and a fresh file takes its place, filled from
    /// the last good copy (see <see cref="IKeyValueStore.SaveLastGood"/>) and then from
    /// every row still readable in the damaged file; the store's Notice says whether
    /// anything came back. When no file can be used (the folder cannot be created or
    /// written, the file cannot be opened or moved aside) the answer is a MemoryStore
    /// holding what could be read, with the notice NotSaving. Each of these cases writes
    /// exactly one log line; a normal open writes none. A file that can be read but not
    /// written opens as usual: its first write fails over to memory (see SqliteStore).
    /// </summary>
    public static IKeyValueStore Open(string dataDir, ILog log)
    {
        string path;
        try
        {
            Directory.CreateDirectory(dataDir);
            path = Path.Combine(dataDir, FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return InMemory(log, $"the data folder {dataDir} cannot be created ({e.Message})", []);
        }

        try
        {
            return SqliteStore.Open(path, log);
        }
        catch (SqliteException e) when (SqliteFileCheck.IsDamage(e))
        {
            return ReplaceDamaged(path, e.Message, log);
        }
        catch (SqliteException e)
        {
            // Busy, locked, out of reach: the file may hold good progress, so leave it alone
            // and play on from what it holds.
            return InMemory(log, $"{path} cannot be opened ({e.Message})", Readable(path));
        }
    }

    private static IKeyValueStore ReplaceDamaged(string path, string damage, ILog log)
    {
        string aside;
        try
        {
            aside = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(log, $"{path} is damaged ({damage}) and cannot be moved aside ({e.Message})", Readable(path));
        }

        // the damaged file's rows are newer than the last good copy, so they are laid over it
        var rows = Readable(path, aside);
        try
        {
            var store = SqliteStore.Open(path, log);
            store.Import(rows);
            store.Notice = rows.Count > 0 ? StoreNotice.Restored : StoreNotice.StartedAnew;
            string outcome = rows.Count > 0 ? $"restored {rows.Count} values from the last good copy and the damaged file" : "nothing in it could be read, so progress starts anew";
            log.Write($"Progress store {path} was damaged ({damage}); kept it as {aside}; {outcome}");
            return store;
        }
        catch (SqliteException e)
        {
            return InMemory(log, $"{path} was damaged ({damage}) and kept as {aside}, but a fresh one cannot be made ({e.Message})", rows);
        }
    }

    // The last good copy of the store at path, then the readable rows of `file` (the store
    // itself, or where it was moved aside) over it.
    private static List<StoreRow> Readable(string path, string? file = null)
    {
        var byKey = new Dictionary<string, StoreRow>(StringComparer.Ordinal);
        foreach (var row in StoreRows.ReadAll(SqliteStore.LastGoodPathOf(path))) byKey[row.Key] = row;
        foreach (var row in StoreRows.ReadAll(file ?? path)) byKey[row.Key] = row;
        return byKey.Values.ToList();
    }

    private static string MoveAside(string path)
    {
        int n = 1;
        while (IsTaken($"{path}.damaged-{n}")) n++;
        string aside = $"{path}.damaged-{n}";
        // Companions first: should one of them fail, the damaged file is still in place and
        // the next start tries again with everything together.
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        File.Move(path, aside);
        return aside;
    }

    private static bool IsTaken(string aside) =>
        File.Exists(aside) || Array.Exists(CompanionSuffixes, suffix => File.Exists(aside + suffix));

    private static MemoryStore InMemory(ILog log, string reason, List<StoreRow> readable)
    {
        log.Write($"Progress store: {reason}; progress is kept in memory and lost when the game closes");
        return StoreRows.ToMemory(readable, StoreNotice.NotSaving);
    }
}
