using System.Numerics;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Lives;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tests.Meta;
using PopVoyage.Engine;
using PopVoyage.Engine.Storage;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Scenes;
using PopVoyage.Game.Services;

namespace PopVoyage.Game.Tests.Level.Popups;

/// <summary>
/// The staged game scene with the level's registry and pools, the top bar and the popup
/// layer built by the game's builders, and a lives clock, for a level with thresholds 1000 / 2000 / 3000 and 4 goal pieces.
/// Sounds, shooter calls, adverts and scene loads go to one timed log; events to
/// <see cref="Events"/>.
/// </summary>
internal sealed class PopupScene : IDisposable
{
    public PlayerData PlayerData => PlayerData.Of(Host.Host);
    public GameDefine GameDefine => Host.Session().GameDefine;
    public GameManager GameManager => Host.Session().GameManager;
    public GameState GameState => Host.Session().GameState;

    public PopupScene(int level = 7)
    {
        Shooter = new FakeShooter(Note);
        Ads = new FakeAds(Note);
        PlayerData.CurrentLevel = level;
        GameDefine.BRONZE_SCORE = 1000;
        GameDefine.SILVER_SCORE = 2000;
        GameDefine.GOLD_SCORE = 3000;
        GameManager.countTarget = 4;
        GameManager.winNumberCount = 0;
        GameState.state = GameState.State.Waiting;
        GameState.stateIngame = GameState.StateIngame.Free;
        Host.Scenes.Register("Game", scene =>
        {
            SoundManager.Create(scene, SilentSounds.Table());
            var stage = GameSceneStaging.Build(scene);
            MainGameScene.CreateRegistry(scene, stage, level);
            MainGameScene.CreatePools(scene, BubbleCatalog.Create(), scene.CreateNode("Field"));
            Hud = UITopBuilder.Build(stage.TopBar, new LevelScore());
            LiveManager.Ensure(scene);
            Popups = PopupBuilder.Build(stage);
            Popups.shooter = Shooter;
            Popups.ads = Ads;
            Popups.analytics = Events;
            Popups.playSound = sound => Note(sound.ToString());
            Popups.loadScene = name => Note("load " + name);
        });
        Host.LoadScene("Game");
        Host.Step();
    }

    public HeadlessHost Host { get; } = new();

    public MemoryStore Store { get; } = new();

    public UITopController Hud { get; private set; } = null!;

    public UIPopupController Popups { get; private set; } = null!;

    public FakeShooter Shooter { get; }

    public FakeAds Ads { get; }

    public RecordingAnalytics Events { get; } = new();

    /// <summary>Every sound, shooter call, advert and scene load, with the seconds since the scene was built.</summary>
    public List<(string What, float At)> Log { get; } = new();

    public float Now => (float)Host.Host.Time.Time;

    public UIPopupLose Lose => Popups.GetPopup<UIPopupLose>(UIPopupController.ShowPopup.Lose)!;

    public UIPopupSettings Settings => Popups.GetPopup<UIPopupSettings>(UIPopupController.ShowPopup.Settings)!;

    public UIPopupRating Rating => Popups.GetPopup<UIPopupRating>(UIPopupController.ShowPopup.Rate)!;

    public UIPopupQuitLevel Quit => Popups.GetPopup<UIPopupQuitLevel>(UIPopupController.ShowPopup.QuitLevel)!;

    public void Note(string what) => Log.Add((what, Now));

    public float[] TimesOf(string what) => [.. Log.Where(l => l.What == what).Select(l => l.At)];

    public string[] Whats => [.. Log.Select(l => l.What)];

    public void Dispose() => Host.Dispose();
}
