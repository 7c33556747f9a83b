using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The launcher at the bottom of the field: turns the touch into an aim, draws the shot's
/// path as marching dots, fires after the thrower's throw, swaps the shot in hand with the
/// queue and owns the moves counter. Screen points here are pixels with y up (the bottom
/// row is 0), so that an aim direction in pixels is also a world direction.
/// </summary>
public sealed partial class GunController : GameComponent, IMovesCounter
{
    /// <summary>Scene references: the shot in hand, the first queued shot and their nodes, the counter, the characters.</summary>
    public Bullet? bullet;
    public BulletPreload? bulletPreload;
    public Node? bulletTr, bulletPreloadTr;
    public TextRenderer? txtNumberShoot;
    public MainCharController? mainCharCtr;
    public BoxAnimController? boxAnimCtr;

    /// <summary>Scene values: dot pictures, dots made in advance, spacing (units), march speed (units per second).</summary>
    public DotData[] dotDatas = LauncherValues.DotDatas();

    /// <summary>Raised when the thrower starts to throw the ball in hand, before anything of the shot has happened.</summary>
    public event Action? Thrown;

    /// <summary>Scene value: a plain ball's dots while the colour symbols are on, one per colour like the Normal dots.</summary>
    public DotSprite[] symbolDots = LauncherValues.SymbolDots();
    public int dotCount = LauncherValues.DotCount;
    public float dotDistance = LauncherValues.DotDistance, dotSpeed = LauncherValues.DotSpeed;

    /// <summary>Largest aim angle from straight up or down (degrees); in the turning field, the turning speed under which aiming may start.</summary>
    public float maxAnlge = LauncherValues.MaxAngle, maxRotate = LauncherValues.MaxRotate;

    /// <summary>The game camera; the scene's main camera when unset.</summary>
    public Camera? cam;

    /// <summary>Centre of the swap circle, and the arrow that turns during a swap.</summary>
    public Node? circle, switchRotate;
    public Func<float, float> switchCurve = LauncherValues.SwitchCurve;

    /// <summary>Launcher position (world, taken at start); the touch reference and circle centre in screen pixels.</summary>
    public Vector2 gunPos, gunUIPos, circleUIPos;
    public Vector2 gunUIPosOffset = LauncherValues.GunUIPosOffset;

    public Color colorTextWarning = LauncherValues.ColorTextWarning, colorTextNormal = LauncherValues.ColorTextNormal;

    /// <summary>True while the booster character hands a booster over; input and swaps wait.</summary>
    public bool isSwitchingBooster;

    public IShotBoard? gameCtr;

    /// <summary>The top bar's rectangle: touches level with it never aim.</summary>
    public RectTransform? topBar;

    private Vector2 counterBaseScale = Vector2.One;

    protected override void Start()
    {
        gameCtr ??= Host.Services.Get<ILevelLauncher>().Board;
        OnScreenRefitted();
        CreateDots();
        // Clears the line without touching the thrower, which is still in its opening idle.
        ResetDirectLine(true);
        timeWaitAddDot = dotDistance / dotSpeed;
        if (txtNumberShoot != null) counterBaseScale = txtNumberShoot.Node.LocalScale;
        UpdateMove(0);
        if (bulletPreloadTr != null) preloadLocalPos = bulletPreloadTr.LocalPosition;
        lastShootTime = Time.Time;
    }

    protected override void Update()
    {
        // during play the arrow keys aim; with a popup up they move the buttons' focus
        Host.UI.Focus.Enabled = GameState.state != GameState.State.Ingame;
        HandleInput();
        if (bullet != null && mainCharCtr != null && bullet.state == Bullet.BulletState.Stop)
            bullet.Node.Position = mainCharCtr.ballPos;
    }

    protected override void OnDisable() => Host.UI.Focus.Enabled = true;

    /// <summary>Takes the launcher's place as the screen fitting left it, and its touch points on screen.</summary>
    public void OnScreenRefitted()
    {
        gunPos = Node.Position;
        GameDefine.BOTTOM = gunPos.Y - 0.5f;
        UpdateUIPos();
    }

    /// <summary>Recompute the touch reference and the swap circle's centre on screen; call after the camera moves.</summary>
    public void UpdateUIPos()
    {
        gunUIPos = ToScreen(gunPos + gunUIPosOffset);
        circleUIPos = ToScreen(circle?.Position ?? gunPos);
    }

    /// <summary>At the end of a level: clear the line and hide the shot in hand and both queued shots.</summary>
    public void ResetFinishGame()
    {
        ResetDirectLine(false);
        bulletTr?.SetActive(false);
        bulletPreloadTr?.SetActive(false);
        bulletPreload?.bulletSubPreload?.Node.SetActive(false);
    }

    private Camera? Camera => cam ?? Host.Rendering.MainCamera;

    // World to screen pixels with y up.
    private Vector2 ToScreen(Vector2 world)
    {
        var camera = Camera;
        if (camera == null) return Vector2.Zero;
        var p = camera.WorldToScreen(world);
        return new Vector2(p.X, Host.Screen.Height - p.Y);
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        var camera = Camera;
        return camera == null ? Vector2.Zero : camera.ScreenToWorld(new Vector2(screen.X, Host.Screen.Height - screen.Y));
    }
}
