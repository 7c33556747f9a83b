using PopVoyage.Engine.Storage;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Services;

/// <summary>A store that notes the thread of every write, over another store.</summary>
internal sealed class ThreadRecordingStore(IKeyValueStore inner) : IKeyValueStore
{
    public List<int> Writers { get; } = new();

    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Note();
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Note();
        inner.SetString(key, value);
    }

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public StoreNotice Notice => inner.Notice;

    public void SaveLastGood() => inner.SaveLastGood();

    private void Note()
    {
        lock (Writers) Writers.Add(Environment.CurrentManagedThreadId);
    }
}

/// <summary>A remote source that answers its documents one fetch after another, the last one again after that.</summary>
internal sealed class SequenceSource(params string[] documents) : IRemoteSource
{
    private int next;

    public string Location => "test://sequence";

    public Task<string> ReadAsync(CancellationToken cancel) =>
        Task.FromResult(documents[Math.Min(Interlocked.Increment(ref next) - 1, documents.Length - 1)]);
}
