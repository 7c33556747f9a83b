using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

public sealed partial class FireBaseController
{
    /// <summary>The default registered for each key at start, in table order.</summary>
    public readonly Dictionary<string, RemoteValue> defaultConfig = new(StringComparer.Ordinal);

    /// <summary>Real seconds after a fetch completes at which a rewarded video is requested with the new values.</summary>
    public const float VIDEO_REQUEST_DELAY = 3f;

    private Task<RemoteFetch>? pendingFetch;

    /// <summary>A fetch has started and its result is not applied yet.</summary>
    public bool IsFetching => pendingFetch != null;

    /// <summary>
    /// Starts a fetch of the remote values; its result is applied on the main thread in a
    /// later frame. Does nothing without services, or while a fetch is still on its way
    /// (that one brings the newest values anyway).
    /// </summary>
    public void FetchData()
    {
        if (services == null || pendingFetch != null) return;
        pendingFetch = services.RemoteConfig.FetchAsync();
    }

    private void InitializeRemoteConfig(RemoteConfigService remoteConfig)
    {
        defaultConfig.Clear();
        var fresh = new RemoteSettings();
        foreach (var key in remoteKeys)
        {
            var fallback = key.Registered(fresh);
            defaultConfig[key.Key] = key.Stored ? StoredOr(key, fallback) : fallback;
        }
        remoteConfig.SetDefaults(defaultConfig);
        FetchData();
    }

    // Polled each frame, so the fetch's result is only ever touched here, on the main thread.
    private void ApplyFinishedFetch()
    {
        if (pendingFetch is not { IsCompleted: true } done) return;
        pendingFetch = null;
        OnFetchComplete(done.IsCompletedSuccessfully
            ? done.Result
            : RemoteFetch.Failed(done.Exception?.GetBaseException().Message ?? "the fetch was cancelled"));
    }

    private void OnFetchComplete(RemoteFetch fetch)
    {
        var remoteConfig = services!.RemoteConfig;
        if (fetch.Succeeded)
        {
            remoteConfig.Activate(fetch);
            Host.Log.Write($"Remote config: fetched {remoteConfig.SourceLocation} at {Host.Clock.Now:yyyy-MM-dd HH:mm:ss}");
        }
        else
        {
            Host.Log.Write($"Remote config: fetch failed: {fetch.Failure}; using the stored and built-in values");
        }
        GetRemoteConfigFromFireBase(remoteConfig);
        Delay(VIDEO_REQUEST_DELAY, () => Host.Services.Find<Tovi_AdManager>()?.RequestVideo(), unscaled: true);
        Events.AppLoading();
    }

    /// <summary>Every key, in table order: its value from the service into the host's settings, and into the store where the table says so.</summary>
    private void GetRemoteConfigFromFireBase(RemoteConfigService remoteConfig)
    {
        foreach (var key in remoteKeys)
        {
            var value = key.Kind switch
            {
                RemoteKind.Bool => RemoteValue.Of(remoteConfig.GetBoolean(key.Key)),
                RemoteKind.Int => RemoteValue.Of(remoteConfig.GetLong(key.Key)),
                _ => RemoteValue.Of(remoteConfig.GetString(key.Key)),
            };
            key.Write(RemoteSettings, value);
            if (key.Stored) Store(key.Key, value);
        }
    }

    /// <summary>The value the store keeps for a key, else <paramref name="fallback"/>. A stored switch is on only as "true".</summary>
    private RemoteValue StoredOr(RemoteKey key, RemoteValue fallback)
    {
        if (!PlayerData.HasKey(key.Key)) return fallback;
        return key.Kind switch
        {
            RemoteKind.Bool => RemoteValue.Of(PlayerData.GetString(key.Key, "") == "true"),
            RemoteKind.Int => RemoteValue.Of((long)PlayerData.GetInt(key.Key, (int)fallback.Int)),
            _ => RemoteValue.Of(PlayerData.GetString(key.Key, fallback.Text ?? "")),
        };
    }

    private void Store(string key, RemoteValue value)
    {
        switch (value.Kind)
        {
            case RemoteKind.Bool:
                PlayerData.SetString(key, value.Bool ? "true" : "false");
                break;
            case RemoteKind.Int:
                // the store keeps 32-bit ints: the low half of the value
                PlayerData.SetInt(key, unchecked((int)value.Int));
                break;
            default:
                PlayerData.SetString(key, value.Text ?? "");
                break;
        }
    }
}
