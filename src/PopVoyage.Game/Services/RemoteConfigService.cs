using System.Text.Json;
using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>
/// The local remote-configuration service: registered defaults, a fetch from the
/// configured source, and the activated values. A key answers its activated value, else its
/// registered default. Everything but <see cref="FetchAsync"/> runs on the main thread.
/// </summary>
public sealed class RemoteConfigService
{
    private readonly IRemoteSource? source;
    private readonly ILog log;
    private readonly Dictionary<string, RemoteValue> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RemoteValue> active = new(StringComparer.Ordinal);

    /// <param name="source">Where documents come from; null when none is configured (every fetch then fails).</param>
    /// <param name="log">Gets one line per fetched value whose type does not fit its key.</param>
    public RemoteConfigService(IRemoteSource? source, ILog log)
    {
        this.source = source;
        this.log = log;
    }

    /// <summary>The configured path or address; null when there is none.</summary>
    public string? SourceLocation => source?.Location;

    /// <summary>Sets the default of each key; the default's kind is the key's type.</summary>
    public void SetDefaults(IEnumerable<KeyValuePair<string, RemoteValue>> keyDefaults)
    {
        foreach (var (key, value) in keyDefaults) defaults[key] = value;
    }

    /// <summary>
    /// Reads and parses the document off the main thread. Never faults: every problem
    /// becomes a failed <see cref="RemoteFetch"/>. Hand the result to <see cref="Activate"/>
    /// on the main thread.
    /// </summary>
    public Task<RemoteFetch> FetchAsync()
    {
        if (source == null) return Task.FromResult(RemoteFetch.Failed("no remote configuration source is set"));
        return Task.Run(async () =>
        {
            try
            {
                string text = await source.ReadAsync(CancellationToken.None).ConfigureAwait(false);
                return RemoteFetch.Parse(text, source.Location);
            }
            catch (RemoteSourceException e)
            {
                return RemoteFetch.Failed(e.Message);
            }
        });
    }

    /// <summary>
    /// Makes a successful fetch's values the active ones. A value of the wrong type for its
    /// key is logged and the key keeps what it answered before; members that are no key
    /// are ignored.
    /// </summary>
    public void Activate(RemoteFetch fetch)
    {
        if (fetch.Values == null) return;
        foreach (var (key, element) in fetch.Values)
        {
            if (!defaults.TryGetValue(key, out var registered)) continue;
            if (TryRead(element, registered.Kind, out var value)) active[key] = value;
            else log.Write($"Remote config: \"{key}\" should be {Describe(registered.Kind)}, got {Shorten(element.GetRawText())}; keeping {Shorten(Get(key).ToString())}");
        }
    }

    public bool GetBoolean(string key) => Get(key).Bool;

    public long GetLong(string key) => Get(key).Int;

    public string? GetString(string key) => Get(key).Text;

    private RemoteValue Get(string key) =>
        active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);

    private static bool TryRead(JsonElement element, RemoteKind kind, out RemoteValue value)
    {
        value = default;
        switch (kind)
        {
            case RemoteKind.Bool when element.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = RemoteValue.Of(element.GetBoolean());
                return true;
            case RemoteKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out long number):
                value = RemoteValue.Of(number);
                return true;
            case RemoteKind.String when element.ValueKind == JsonValueKind.String:
                value = RemoteValue.Of(element.GetString());
                return true;
            // JSON-valued texts (lists of apps, reminders) may be written inline instead of quoted
            case RemoteKind.String when element.ValueKind is JsonValueKind.Object or JsonValueKind.Array:
                value = RemoteValue.Of(element.GetRawText());
                return true;
            default:
                return false;
        }
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..77] + "...";

    private static string Describe(RemoteKind kind) => kind switch
    {
        RemoteKind.Bool => "true or false",
        RemoteKind.Int => "a whole number",
        _ => "a text",
    };
}
