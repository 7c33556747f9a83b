using PopVoyage.Engine.Scene;
using PopVoyage.Game.Board;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Level;
using PopVoyage.Game.Services;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Store;
using PopVoyage.Game.Views;

namespace PopVoyage.Game.Board;

/// <summary>
/// The registry of the game scene, through which any part reaches the scene's main
/// controllers: board, effects, catalogue, camera, scroller, launcher and shot. When the
/// scene wakes it registers itself in the host's services, asks for 60 frames a second and puts
/// the game in Waiting; when it starts it records the level start (its events and the
/// run's count of levels started).
/// </summary>
public sealed class ObjectInstanceManager : GameComponent, ILevelLauncher, ILevelView
{
    public const int TargetFrameRate = 60;

    private readonly IAnalytics analytics;
    private readonly int currentLevel;
    private readonly long logEventLevelLimit;

    /// <param name="analytics">Where the level-start events go.</param>
    /// <param name="currentLevel">The level being played, from the player's progress.</param>
    /// <param name="logEventLevelLimit">
    /// The remote setting "game_play_level_logevent_name": levels below it also send
    /// their own per-level start event.
    /// </param>
    public ObjectInstanceManager(IAnalytics analytics, int currentLevel, long logEventLevelLimit)
    {
        this.analytics = analytics;
        this.currentLevel = currentLevel;
        this.logEventLevelLimit = logEventLevelLimit;
    }

    /// <summary>The board and its scroller.</summary>
    public GameController? gameController;
    public MapMoverController? mapMoverController;

    /// <summary>The catalogue of bubble kinds of the scene.</summary>
    public BubbleManager? bubbleManager;

    /// <summary>Pop effects, floating scores and the no-match mark.</summary>
    public EffectController? effectController;

    /// <summary>The screen fitting and camera shake of the scene.</summary>
    public CameraController? cameraController;

    /// <summary>The launcher and its one shot.</summary>
    public GunController? gunController;
    public Bullet? bullet;

    BubbleManager? ILevelPieces.Catalogue => bubbleManager;

    EffectController? ILevelPieces.Effects => effectController;

    IMovesCounter? ILevelPieces.Moves => gunController;

    IShotBoard? ILevelLauncher.Board => gameController;

    GunController? ILevelLauncher.Gun => gunController;

    CameraController? ILevelView.Camera => cameraController;

    SafeAreaCanvas? ILevelView.SafeArea => gameController?.safeAreaCanvas;

    // the parts below the board see the registry through their own small faces
    protected override void Awake()
    {
        Host.Services.Put(this);
        Host.Services.Put<ILevelPieces>(this);
        Host.Services.Put<ILevelLauncher>(this);
        Host.Services.Put<ILevelView>(this);
        Host.Time.TargetFrameRate = TargetFrameRate;
        GameState.state = GameState.State.Waiting;
        // a level left while its last shot was landing must not start the next one waiting for it
        GameState.stateIngame = GameState.StateIngame.Free;
    }

    // the level start is reported once the run's analytics have started (a run may open here)
    protected override void Start()
    {
        analytics.LevelStart(currentLevel, logEventLevelLimit);
        RunAnalytics.Of(Host).countPlay += 1;
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
        Host.Services.Remove<ILevelPieces>(this);
        Host.Services.Remove<ILevelLauncher>(this);
        Host.Services.Remove<ILevelView>(this);
    }
}
