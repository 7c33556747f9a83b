using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

/// <summary>
/// The run's link to analytics and remote configuration, one per host. On its first wake it
/// resets the run's statics; at Start it checks the services, starts analytics (the
/// "app_loading" event, first start, daily retention), registers the defaults and fetches.
/// A fetch finishes off the main thread and is applied in the next frame's Update. The
/// program forwards the window's focus changes to <see cref="OnApplicationPause"/> and
/// its closing to <see cref="OnApplicationQuit"/>.
/// </summary>
public sealed partial class FireBaseController : PersistentSingleton<FireBaseController>
{
    private PlayerData PlayerData => PlayerData.Of(Host);

    /// <summary>Seconds after start at which the promoted-app list is parsed.</summary>
    public const float LIST_VIEW_ADS_DELAY = 5f;

    private readonly FireBaseServices? services;

    /// <param name="services">The services of this run; null when there are none (the check then fails).</param>
    /// <param name="listViewAdJsonData">The promoted-app list used while the remote one is empty.</param>
    public FireBaseController(FireBaseServices? services, string listViewAdJsonData = "")
    {
        this.services = services;
        ListViewAdJsonData = listViewAdJsonData;
    }

    /// <summary>Result of the services' check at start.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Unavailable;

    /// <summary>The fallback promoted-app JSON; replaced by the remote text when that is not empty.</summary>
    public string ListViewAdJsonData { get; private set; }

    /// <summary>Levels started, won and lost in this process; raised by the screens that count them, never stored.</summary>
    public static int countPlay, countPlayWin, countPlayLose;

    /// <summary>The first pause/resume notification (sent at launch) has been seen.</summary>
    public static bool isStarted;

    public static FireBaseController Create(Scene scene, FireBaseServices? services, string listViewAdJsonData = "") =>
        scene.CreateNode(nameof(FireBaseController)).AddComponent(new FireBaseController(services, listViewAdJsonData));

    protected override void OnFirstAwake()
    {
        finishInitFirebase = false;
        sink = NullAnalytics.Instance;
        isStarted = false;
        countPlay = countPlayWin = countPlayLose = 0;
        listViewAdsData = new List<ItemListViewData>();
        for (int i = 0; i < startValues.Length; i++) RemoteConfigTable.Keys[i].Write(startValues[i]);
    }

    protected override void Start()
    {
        if (IsDuplicate) return;
        finishInitFirebase = false;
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
            if (!pause && !Tovi_AdManager.justShowInters)
            {
                if (Tovi_AdManager.IsInternetConnection(Host)) FetchData();
                if (!Tovi_AdManager.IsBannerLoaded() && !Tovi_AdManager.IsInterstitialLoaded()) Host.Services.Find<Tovi_AdManager>()?.RequestAds();
            }
            ReportDailyRetention();
        }
        isStarted = true;
    }

    /// <summary>The app is quitting: reports the run's level counts.</summary>
    public void OnApplicationQuit() => Events.PlayEachSession(countPlay, countPlayWin, countPlayLose);

    protected override void OnDestroy()
    {
        if (!IsDuplicate)
        {
            // events sent after the run's controller is gone have nowhere to go
            finishInitFirebase = false;
            sink = NullAnalytics.Instance;
        }
        base.OnDestroy();
    }

    private void InitializeAnalytics(IAnalytics analytics)
    {
        sink = analytics;
        finishInitFirebase = true;
        Events.AppLoading();
        RecordFirstStart();
        ReportDailyRetention();
    }
}
