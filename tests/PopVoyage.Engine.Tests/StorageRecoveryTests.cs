/*
 * Puts stores on disk that cannot be used as they are, opens them through the factory or
 * SqliteStore, and checks which values come back, which notice the store carries and how many
 * lines are logged. Make runs raw SQL on a file, Damage overwrites part of it and Scalar reads one
 * value back without going through the store. Values can return from two sources: the rows still
 * readable in the bad file, and the last good copy written by SaveLastGood. The notice tells the
 * outcome: Restored, StartedAnew, NotSaving or None.
 */
using Microsoft.Data.Sqlite;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine.Tests;

/// <summary>Stores the game did not write as it writes them: other layouts, NULLs, damage; and what comes back.</summary>
public sealed class StorageRecoveryTests : IDisposable
{
    private readonly StorageTempFolder folder = new();
    private readonly MemoryLog log = new();

    private string DbPath => folder.File("progress.db");

    public void Dispose() => folder.Dispose();

    // Each leaves "level" = 7 somewhere a reader of the file can find it.
    public static TheoryData<string, string> UnusableLayouts => new()
    {
        { "no type column", "CREATE TABLE kv(k TEXT PRIMARY KEY, v TEXT); INSERT INTO kv VALUES('level', '7');" },
        { "a view", "CREATE TABLE old(k TEXT, v TEXT, t INTEGER); INSERT INTO old VALUES('level', '7', 0); CREATE VIEW kv AS SELECT * FROM old;" },
        { "not keyed", "CREATE TABLE kv(k TEXT, v TEXT, t INTEGER); INSERT INTO kv VALUES('level', '7', 0);" },
        { "a newer layout", "CREATE TABLE kv(k TEXT PRIMARY KEY, v TEXT, t INTEGER); INSERT INTO kv VALUES('level', '7', 0); PRAGMA user_version = 99;" },
        { "a negative layout", "CREATE TABLE kv(k TEXT PRIMARY KEY, v TEXT, t INTEGER); INSERT INTO kv VALUES('level', '7', 0); PRAGMA user_version = -3;" },
    };

