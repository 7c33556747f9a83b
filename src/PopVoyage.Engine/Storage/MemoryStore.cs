/*
 * Keeps integers and strings as objects in one dictionary, so the last write to a key sets both
 * its value and its type, which the getters test before answering.
 */
namespace PopVoyage.Engine.Storage;

/// <summary>A store that lives in memory only: for tests, and the fall-back when no file can be opened.</summary>
public sealed class MemoryStore(StoreNotice notice = StoreNotice.None) : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Text is not parsed: after SetString("a", "5"), GetInt("a", 1) answers 1.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>
    /// Removing an absent key does nothing.
    /// </summary>
    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    /// <summary>
    /// Fixed at construction; no later write changes it.
    /// </summary>
    public StoreNotice Notice => notice;

    public void SaveLastGood() { }
}
