using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Store;

/// <summary>
/// The player's progress and settings in the persistent store, plus two fields that pass
/// choices between scenes within one run, one per host over the host's store. Every call
/// acts on the store at once; main thread only.
/// A stored value of the wrong type or not a number reads as the key's default with one
/// log line per key, and stays as it is unless a write rule of the key replaces it.
/// </summary>
public sealed partial class PlayerData
{
    private readonly IKeyValueStore store;
    private readonly ILog log;
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    /// <summary>Map boosters granted for the next level start; not persisted.</summary>
    public readonly List<MapBoosterType> currentMapBoosters = new();

    /// <summary>Set when a lost or replayed level returns to the map, so the map reopens its popup; not persisted.</summary>
    public bool retryOnLose;

    /// <param name="progressStore">The store the progress lives in: the host's.</param>
    public PlayerData(IKeyValueStore progressStore, ILog runLog)
    {
        store = progressStore;
        log = runLog;
    }

    /// <summary>The player data of <paramref name="host"/>, over its store and log; the first reader makes it.</summary>
    public static PlayerData Of(Engine.Host host) => host.Services.Find<PlayerData>() ?? Make(host);

    // apart, so the closure over the host is only made the once: read every frame, Of allocates nothing
    private static PlayerData Make(Engine.Host host) => host.Services.GetOrAdd(() => new PlayerData(host.Store, host.Log));

    /// <summary>Keeps the store's last good copy, from which a damaged store is restored (see IKeyValueStore.SaveLastGood).</summary>
    public void SaveLastGood() => store.SaveLastGood();

    public bool HasKey(string key) => store.HasKey(key);

    /// <summary>The stored int; 0 when absent or not an int.</summary>
    public int GetInt(string key) => store.GetInt(key);

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>
    /// The int under <paramref name="key"/>, or <paramref name="fallback"/> when it is absent
    /// (written first when <paramref name="writeWhenAbsent"/>) or unreadable (logged once).
    /// </summary>
    private int ReadInt(string key, int fallback, bool writeWhenAbsent = false)
    {
        if (!store.HasKey(key))
        {
            if (writeWhenAbsent) store.SetInt(key, fallback);
            return fallback;
        }
        // The store answers the default for a value it cannot read as an int; two different
        // defaults tell that apart from a stored value that happens to equal one of them.
        int value = store.GetInt(key, int.MinValue);
        if (value != int.MinValue || store.GetInt(key, int.MaxValue) != int.MaxValue) return value;
        ReportUnreadable(key, fallback);
        return fallback;
    }

    private void ReportUnreadable(string key, long fallback)
    {
        if (reportedKeys.Add(key))
            log.Write($"Progress store: \"{key}\" holds no readable number; reading it as {fallback}");
    }
}
