using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Core;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Motion;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Home;

/// <summary>
/// The home screen (in the host's services while its scene runs): it takes over from the first load,
/// plays the intro and offers the play button, which leads to the map, or on the very first
/// launch straight into the first level. "Home" is loaded once per run.
/// </summary>
public sealed partial class UIHomeController : GameComponent
{
    private RemoteSettings RemoteSettings => RemoteSettings.Of(Host);

    public Camera? mainCam;
    public Button? playBtn;
    public Node? groupTree_1;
    public Node? groupTree_2;
    public Node? balloon;
    public PathAnimation? ballonPath;
    public SkeletonAnimation? balloonSkel;
    public SkeletonAnimation? mookaSkel;
    public Node? mooka;
    public Node? soc;
    public Node? pig;
    public Node? title;
    /// <summary>Motion-sensor layers, switched on when the intro ends.</summary>
    public List<TrueParallax> parallaxes = new();
    /// <summary>Camera-following layers, switched off when the intro ends; the first takes the first-load background.</summary>
    public List<Component> moveParallaxes = new();
    public bool firstTimeOpenApp;

    private readonly IAnalytics analytics;

    public UIHomeController(IAnalytics analytics) => this.analytics = analytics;

    protected override void Awake()
    {
        Host.Services.Put(this);
        if (!PlayerData.IsFirstTimeOpenApp()) return;
        firstTimeOpenApp = true;
        PlayerData.SetFirstTimeOpenApp();
    }

    protected override void Start()
    {
        if (playBtn != null) playBtn.OnClick += PlayButtonClick;
        Host.Services.Find<LoadingManager>()?.FirstActiveScene(moveParallaxes.Count > 0 ? moveParallaxes[0].Node : null);
        Host.Services.Get<SoundManager>().StopSound(TypeAudio.BG_SelectLevel);
        GameManager.ResetVideoFlag();
        StartRoutine(Intro());
        analytics.LogEvent("home_scene");
    }

    /// <summary>Leaves the home: into the first level on the very first launch, else to the map.</summary>
    public void PlayButtonClick()
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_ButtonClick);
        string next = firstTimeOpenApp ? GameManager.SCENE_MAINSCENE : GameManager.SCENE_SELECTMAP;
        if (Host.Services.Find<LoadingManager>() is { } loading) loading.LoadScene(next);
        else Host.Scenes.LoadScene(next);
    }

    protected override void OnDestroy()
    {
        EndHurry();
        if (playBtn != null) Host.Tweens.Kill(playBtn.Node);
        Host.Services.Remove(this);
    }
}
