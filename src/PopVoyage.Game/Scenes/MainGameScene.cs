using PopVoyage.Engine.Scene;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Services;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;
using PopVoyage.Game.Tutorials;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// Builds "MainGame", the level being played (PlayerData.CurrentLevel): the staging, the
/// registry, the pools, the effects, the board with its scroller, the top bar, the
/// launcher, the booster bar, the popups and the tutorials. Creation order is start order,
/// so the screen fitting starts before the board and the pools before anything takes from them.
/// </summary>
public static partial class MainGameScene
{
    public const string Name = GameManager.SCENE_MAINSCENE;

    /// <param name="sounds">The sound table, for a run that starts here without the loading scene.</param>
    /// <returns>The scene's parts, for the tools and tests that drive them.</returns>
    public static LevelScene Build(Engine.Scene.Scene scene, AudioTableData sounds)
    {
        if (scene.Host.Services.Find<SoundManager>() == null) SoundManager.Create(scene, sounds);
        scene.CreateNode(nameof(GameSpeed)).AddComponent<GameSpeed>();
        // the fitting, then the board, then the rest: the board's set-up reads the fitting and
        // feeds the level's numbers to the launcher and the top bar, which start after it
        var fitting = GameSceneStaging.CreateFitting(scene);
        var field = scene.CreateNode("Field");
        var stage = GameSceneStaging.Build(scene, fitting);
        // the banner keeps its strip: the play area fits above it
        var ads = new HouseAds(scene.Host);
        fitting.reservedBottomPixels = () => ads.BannerHeightPixels;
        int level = PlayerData.Of(scene.Host).CurrentLevel;
        var catalogue = BubbleCatalog.Create();
        var analytics = RunAnalytics.Of(scene.Host).Events;

        var registry = CreateRegistry(scene, stage, level);

        var (pool, pools) = CreatePools(scene, catalogue, field);
        var floor = DropFloor.Build(scene);
        var mover = field.AddComponent(new MapMoverController { bottomCollider = floor, mainCamera = stage.Fitting.tfMainCamera });
        var board = field.AddComponent(new GameController(level, analytics)
        {
            mapMoverController = mover,
            cameraController = stage.Fitting,
            safeAreaCanvas = stage.SafeArea,
            lineTop = stage.FieldFrame,
        });
        board.swingTopController = new Node("SwingTop", field).AddComponent(new SwingTopController
        {
            gameCtr = board,
            durationScale = WingTopContent.DurationScale,
            delayScale = WingTopContent.DelayScale,
            fScale = WingTopContent.FScale,
        });
        var bubbleManager = new BubbleManager(catalogue, board, scene.Host.Random, scene.Host.Log)
        {
            bogBubbleLevels = BubbleCatalog.BogBubbleLevels,
        };
        board.bubbleManager = bubbleManager;

        var effects = CreateEffects(scene, bubbleManager);
        var hud = UITopBuilder.Build(stage.TopBar, board.score);
        (board.cheerEffect, board.cheerObj, board.cheerWord) = PraiseBuilder.Build(stage.Camera.Node, stage.Canvas);
        hud.effectCtr = effects;
        hud.onStartCollectAnim = RotateBuddy.StartCollectAnimOn;
        hud.onPlaySound = sound => scene.Host.Services.Get<SoundManager>().PlaySound(Enum.Parse<TypeAudio>(sound.ToString()));

        var (gun, bullet) = BuildLauncher(stage, board, bubbleManager, effects);
        var boosters = BuildBoosters(stage, gun, bullet);
        BuildAssists(scene, stage, board, gun, bullet, hud, boosters);
        var popups = WirePopups(scene.Host, stage, hud, board, gun, bullet, boosters);
        var tutorials = TutorialBuilder.Build(scene, popups, point => point switch
        {
            TutorialPoint.Queue => gun.bulletPreload?.Node,
            TutorialPoint.Booster => boosters.subCharCtr?.Node,
            _ => null,
        });
        (registry.gameController, registry.mapMoverController, registry.bubbleManager) = (board, mover, bubbleManager);
        (registry.effectController, registry.gunController, registry.bullet) = (effects, gun, bullet);
        return new LevelScene(stage, registry, pool, pools, floor, mover, board, effects, hud, gun, bullet, boosters, popups, tutorials);
    }

    /// <summary>The registry of the scene's parts, which reports the level's start; the builder fills in the rest.</summary>
    public static ObjectInstanceManager CreateRegistry(Engine.Scene.Scene scene, GameStage stage, int level) =>
        scene.CreateNode(nameof(ObjectInstanceManager)).AddComponent(new ObjectInstanceManager(
            RunAnalytics.Of(scene.Host).Events, level, RemoteSettings.Of(scene.Host).game_play_level_logevent_name_value)
        {
            cameraController = stage.Fitting,
        });

    // the popups start the level, end it in a win or a loss, and drive the launcher meanwhile
    private static UIPopupController WirePopups(Engine.Host host, GameStage stage, UITopController hud, GameController board, GunController gun, Bullet bullet,
        BoosterAdsController boosters)
    {
        var popups = PopupBuilder.Build(stage);
        var shooter = new LevelShooter(gun, bullet, gun.bulletPreload!, boosters);
        popups.shooter = shooter;
        popups.ads = new HouseAds(host);
        var finish = new BoardFinish(board);
        popups.board = finish;
        var win = popups.Node.GetComponent<UIInGameController>()!;
        (win.shooter, win.board) = (shooter, finish);
        hud.onGameWin = win.GameWin;
        board.shotEndPartners = new ShotEndPartners(bullet, gun)
        {
            setForceGameOver = forced => popups.forceGameOver = forced,
            showLose = popups.ShowLose,
        };
        return popups;
    }

    private static EffectController CreateEffects(Engine.Scene.Scene scene, BubbleManager bubbleManager)
    {
        var effects = scene.CreateNode(nameof(EffectController)).AddComponent(new EffectController(EffectTemplates.Find, bubbleManager)
        {
            effScore = EffectTemplates.Score,
            effNoMatch = EffectTemplates.NoMatch,
        });
        var table = bubbleManager.ApplyEffect();
        effects.SetData(table.DataFix, table.EffectTypes);
        return effects;
    }
}
