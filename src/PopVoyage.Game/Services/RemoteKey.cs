namespace PopVoyage.Game.Services;

/// <summary>One remote-configuration key and the field of <see cref="RemoteSettings"/> that holds its value.</summary>
public sealed class RemoteKey(string key, RemoteKind kind, RemoteValue? fallback, bool stored,
    Func<RemoteSettings, RemoteValue> read, Action<RemoteSettings, RemoteValue> write)
{
    /// <summary>The key as the service and the store name it.</summary>
    public string Key { get; } = key;

    public RemoteKind Kind { get; } = kind;

    /// <summary>The registered default when the store has none; null means the value a new <see cref="RemoteSettings"/> starts with.</summary>
    public RemoteValue? Fallback { get; } = fallback;

    /// <summary>The default registered for this key: its fallback, else its field's value in <paramref name="fresh"/>, a new settings object.</summary>
    public RemoteValue Registered(RemoteSettings fresh) => Fallback ?? Read(fresh);

    /// <summary>Whether a fetched value is written back to the store, so it applies on the next launch.</summary>
    public bool Stored { get; } = stored;

    /// <summary>The field's current value in <paramref name="settings"/>.</summary>
    public RemoteValue Read(RemoteSettings settings) => read(settings);

    /// <summary>Sets the field in <paramref name="settings"/>; the value must be of <see cref="Kind"/>.</summary>
    public void Write(RemoteSettings settings, RemoteValue value) => write(settings, value);
}
