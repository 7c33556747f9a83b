using PopVoyage.Engine;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Core;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Map;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Tests.Meta.Select;

/// <summary>
/// The real level-select scene (map and screen) on a headless host, with ads the test
/// controls, a lives clock, and a stand-in "MainGame" that records the boosters it was given.
/// </summary>
internal sealed class SelectScreenScene : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameState GameState => Host.Session().GameState;
    public GameManager GameManager => Host.Session().GameManager;

    public SelectScreenScene(int best = 20, int lives = 5, Action<SelectScreenScene>? before = null)
    {
        Ads = new FakeAds(Host);
        GameManager.NEXT_LEVEL = false;
        PlayerData.BestLevelFinish = best;
        PlayerData.SetLives(lives);
        before?.Invoke(this);
        Host.Scenes.Register(SelectLevelScene.Name, scene =>
        {
            scene.CreateNode("LiveManager").AddComponent<LiveManager>();
            SoundManager.Create(scene, SilentSounds.Table());
            SelectLevelScene.Build(scene, new SelectLevelServices(Ads, NullAnalytics.Instance, () => Quits++));
        });
        Host.Scenes.Register(GameManager.SCENE_MAINSCENE, scene =>
        {
            GameStarts.Add(PlayerData.currentMapBoosters.ToList());
            scene.CreateNode("Board");
        });
        Host.LoadScene(SelectLevelScene.Name);
        Host.Step(2);
    }

    public HeadlessHost Host { get; } = new();

    public MemoryStore Store { get; } = new();

    public FakeAds Ads { get; }

    public int Quits { get; private set; }

    /// <summary>The map boosters each start of "MainGame" found, in order.</summary>
    public List<List<MapBoosterType>> GameStarts { get; } = new();

    public UISelectLevelController Screen => Host.Get<UISelectLevelController>();

    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    public void Dispose()
    {
        Host.Dispose();
        GameManager.ResetVideoFlag();
    }
}

/// <summary>Ads whose fill the test sets; a watched video pays out the way the advertising layer's dispatch does.</summary>
internal sealed class FakeAds(HeadlessHost host) : IMapAds
{
    public bool VideoReady { get; set; }

    public bool InterstitialReady { get; set; }

    /// <summary>Whether a shown video is watched to the end.</summary>
    public bool WatchToEnd { get; set; } = true;

    public List<string> Shown { get; } = new();

    public bool BannerShown => false;

    public float BannerHeightPixels => 0f;

    public bool IsBannerLoaded() => false;

    public bool IsVideoLoaded() => VideoReady;

    public bool IsInterstitialLoaded() => InterstitialReady;

    public void ShowVideo(string placement, Action? onClosed)
    {
        Shown.Add("video " + placement);
        if (!WatchToEnd) return;
        if (host.Session().GameManager.showReFillVideo) host.Get<UISelectLevelController>().Reward();
        else if (host.Session().GameManager.showRewardBoosterInGame) onClosed?.Invoke();
    }

    public void ShowIntertitial(bool forceShow, Action? onClosed, string placement)
    {
        Shown.Add($"interstitial {placement} forced={forceShow}");
        onClosed?.Invoke();
    }
}
