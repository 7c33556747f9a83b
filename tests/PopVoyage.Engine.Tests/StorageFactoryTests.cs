/*
 * Checks what KeyValueStoreFactory.Open hands back for a folder in good, unusable or damaged
 * condition. Each test prepares a folder under the shared temporary one, opens it, then looks at
 * the type of store, the files on disk and the lines in the shared log. A folder that cannot be
 * used gives a MemoryStore, while a damaged file is renamed and a new SqliteStore takes its place.
 * The two private helpers build the damaged files and return their exact bytes for comparison.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine.Tests;

public sealed class StorageFactoryTests : IDisposable
{
    private readonly StorageTempFolder folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void OpensAFileStoreInAFolderItCreates()
    {
        string dataDir = Path.Combine(folder.Path, "a", "b");

        var store = KeyValueStoreFactory.Open(dataDir, log);

        var sqlite = Assert.IsType<SqliteStore>(store);
        sqlite.SetInt("level", 2);
        sqlite.Dispose();
        Assert.True(File.Exists(Path.Combine(dataDir, "progress.db")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AFolderThatCannotBeCreatedGivesAMemoryStoreAndOneLine()
    {
        // A folder under a regular file cannot exist, whoever runs the test.
        File.WriteAllText(folder.File("plain-file"), "");
        string dataDir = Path.Combine(folder.File("plain-file"), "pop-voyage");

        var store = KeyValueStoreFactory.Open(dataDir, log);

        Assert.IsType<MemoryStore>(store);
        Assert.Contains(dataDir, Assert.Single(log.Lines));
    }

    [StorageReadOnlyFolderFact]
    [UnsupportedOSPlatform("windows")]
    public void AReadOnlyFolderGivesAMemoryStoreAndOneLine()
    {
        string dataDir = folder.File("read-only");
        Directory.CreateDirectory(dataDir);
        // Without the write bit the folder can be entered but no database file can be created in
        // it. The temporary folder's Dispose sets the bit again before deleting.
        File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var store = KeyValueStoreFactory.Open(dataDir, log);

        Assert.IsType<MemoryStore>(store);
        Assert.Single(log.Lines);
    }

    public static TheoryData<string> Damages => new() { "not a database", "a page overwritten" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsKeptAsideAndAFreshStoreTakesItsPlace(string damage)
    {
        string path = folder.File("progress.db");
        byte[] damagedBytes = damage == "not a database" ? NotADatabase(path) : DatabaseWithAPageOverwritten(path);
        // The first name for a file set aside is already taken, so the factory has to go on to
        // ".damaged-2" and leave this one as it is.
        File.WriteAllText(path + ".damaged-1", "an earlier damaged file");

        var store = KeyValueStoreFactory.Open(folder.Path, log);

        var sqlite = Assert.IsType<SqliteStore>(store);
        string line = Assert.Single(log.Lines);
        Assert.Contains("progress.db.damaged-2", line);
        // The error's text goes into the log, and it must not break the entry into several lines.
        Assert.DoesNotContain('\n', line);
        Assert.Equal("an earlier damaged file", File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(damagedBytes, File.ReadAllBytes(path + ".damaged-2"));
        // Neither fixture holds "level": one has no rows, the other only NumberStar_ keys. The key
        // would be present only if the new store were not fresh.
        Assert.False(sqlite.HasKey("level"));
        sqlite.SetInt("level", 3);
        // Closed before the second open, so the value read there comes from the file and not from
        // this instance.
        sqlite.Dispose();

        using var reopened = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log));
        Assert.Equal(3, reopened.GetInt("level"));
        // The second open finds a healthy file and adds no line to the one from the first.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ADamagedFilesJournalMovesWithIt()
    {
        string path = folder.File("progress.db");
        NotADatabase(path);
        // A journal left under the old name would sit beside the fresh database, so it has to take
        // the damaged file's new name with its own suffix kept.
        File.WriteAllText(path + "-wal", "journal of the damaged file");

        using var store = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log));

        Assert.Equal("journal of the damaged file", File.ReadAllText(path + ".damaged-1-wal"));
    }

    private static byte[] NotADatabase(string path)
    {
        byte[] bytes = System.Text.Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("garbage, not SQLite. ", 200)));
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    // A real store with enough rows for several pages, then one page inside the table clobbered.
    private static byte[] DatabaseWithAPageOverwritten(string path)
    {
        using (var store = SqliteStore.Open(path, new MemoryLog()))
        {
            for (int i = 0; i < 400; i++) store.SetString("NumberStar_" + i, new string('x', 60));
        }
        // Closes pooled connections, so none still holds the file while its bytes are read and
        // replaced.
        SqliteConnection.ClearAllPools();
        byte[] bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length >= 4 * 4096, "the fixture should span several pages");
        // Fills bytes 8192 to 12287, the third page at 4096 bytes a page. The header in the first
        // page stays whole, so the file still looks like SQLite and the damage shows only further
        // in. The length check above keeps the range inside the file.
        Array.Fill(bytes, (byte)0x5A, 2 * 4096, 4096);
        File.WriteAllBytes(path, bytes);
        return bytes;
    }
}
