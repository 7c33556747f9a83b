namespace PopVoyage.Engine.Storage;

/// <summary>
/// The persistent settings store: integers and strings by string key. A written value
/// survives a restart without any save call. Integers and strings share one key space;
/// reading a key as the other type answers the default.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// What the player should be told about their saved progress; None while all is well.
    /// Set at opening when a damaged store was restored (or could not be), and when
    /// progress stops being saved.
    /// </summary>
    StoreNotice Notice { get; }

    /// <summary>
    /// Keeps a copy of the store as it is now, from which a damaged store is restored at the
    /// next opening. Call it when progress is whole (at a level's end). A store without a
    /// file keeps nothing.
    /// </summary>
    void SaveLastGood();
}
