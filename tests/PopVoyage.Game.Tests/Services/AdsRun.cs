using PopVoyage.Game.Core;
using PopVoyage.Engine;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Level;

namespace PopVoyage.Game.Tests.Services;

/// <summary>
/// One launch with the analytics, the ad switchboard over the house network and the
/// promoted-app panel, all on fakes: a recording opener, a switchable network status and
/// pictures that arrive at once. The remote values are the built-in ones unless
/// <paramref name="remote"/> changes them before the ads start.
/// </summary>
internal sealed class AdsRun : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameManager GameManager => Host.Session().GameManager;
    public GameState GameState => Host.Session().GameState;
    public AdsRun(bool fill = true, int bestLevel = 10, Action<RemoteSettings>? remote = null)
    {
        Host = new HeadlessHost();
        PlayerData.BestLevelFinish = bestLevel;
        var services = new FireBaseServices(Analytics, new RemoteConfigService(null, Host.Log));
        Host.Scenes.Register("Loading", scene =>
        {
            FireBaseController.Create(scene, services, RemoteConfigTable.Keys);
            Ads = Tovi_AdManager.Create(scene, fill, Opener, Network);
            Panel = Zoryn_SmartMoreAppHandler.Create(scene, Promo);
        });
        Host.LoadScene("Loading");
        Host.Step();
        Host.SettleFetch();
        remote?.Invoke(Host.Remote());
    }

    public HeadlessHost Host { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingOpener Opener { get; } = new();

    public SwitchableNetwork Network { get; } = new();

    public PromoServices Promo => new(Opener, new InstantPictures());

    public Tovi_AdManager Ads { get; private set; } = null!;

    public Zoryn_SmartMoreAppHandler Panel { get; private set; } = null!;

    public HouseAdCard Card => Ads.House!.Card;

    /// <summary>Steps until the ads asked for at start have answered.</summary>
    public void SettleLoads() => Host.StepSeconds(FireBaseController.VIDEO_REQUEST_DELAY + 1f);

    public int CountEvents(string prefix) => Analytics.Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}

internal sealed class RecordingOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public void Open(Uri address) => Opened.Add(address);
}

internal sealed class SwitchableNetwork : INetworkStatus
{
    public bool IsReachable { get; set; } = true;
}

/// <summary>Every picture is a 2x2 texture, there at once.</summary>
internal sealed class InstantPictures : IPictureLoader
{
    public Task<Texture> LoadAsync(Uri address, CancellationToken cancel) =>
        Task.FromResult(new Texture(address.AbsoluteUri, 2, 2, new byte[16]));
}
