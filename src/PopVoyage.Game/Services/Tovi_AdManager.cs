using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

/// <summary>
/// The switchboard every screen calls for ads: it applies the remote switches and level
/// thresholds, spaces interstitials apart, and routes the reward of a finished video to
/// the screen that asked for it. One per host; on the
/// desktop its networks are the in-game <see cref="HouseAdNetwork"/>. Main thread only.
/// </summary>
public sealed partial class Tovi_AdManager : PersistentSingleton<Tovi_AdManager>
{
    internal RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    private RunAnalytics Analytics => RunAnalytics.Of(Host);

    private PlayerData PlayerData => PlayerData.Of(Host);

    public enum TypeAd
    {
        NONE = 0,
        libad = 1,
        FAN = 2,
    }

    public const string libad_NETWORK = "libad";
    public const string FAN_NETWORK = "fan";

    /// <summary>An ad is on screen or closed less than this many real seconds ago.</summary>
    public const float JUST_SHOWN_SECONDS = 2f;

    /// <summary>Real seconds between the banner request and the interstitial request of <see cref="RequestAds"/>.</summary>
    public const float INTERSTITIAL_REQUEST_DELAY = 0.1f;

    /// <summary>An ad is on screen or was closed less than 2 s ago: blocks unforced interstitials and the resume-time refetch.</summary>
    public bool justShowInters;

    public bool bannerShow, loseFocusFromOpenAds, openFocusAds, isClickedFocusAds;

    public GoogleAdsManager googleAdsManager;

    private GameManager GameManager => GameSession.Of(Host).GameManager;

    /// <summary>The second network; made when the manager wakes.</summary>
    public gamesadsController gamesadsController = null!;
    public TypeAd bannerType, intertitialType;

    private readonly IAdNetwork mainNetwork;
    private readonly IAdNetwork secondNetwork;
    private readonly IUrlOpener urlOpener;
    private readonly INetworkStatus networkStatus;

    /// <param name="mainNetwork">Banners, interstitials and the first choice of rewarded videos.</param>
    /// <param name="secondNetwork">Rewarded videos when the main network has none ready.</param>
    public Tovi_AdManager(IAdNetwork mainNetwork, IAdNetwork secondNetwork, IUrlOpener urlOpener, INetworkStatus networkStatus)
    {
        this.mainNetwork = mainNetwork;
        this.secondNetwork = secondNetwork;
        this.urlOpener = urlOpener;
        this.networkStatus = networkStatus;
        googleAdsManager = new GoogleAdsManager(mainNetwork, this);
    }

    /// <summary>
    /// The desktop's manager on a node of <paramref name="scene"/> (kept across scenes) with
    /// the house network; <paramref name="fill"/> off makes every request answer "no fill".
    /// When a manager lives already, no second one is made: the running one requests ads
    /// again, as a duplicate would before removing itself.
    /// </summary>
    public static Tovi_AdManager Create(Engine.Scene.Scene scene, bool fill = true, IUrlOpener? urlOpener = null, INetworkStatus? networkStatus = null)
    {
        if (scene.Host.Services.Find<Tovi_AdManager>() is { IsDestroyed: false } running)
        {
            running.RequestAds();
            return running;
        }
        var node = scene.CreateNode(nameof(Tovi_AdManager));
        var house = node.AddComponent(new HouseAdNetwork(fill));
        return node.AddComponent(new Tovi_AdManager(house, house, urlOpener ?? new SystemUrlOpener(scene.Host.Log), networkStatus ?? SystemNetworkStatus.Instance));
    }

    /// <summary>The house network when the manager was made by <see cref="Create"/>; null for other networks.</summary>
    public HouseAdNetwork? House => mainNetwork as HouseAdNetwork;

    protected override void OnFirstAwake()
    {
        GameManager.ResetVideoFlag();
        SocialStart.Of(Host).Run(Host.Log, Analytics.UngatedEvents);
        gamesadsController = new gamesadsController(secondNetwork, OnSecondNetworkFinish);
    }

    protected override void Start()
    {
        if (!IsDuplicate) RequestAds();
    }

    /// <summary>A banner now and an interstitial 0.1 s later (real time).</summary>
    public void RequestAds()
    {
        RequestBanner();
        Delay(INTERSTITIAL_REQUEST_DELAY, RequestIntertitial, unscaled: true);
    }

    /// <summary>Clears <see cref="justShowInters"/> 2 s (real time) from now.</summary>
    internal void ClearJustShownLater() => Delay(JUST_SHOWN_SECONDS, () => justShowInters = false, unscaled: true);
}
