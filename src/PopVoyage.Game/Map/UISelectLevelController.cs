using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Services;
using PopVoyage.Game.Store;
using static PopVoyage.Game.Content.SelectLevelValues;

namespace PopVoyage.Game.Map;

/// <summary>
/// The interface layer over the map (in the host's services while "SelectLevel" runs): the level
/// popup with its booster chest and play button, the more-lives popup and the settings
/// popup, one at a time; the lives counter, the bottom strip and the promoted-app icon.
/// It meets the map through <see cref="LevelSelectScreenHooks"/>.
/// </summary>
public sealed partial class UISelectLevelController : GameComponent
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    public enum ShowPopup
    {
        None = -1,
        SelectLevel = 0,
        MoreLives = 1,
        Settings = 2,
    }

    public Node? panelPopup;
    public Image? panelPopupImg;
    public float timeShowPopup = TimeShowPopup;
    public float timeHidePopup = TimeHidePopup;
    public bool isHiding;
    public ShowPopup showPopup = ShowPopup.None;

    public RectTransform? popupSelectLevel;
    public Label? levelNumberTxt;

    /// <summary>The level's goal in words, under its stars.</summary>
    public Label? goalTxt;
    /// <summary>The tapped level's stars, left to right.</summary>
    public Image[] starImages = [];
    /// <summary>[0] for <see cref="MapBoosterType.BonusSwap"/>, [1] for <see cref="MapBoosterType.BonusMove"/>.</summary>
    public RectTransform?[] chestGifts = new RectTransform?[2];
    public SkeletonAnimation? chestAnim;
    /// <summary>[0] idle, [1] opening, [2] opened.</summary>
    public string[] chestAnimNames = ChestAnimNames;
    public Node? chestObj;
    public Node? chestButton;
    public Node? chestLocked;
    public Node? adsIcon;
    public bool isChestOpenning;

    public UILiveController? uiLiveCtr;
    public RectTransform? popupMoreLives;
    public Button? moreliveBtn;
    /// <summary>Makes the refill effect; it must carry a <see cref="LiveBonus"/>.</summary>
    public Func<Node>? liveBonusEffect;

    public RectTransform? tutFinger;
    public System.Numerics.Vector2[] fingerPos = FingerPos;
    public DelayedCall? delayShowFinger;

    public RectTransform? canvasRect;
    public RectTransform? bottomAds;
    public bool fromPopupPlay;
    public bool rewardProcessing;
    public RectTransform? popupSettings;
    public IPromoIcon? iconAds;

    /// <summary>The map this screen sits on; its avatar walk blocks the screen's buttons.</summary>
    public LevelSelectButtonSpawner? buttonSpawner;

    private readonly LevelSelectScreenHooks hooks;
    private readonly IMapAds ads;
    private readonly IAnalytics analytics;
    private readonly Action quitApplication;

    /// <param name="hooks">The map's side of the screen.</param>
    /// <param name="ads">Videos, interstitials and the banner.</param>
    /// <param name="analytics">Where the screen's events go.</param>
    /// <param name="quitApplication">Ends the program (the quit button).</param>
    public UISelectLevelController(LevelSelectScreenHooks hooks, IMapAds ads, IAnalytics analytics, Action quitApplication)
    {
        this.hooks = hooks;
        this.ads = ads;
        this.analytics = analytics;
        this.quitApplication = quitApplication;
    }

    /// <summary>A map button is playing its press animation; kept on the map's hooks.</summary>
    public bool onAnimSelectButton
    {
        get => hooks.onAnimSelectButton;
        set => hooks.onAnimSelectButton = value;
    }

    /// <summary>A popup is open, or the avatar is walking; the map and these buttons wait meanwhile.</summary>
    public bool IsHaveAnyPopupOrAnimShow() =>
        showPopup != ShowPopup.None || (buttonSpawner?.avatarMoving ?? false);

    protected override void Awake()
    {
        Host.Services.Put(this);
        showPopup = ShowPopup.None;
        GameManager.ResetVideoFlag();
        hooks.LevelPopupRequested += OpenRequestedPopup;
        hooks.IsPopupShown = () => showPopup != ShowPopup.None;
        Delay(IconAdsDelay, ShowIconAds);
        analytics.SelectLevelScene();
    }

    protected override void Start()
    {
        if (ads.BannerShown) UpdateBottomAdsView();
    }

    private void OpenRequestedPopup(int level) => ShowPopupSelectLevel(level, true);

    /// <summary>Lifts the bottom strip above a loaded banner, or puts it back at rest.</summary>
    public void UpdateBottomAdsView()
    {
        if (bottomAds == null) return;
        float y = BottomStripRest;
        if (ads.IsBannerLoaded())
        {
            if (canvasRect == null) return;
            float canvasPerPixel = canvasRect.Rect.Height / Host.Screen.Height;
            y = ads.BannerHeightPixels * canvasPerPixel + BottomStripRest;
        }
        bottomAds.AnchoredPosition = new System.Numerics.Vector2(0f, y);
    }

    /// <summary>Fills the promoted-app icon with one app of the remote list, picked at random.</summary>
    public void ShowIconAds()
    {
        var apps = RemoteSettings.listViewAdsData;
        if (iconAds == null || apps.Count == 0) return;
        var app = apps[Host.Random.Range(0, apps.Count)];
        iconAds.app_name = app.app_name;
        iconAds.url_image = app.url_image;
        iconAds.url_store = app.url_store;
        iconAds.LoadSprite();
    }

    public void QuitGame() => quitApplication();

    protected override void OnDestroy()
    {
        hooks.LevelPopupRequested -= OpenRequestedPopup;
        Host.Services.Remove(this);
    }
}
