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
}
