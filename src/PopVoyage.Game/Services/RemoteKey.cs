namespace PopVoyage.Game.Services;

/// <summary>One remote-configuration key and the static field that holds its value.</summary>
public sealed class RemoteKey(string key, RemoteKind kind, RemoteValue? fallback, bool stored,
    Func<RemoteValue> read, Action<RemoteValue> write)
{
    /// <summary>The key as the service and the store name it.</summary>
    public string Key { get; } = key;

    public RemoteKind Kind { get; } = kind;

    /// <summary>The registered default when the store has none; null means the field's value at start.</summary>
    public RemoteValue? Fallback { get; } = fallback;

    /// <summary>Whether a fetched value is written back to the store, so it applies on the next launch.</summary>
    public bool Stored { get; } = stored;

    /// <summary>The field's current value.</summary>
    public RemoteValue Read() => read();

    /// <summary>Sets the field; the value must be of <see cref="Kind"/>.</summary>
    public void Write(RemoteValue value) => write(value);
}
