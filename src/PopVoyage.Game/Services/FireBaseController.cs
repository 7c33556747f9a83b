using PopVoyage.Engine.Scene;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

/// <summary>
/// The run's link to analytics and remote configuration, one per host, filling the host's
/// <see cref="RunAnalytics"/> and <see cref="RemoteSettings"/>. At Start it checks the services, starts analytics (the
/// "app_loading" event, first start, daily retention), registers the defaults and fetches.
/// A fetch finishes off the main thread and is applied in the next frame's Update. The
/// program forwards the window's focus changes to <see cref="OnApplicationPause"/> and
/// its closing to <see cref="OnApplicationQuit"/>.
/// </summary>
public sealed partial class FireBaseController : PersistentSingleton<FireBaseController>
{
    private PlayerData PlayerData => PlayerData.Of(Host);

    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    private RunAnalytics Analytics => RunAnalytics.Of(Host);

    /// <summary>The gated analytics of this run (<see cref="RunAnalytics.Events"/>).</summary>
    public IAnalytics Events => Analytics.Events;

    public void LogEvent(string eventName) => Events.LogEvent(eventName);

    public void LogEvent(string eventName, string paramName, string paramValue) =>
        Events.LogEvent(eventName, AnalyticsParameter.Of(paramName, paramValue));

    /// <summary>Sent as a 64-bit integer parameter.</summary>
    public void LogEvent(string eventName, string paramName, int paramValue) =>
        Events.LogEvent(eventName, AnalyticsParameter.Of(paramName, (long)paramValue));

    /// <summary>Sent as a double parameter.</summary>
    public void LogEvent(string eventName, string paramName, float paramValue) =>
        Events.LogEvent(eventName, AnalyticsParameter.Of(paramName, (double)paramValue));

    /// <summary>Seconds after start at which the promoted-app list is parsed.</summary>
    public const float LIST_VIEW_ADS_DELAY = 5f;

    private readonly FireBaseServices? services;
    private readonly IReadOnlyList<RemoteKey> remoteKeys;

    /// <param name="services">The services of this run; null when there are none (the check then fails).</param>
    /// <param name="remoteKeys">Every remote-configuration key, in its fixed order (the game's table).</param>
    /// <param name="listViewAdJsonData">The promoted-app list used while the remote one is empty.</param>
    public FireBaseController(FireBaseServices? services, IReadOnlyList<RemoteKey> remoteKeys, string listViewAdJsonData = "")
    {
        this.services = services;
        this.remoteKeys = remoteKeys;
        ListViewAdJsonData = listViewAdJsonData;
    }

    /// <summary>Result of the services' check at start.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Unavailable;

    /// <summary>The fallback promoted-app JSON; replaced by the remote text when that is not empty.</summary>
    public string ListViewAdJsonData { get; private set; }

    /// <summary>The first pause/resume notification (sent at launch) has been seen.</summary>
    public bool isStarted;

    public static FireBaseController Create(Scene scene, FireBaseServices? services, IReadOnlyList<RemoteKey> remoteKeys, string listViewAdJsonData = "") =>
        scene.CreateNode(nameof(FireBaseController)).AddComponent(new FireBaseController(services, remoteKeys, listViewAdJsonData));

    protected override void Start()
    {
        if (IsDuplicate) return;
        Analytics.finishInitFirebase = false;
        dependencyStatus = services != null ? DependencyStatus.Available : DependencyStatus.Unavailable;
        if (services == null)
        {
            Host.Log.Write($"FireBase: services {dependencyStatus}; analytics stays silent and remote values keep their start values");
            return;
        }
        InitializeAnalytics(services.Analytics);
        InitializeRemoteConfig(services.RemoteConfig);
        Delay(LIST_VIEW_ADS_DELAY, ParseListViewAdsJsonData);
    }

    protected override void Update() => ApplyFinishedFetch();

    /// <summary>
    /// The app lost (<paramref name="pause"/> true) or regained the foreground. The first
    /// call, sent at launch, only marks the start; later ones run the daily retention
    /// report. A resume while no ad was just on screen also fetches the remote values
    /// again (when the internet is reachable) and asks for ads when none is loaded.
    /// </summary>
    public void OnApplicationPause(bool pause)
    {
        if (isStarted)
        {
            var ads = Host.Services.Find<Tovi_AdManager>();
            if (!pause && ads?.justShowInters != true)
            {
                if (Tovi_AdManager.IsInternetConnection(Host)) FetchData();
                if (ads != null && !ads.IsBannerLoaded() && !ads.IsInterstitialLoaded()) ads.RequestAds();
            }
            ReportDailyRetention();
        }
        isStarted = true;
    }

    /// <summary>The app is quitting: reports the run's level counts.</summary>
    public void OnApplicationQuit() => Events.PlayEachSession(Analytics.countPlay, Analytics.countPlayWin, Analytics.countPlayLose);

    protected override void OnDestroy()
    {
        // events sent after the run's controller is gone have nowhere to go
        if (!IsDuplicate) Analytics.Close();
        base.OnDestroy();
    }

    private void InitializeAnalytics(IAnalytics analytics)
    {
        Analytics.Open(analytics);
        Events.AppLoading();
        RecordFirstStart();
        ReportDailyRetention();
    }
}
