namespace PopVoyage.Engine.Storage;

/// <summary>
/// Answers reads from memory: each key is read from the store underneath once, and every
/// write and delete goes to both, so a value read every few frames (the lives clock) costs a
/// dictionary look-up instead of a query and its allocations. Answers exactly what the store
/// underneath would, as long as nothing else writes to that store.
/// </summary>
public sealed class RememberingStore(IKeyValueStore store) : IKeyValueStore, IDisposable
{
    // handed to the store as a default, so its answer tells "no text here" from any stored text
    private static readonly string NoText = new('\0', 1);

    private readonly Dictionary<string, Entry> known = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Read(key).Exists;

    public int GetInt(string key, int defaultValue = 0) => Read(key) is { IsInt: true } entry ? entry.Int : defaultValue;

    public string GetString(string key, string defaultValue = "") => Read(key).Text ?? defaultValue;

    public void SetInt(string key, int value)
    {
        store.SetInt(key, value);
        known[key] = new Entry(Exists: true, IsInt: true, value, Text: null);
    }

    public void SetString(string key, string value)
    {
        store.SetString(key, value);
        known[key] = new Entry(Exists: true, IsInt: false, 0, value);
    }

    public void DeleteKey(string key)
    {
        store.DeleteKey(key);
        known.Remove(key);
    }

    public void DeleteAll()
    {
        store.DeleteAll();
        known.Clear();
    }

    public StoreNotice Notice => store.Notice;

    public void SaveLastGood() => store.SaveLastGood();

    public void Dispose() => (store as IDisposable)?.Dispose();

    private Entry Read(string key)
    {
        if (known.TryGetValue(key, out var entry)) return entry;
        entry = Load(key);
        known[key] = entry;
        return entry;
    }

    private Entry Load(string key)
    {
        if (!store.HasKey(key)) return default;
        // two defaults tell a stored int that happens to equal one of them from no int at all
        int low = store.GetInt(key, int.MinValue);
        if (low != int.MinValue || store.GetInt(key, int.MaxValue) != int.MaxValue) return new Entry(true, true, low, null);
        string text = store.GetString(key, NoText);
        return new Entry(true, false, 0, ReferenceEquals(text, NoText) ? null : text);
    }

    private readonly record struct Entry(bool Exists, bool IsInt, int Int, string? Text);
}
