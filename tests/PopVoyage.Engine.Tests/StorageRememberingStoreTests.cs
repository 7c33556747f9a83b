/*
 * Checks that RememberingStore, which keeps what it has read, gives the same answers as the store
 * beneath it. Calls pass from remembering through counted, which counts reads, to plain, the real
 * store. The tests read plain directly for the expected answer, and do so again after writes and
 * deletes made through the remembering store. The three fields belong together and are replaced as
 * one when a case runs on SQLite.
 */
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine.Tests;

public sealed class StorageRememberingStoreTests : IDisposable
{
    private readonly StorageTempFolder folder = new();
    private IKeyValueStore plain = new MemoryStore();
    private CountingStore counted;
    private RememberingStore remembering;

    public StorageRememberingStoreTests() => (counted, remembering) = Over(plain);

    /// <summary>
    /// The store is closed first, because the folder it has its file in is deleted next. The cast
    /// skips a store that has nothing to dispose.
    /// </summary>
    public void Dispose()
    {
        (plain as IDisposable)?.Dispose();
        folder.Dispose();
    }

    private static (CountingStore, RememberingStore) Over(IKeyValueStore store)
    {
        // The values go straight into the store before it is wrapped, so the remembering store has
        // not seen them and must fetch them from below.
        store.SetInt("lives", 3);
        store.SetInt("low", int.MinValue);
        store.SetString("stamp", "638700000000000000");
        store.SetString("empty", "");
        // Text that looks like a number: GetInt must answer the default here, not 12.
        store.SetString("digits", "12");
        var counting = new CountingStore(store);
        return (counting, new RememberingStore(counting));
    }

    public static TheoryData<string, bool> Keys => new()
    {
        { "lives", false }, { "low", false }, { "stamp", false }, { "empty", false }, { "digits", false }, { "absent", false },
        { "lives", true }, { "low", true }, { "digits", true }, { "absent", true },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Answers_what_the_store_underneath_answers_before_and_after_writes_and_deletes(string key, bool onSqlite)
    {
        if (onSqlite)
        {
            plain = SqliteStore.Open(folder.File("progress.db"), new MemoryLog());
            (counted, remembering) = Over(plain);
        }
        // Comparing before each change also makes the remembering store hold an answer for the
        // key, which the following write or delete then has to replace.
        AssertSameAnswers(key);
        remembering.SetString(key, "7");
        AssertSameAnswers(key);
        remembering.SetInt(key, 7);
        AssertSameAnswers(key);
        remembering.DeleteKey(key);
        AssertSameAnswers(key);
        // The key was just deleted, so it is set again to give DeleteAll something to remove.
        remembering.SetInt(key, 9);
        remembering.DeleteAll();
        AssertSameAnswers(key);
    }

    [Fact]
    public void Reads_a_key_from_the_store_underneath_only_once()
    {
        for (int i = 0; i < 10; i++)
        {
            remembering.GetInt("lives");
            remembering.GetString("stamp");
            remembering.HasKey("absent");
        }
        // Taken before the write, so an unchanged count at the end means that neither SetInt nor
        // the GetInt after it read from the store below.
        int firstReads = counted.Reads;
        remembering.SetInt("lives", 2);

        Assert.Equal(2, remembering.GetInt("lives"));
        Assert.Equal(firstReads, counted.Reads);
    }

    private void AssertSameAnswers(string key)
    {
        Assert.Equal(plain.HasKey(key), remembering.HasKey(key));
        Assert.Equal(plain.GetInt(key, -1), remembering.GetInt(key, -1));
        // A second default for the same key: if the store had remembered the -1 it answered for an
        // absent key, it would wrongly repeat it here instead of int.MaxValue.
        Assert.Equal(plain.GetInt(key, int.MaxValue), remembering.GetInt(key, int.MaxValue));
        Assert.Equal(plain.GetString(key, "default"), remembering.GetString(key, "default"));
    }

    /// <summary>Passes everything on and counts the reads.</summary>
    private sealed class CountingStore(IKeyValueStore inner) : IKeyValueStore
    {
        /// <summary>
        /// Goes up by one for each HasKey, GetInt or GetString call, found or not. Writes and
        /// deletes leave it alone.
        /// </summary>
        public int Reads { get; private set; }

        public bool HasKey(string key) { Reads++; return inner.HasKey(key); }
        public int GetInt(string key, int defaultValue = 0) { Reads++; return inner.GetInt(key, defaultValue); }
        public string GetString(string key, string defaultValue = "") { Reads++; return inner.GetString(key, defaultValue); }
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public StoreNotice Notice => inner.Notice;
        public void SaveLastGood() => inner.SaveLastGood();
    }
}