    [Theory]
    [MemberData(nameof(UnusableLayouts))]
    public void AStoreWhoseLayoutCannotBeUsedIsMovedAsideAndItsValuesCarryOn(string layout, string sql)
    {
        Make(DbPath, sql);

        var store = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log));
        // Written before the reopen, so the final check covers both the value rescued from the old
        // file, 7, and a new write to the replacement, 3.
        store.SetInt("BestLevelFinish", 3);
        store.Dispose();

        Assert.True(File.Exists(DbPath + ".damaged-1"), layout);
        Assert.Contains("cannot be used", Assert.Single(log.Lines));
        Assert.Equal(StoreNotice.Restored, store.Notice);
        using var reopened = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log));
        Assert.Equal((7, 3), (reopened.GetInt("level"), reopened.GetInt("BestLevelFinish")));
        // The notice belongs to the open that did the repair. The next open finds a sound file, so
        // it reports nothing and logs nothing more.
        Assert.Equal(StoreNotice.None, reopened.Notice);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AFileFromBeforeLayoutVersionsIsMigratedInPlace()
    {
        // The table has the key and all three columns, but user_version is left at SQLite's
        // default of 0. That is the difference from the unusable layouts: this file stays where it
        // is and is raised to version 1.
        Make(DbPath, "CREATE TABLE kv(k TEXT PRIMARY KEY NOT NULL, v TEXT NOT NULL, t INTEGER NOT NULL) WITHOUT ROWID; INSERT INTO kv VALUES('level', '7', 0);");

        using (var store = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log)))
            Assert.Equal(7, store.GetInt("level"));

        Assert.Empty(log.Lines);
        Assert.False(File.Exists(DbPath + ".damaged-1"));
        // SQLite integers arrive as long, so the expected value must be 1L; an int 1 boxed as
        // object would not be equal.
        Assert.Equal(1L, Scalar(DbPath, "PRAGMA user_version"));
    }

    [Fact]
    public void ANullValueReadsAsAbsentWithOneLineAndIsReplacedByTheNextWrite()
    {
        // One row lacks its value and the other its type, and either NULL makes the key read as
        // absent.
        Make(DbPath, "CREATE TABLE kv(k TEXT PRIMARY KEY, v TEXT, t INTEGER); INSERT INTO kv VALUES('level', NULL, 0), ('name', 'x', NULL);");
        using var store = SqliteStore.Open(DbPath, log);

        Assert.Equal((1, "none"), (store.GetInt("level", 1), store.GetString("name", "none")));
        Assert.False(store.HasKey("level"));
        // One line for each of the two keys, although "level" was asked for twice, by GetInt and
        // by HasKey.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Contains("holds NULL", l));

        store.SetInt("level", 2);
        Assert.Equal(2, store.GetInt("level"));
        // The write replaced the NULL row, so reading the key again adds no third line.
        Assert.Equal(2, log.Lines.Count);
    }

    public static TheoryData<string> Damages => new() { "not a database", "the first pages overwritten" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedStoreComesBackFromItsLastGoodCopyAndWhatItStillHolds(string damage)
    {
        using (var store = SqliteStore.Open(DbPath, log))
        {
            store.SetInt("BestLevelFinish", 12);
            store.SetString("time_stamp", "638000000000000000");
            store.SaveLastGood();
            // Written after the copy was saved, so the copy holds 12 and the main file 13. Which
            // one returns depends on what can still be read from the damaged file.
            store.SetInt("BestLevelFinish", 13);
            // These rows make the file long enough for Damage, which overwrites bytes up to 12287
            // and would throw on a shorter array.
            for (int i = 0; i < 300; i++) store.SetString("padding_" + i, new string('p', 60));
        }
        // Pooled connections have to let go of the file before Damage rewrites it.
        SqliteConnection.ClearAllPools();
        Damage(DbPath, damage);

        using var restored = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log));

        Assert.Equal(StoreNotice.Restored, restored.Notice);
        Assert.Equal("638000000000000000", restored.GetString("time_stamp"));
        // the damaged file's own row, where it survived, is newer than the copy
        Assert.Contains(restored.GetInt("BestLevelFinish"), new[] { 12, 13 });
        Assert.Contains("progress.db.damaged-1", Assert.Single(log.Lines));
    }

    [Fact]
    public void ADamagedStoreWithNothingToRecoverStartsAnewAndSaysSo()
    {
        // With no rows to read and no saved copy, both sources of old values are empty, which is
        // what separates StartedAnew from Restored.
        File.WriteAllText(DbPath, "not SQLite at all, and no copy beside it");

        using var store = Assert.IsType<SqliteStore>(KeyValueStoreFactory.Open(folder.Path, log));

        Assert.Equal(StoreNotice.StartedAnew, store.Notice);
        Assert.Contains("starts anew", Assert.Single(log.Lines));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedPlaysOnFromWhatCanBeReadAndSaysItCannotSave()
    {
        using (var store = SqliteStore.Open(DbPath, log))
        {
            store.SetInt("BestLevelFinish", 9);
            // The copy is a file of its own, so it outlives the deletion of the main file below
            // and is where the 9 comes from.
            store.SaveLastGood();
        }
        SqliteConnection.ClearAllPools();
        File.Delete(DbPath);
        // a folder where the file should be: SQLite cannot open it, and it is no damage to move aside
        Directory.CreateDirectory(DbPath);

        var memory = Assert.IsType<MemoryStore>(KeyValueStoreFactory.Open(folder.Path, log));

        Assert.Equal(StoreNotice.NotSaving, memory.Notice);
        Assert.Equal(9, memory.GetInt("BestLevelFinish"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void AStoreThatFailsMidRunSaysItCannotSave()
    {
        using var store = SqliteStore.Open(DbPath, log);
        store.SetInt("level", 4);
        Assert.Equal(StoreNotice.None, store.Notice);
        // The trigger is stored in the database file, so it also stops inserts made through the
        // store's own connection. The key "other" is new and therefore needs an insert.
        Make(DbPath, "CREATE TRIGGER block BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'disk full'); END;");

        store.SetInt("other", 1);

        Assert.Equal(StoreNotice.NotSaving, store.Notice);
        // The earlier value and the one whose write failed can both still be read, so the run goes
        // on with complete data.
        Assert.Equal((4, 1), (store.GetInt("level"), store.GetInt("other")));
    }

    [Fact]
    public void TheLastGoodCopyIsAWholeStoreAndLeavesNoTemporaryFile()
    {
        using var store = SqliteStore.Open(DbPath, log);
        store.SetInt("level", 5);
        store.SaveLastGood();
        // Changed between the two saves, so finding 6 in the copy proves that the second save
        // replaced the first.
        store.SetInt("level", 6);
        store.SaveLastGood();

        Assert.False(File.Exists(store.LastGoodPath + ".tmp"));
        Assert.Equal("ok", Scalar(store.LastGoodPath, "PRAGMA integrity_check"));
        // The v column holds text, also for integers, so the value comes back as the string "6".
        Assert.Equal("6", Scalar(store.LastGoodPath, "SELECT v FROM kv WHERE k = 'level'"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Creates the database when the file is missing and runs all statements in the text. Without
    /// pooling the file is released as soon as the connection is disposed, so the store can open
    /// it, or the factory move it, right afterwards.
    /// </summary>
    private static void Make(string path, string sql)
    {
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Gives the first column of the first row. Read-only mode makes a missing file an error, where
    /// the default mode would create an empty database and hide its absence.
    /// </summary>
    private static object? Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Damage(string path, string damage)
    {
        // a checkpointed file, so the damage is in the file and not a journal beside it
        Make(path, "PRAGMA wal_checkpoint(TRUNCATE);");
        byte[] bytes = File.ReadAllBytes(path);
        // The first 100 bytes are the SQLite file header, and without it the file is not
        // recognised as a database. The other case fills bytes 4096 to 12287, the second and third
        // pages at 4096 bytes a page, and leaves the first page with its header intact.
        if (damage == "not a database") Array.Fill(bytes, (byte)'?', 0, 100);
        else Array.Fill(bytes, (byte)0x5A, 4096, 2 * 4096);
        File.WriteAllBytes(path, bytes);
    }
}
