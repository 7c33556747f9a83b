/*
 * Tests SqliteStore directly on a database file, without the factory that picks and repairs
 * stores. The tests cover values across a reopen, reads as the wrong type, two stores sharing one
 * file, and a file that starts to refuse writes. They share one log per test, and an empty log is
 * part of the expected result wherever nothing should go wrong. BlockWrites causes the failure
 * from outside, through its own connection to the same file.
 */
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine.Tests;

public sealed class StorageSqliteStoreTests : IDisposable
{
    private readonly StorageTempFolder folder = new();
    private readonly MemoryLog log = new();

    private string DbPath => folder.File("progress.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveAReopen()
    {
        // If keys were pasted into the SQL text, the quote would end the literal and the rest
        // would drop the table. Reading the value back under this key shows it is handled as data.
        const string hostile = "x'); DROP TABLE kv; --";
        using (var store = SqliteStore.Open(DbPath, log))
        {
            store.SetInt("level", 7);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            // Far beyond the range of int, so a number of this size has to be stored as text.
            store.SetString("time_stamp", "639012345678901234");
            store.SetString("empty", "");
            store.SetString(hostile, "Épée ★ 🎈");
            store.SetInt("BestLevelFinish", 3);
            // A second write to the same key replaces the first, so 4 is expected after the
            // reopen.
            store.SetInt("BestLevelFinish", 4);
            store.SetInt("changes_type", 1);
            // The later write changes the type along with the value, otherwise GetString would
            // answer its default.
            store.SetString("changes_type", "now text");
            store.SetInt("deleted", 9);
            store.DeleteKey("deleted");
            // Deleting an absent key is no error, which the empty log at the end confirms.
            store.DeleteKey("never_there");
        }

        using var reopened = SqliteStore.Open(DbPath, log);
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal("639012345678901234", reopened.GetString("time_stamp"));
        Assert.True(reopened.HasKey("empty"));
        // A stored empty string differs from an absent key, so the default must not be returned.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("Épée ★ 🎈", reopened.GetString(hostile));
        Assert.Equal(4, reopened.GetInt("BestLevelFinish"));
        Assert.Equal("now text", reopened.GetString("changes_type"));
        Assert.False(reopened.HasKey("deleted"));
        Assert.Equal(5, reopened.GetInt("deleted", 5));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ReadingAsTheOtherTypeAnswersTheDefaultAsTheMemoryStoreDoes()
    {
        using var sqlite = SqliteStore.Open(DbPath, log);
        // Both kinds of store go through the same steps, so code that falls back to the memory
        // store sees the same behaviour.
        foreach (IKeyValueStore store in new IKeyValueStore[] { sqlite, new MemoryStore() })
        {
            store.SetInt("n", 12);
            store.SetString("s", "34");
            // There is no conversion between types: 12 does not read as "12", nor "34" as 34.
            // HasKey ignores the type and is true for both.
            Assert.Equal("none", store.GetString("n", "none"));
            Assert.Equal(-1, store.GetInt("s", -1));
            Assert.True(store.HasKey("n") && store.HasKey("s"));
            store.DeleteAll();
            Assert.False(store.HasKey("n") || store.HasKey("s"));
        }
    }

    [Fact]
    public void TwoHandlesOnOneFileSeeEachOthersWrites()
    {
        using var first = SqliteStore.Open(DbPath, log);
        using var second = SqliteStore.Open(DbPath, log);

        first.SetInt("current_live", 3);
        Assert.Equal(3, second.GetInt("current_live"));

        second.SetInt("current_live", 2);
        second.SetString("time_stamp", "42");
        // The first store wrote 3 itself and must still see the 2 written by the other, so it
        // cannot answer from its own earlier value.
        Assert.Equal(2, first.GetInt("current_live"));
        Assert.Equal("42", first.GetString("time_stamp"));

        first.DeleteKey("time_stamp");
        Assert.False(second.HasKey("time_stamp"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AFileThatFailsMidRunLogsOnceAndKeepsTheRunGoingInMemory()
    {
        using var store = SqliteStore.Open(DbPath, log);
        store.SetInt("level", 5);
        store.SetString("name", "before");
        store.SetInt("NumberStar_1", 3);
        BlockWrites(DbPath);

        // The first blocked write logs the failure. The calls after it add no line, which is why a
        // single line is expected below.
        store.SetInt("level", 6);
        store.SetString("name", "after");
        store.DeleteKey("never_there");

        Assert.Single(log.Lines);
        Assert.Contains(DbPath, log.Lines[0]);
        Assert.Equal(6, store.GetInt("level"));
        Assert.Equal("after", store.GetString("name"));
        // Written before the failure and untouched since, so the values already in the file have
        // to stay readable as well as the new ones.
        Assert.Equal(3, store.GetInt("NumberStar_1"));

        SqliteConnection.ClearAllPools();
        using var reopened = SqliteStore.Open(DbPath, new MemoryLog());
        // The file still has the value from before the block, and the 6 lived only in the first
        // store's memory.
        Assert.Equal(5, reopened.GetInt("level"));
    }

    // Another connection makes every write to the table fail, as a full disk would.
    private static void BlockWrites(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path}");
        connection.Open();
        using var command = connection.CreateCommand();
        // Triggers are saved in the database file and so bind the store's connection too. Insert,
        // update and delete each need their own, and ABORT undoes the statement and reports an
        // error to the writer.
        command.CommandText = """
            CREATE TRIGGER block_insert BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'writes blocked'); END;
            CREATE TRIGGER block_update BEFORE UPDATE ON kv BEGIN SELECT RAISE(ABORT, 'writes blocked'); END;
            CREATE TRIGGER block_delete BEFORE DELETE ON kv BEGIN SELECT RAISE(ABORT, 'writes blocked'); END;
            """;
        command.ExecuteNonQuery();
    }
}
