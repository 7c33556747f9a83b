using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Services;

/// <summary>
/// The promoted-app panel: one large tile and a row of small ones, offered instead of an
/// interstitial on the home screen and on return to the app. It lives for the whole
/// run of its host and reads the remote panel texts once, 5 s
/// after it starts; apps the player has clicked often enough are not offered again.
/// </summary>
public sealed partial class Zoryn_SmartMoreAppHandler : PersistentSingleton<Zoryn_SmartMoreAppHandler>
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    private PlayerData PlayerData => PlayerData.Of(Host);

    /// <summary>Seconds after start at which the panel texts are read.</summary>
    public const float LOAD_DELAY = 5f;

    /// <summary>Sorting order of the panel's canvas: over the screens, under the ad cards.</summary>
    public const int CANVAS_ORDER = 900;

    /// <summary>The panel object; hidden until shown.</summary>
    public Node SmartMoreApp = null!;

    public AdsInfo adsinfo = new();
    public AdsItem bigAds = null!;
    public List<AdsItem> listSmallAds = new();

    /// <summary>Both lists were read and hold entries.</summary>
    public bool isLoaded;

    /// <summary>The process's panel on a kept node of <paramref name="scene"/>, on its own canvas.</summary>
    public static Zoryn_SmartMoreAppHandler Create(Engine.Scene.Scene scene, PromoServices? services = null)
    {
        var node = scene.CreateNode(nameof(Zoryn_SmartMoreAppHandler));
        node.AddComponent<Canvas>().SortingOrder = CANVAS_ORDER;
        node.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
        var handler = node.AddComponent<Zoryn_SmartMoreAppHandler>();
        PromoPanelBuilder.Build(handler, services ?? PromoServices.ForDesktop(scene.Host.Log));
        return handler;
    }

    protected override void Start()
    {
        if (!IsDuplicate) Delay(LOAD_DELAY, LoadLists);
    }

    /// <summary>Shows the panel when the remote switch allows it and no ad was just on screen.</summary>
    public void ShowSmartMoreApp()
    {
        // a panel with no apps to show would be four empty tiles: it stays shut
        if (!RemoteSettings.display_home_ads_value || Host.Services.Find<Tovi_AdManager>()?.justShowInters == true || !isLoaded) return;
        SmartMoreApp.SetActive(true);
        FillTiles();
        RunAnalytics.Of(Host).Events.ShowMoreApp();
    }

    /// <summary>The panel's close button.</summary>
    public void HideSmartMoreApp() => SmartMoreApp.SetActive(false);

    private void LoadLists()
    {
        if (isLoaded) return;
        var lists = adsinfo.smart_more_app;
        ParseInto(RemoteSettings.list_big_ads_value, lists.list_big_ad);
        ParseInto(RemoteSettings.list_small_ads_value, lists.list_small_ad);
        isLoaded = lists.list_big_ad.Count > 0 && lists.list_small_ad.Count > 0;
        if (isLoaded) FillTiles();
    }
}
