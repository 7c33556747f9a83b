using PopVoyage.Engine;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Level;

namespace PopVoyage.Game.Tests.Services;

/// <summary>
/// One launch of the game with the run's controller: a headless host over the given
/// store (kept between launches), a recording analytics and the given remote source. The
/// controller has started by the end of the constructor, and unless told otherwise its
/// first fetch has been applied.
/// </summary>
internal sealed class FireBaseRun : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public static readonly DateTime Day0 = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    public FireBaseRun(IKeyValueStore store, IRemoteSource? source = null, DateTime? now = null, bool withServices = true, bool settle = true, string listViewAdJsonData = "")
    {
        Host = new HeadlessHost(clock: new FakeClock(now ?? Day0), store: store);
        var services = withServices ? new FireBaseServices(Analytics, new RemoteConfigService(source, Host.Log)) : null;
        Host.Scenes.Register("Loading", scene => FireBaseController.Create(scene, services, RemoteConfigTable.Keys, listViewAdJsonData));
        Host.LoadScene("Loading");
        Host.Step();
        Controller = Host.Get<FireBaseController>();
        if (settle) Settle();
    }

    /// <summary>Steps frames until the running fetch (if any) has been applied.</summary>
    public void Settle() => Host.SettleFetch();

    public HeadlessHost Host { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public FireBaseController Controller { get; }

    public RemoteSettings Remote => Host.Remote();

    public RunAnalytics RunAnalytics => Host.RunAnalytics();

    public void Dispose() => Host.Dispose();
}

/// <summary>A remote source that answers when the test says so, from any thread.</summary>
internal sealed class ManualSource : IRemoteSource
{
    private readonly TaskCompletionSource<string> answer = new();

    public string Location => "test://remote";

    public Task<string> ReadAsync(CancellationToken cancel) => answer.Task;

    public void Answer(string document) => answer.SetResult(document);
}

/// <summary>A remote source that always answers the same document at once.</summary>
internal sealed class FixedSource(string document) : IRemoteSource
{
    public string Location => "test://fixed";

    public Task<string> ReadAsync(CancellationToken cancel) => Task.FromResult(document);
}
