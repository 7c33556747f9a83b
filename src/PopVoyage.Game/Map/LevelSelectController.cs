using System.Numerics;
using PopVoyage.Engine.Input;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Loading;
using PopVoyage.Game.Sound;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

/// <summary>
/// Scrolls the map by dragging, with inertia after release (none after a drag held still),
/// and by the mouse wheel, the scroll keys and the gamepad's stick; a key brings the current
/// level back into view. Its node's y (which carries the map camera) stays within
/// [<see cref="minY"/>, <see cref="maxY"/>]. Screen vectors here are pixels with y up (the
/// window's y turned over), as the drag formulas expect.
/// </summary>
public sealed class LevelSelectController : Component
{
    /// <summary>Share of the coasting speed lost per second.</summary>
    public const float CoastDamping = 3.5f;

    /// <summary>A drag still for this long (seconds) before its release stops where it is.</summary>
    public const float StillBeforeRelease = 0.1f;

    /// <summary>World units per wheel notch, and per second while a scroll key or the full stick is held.</summary>
    public const float WheelStep = 1.5f, KeyScrollSpeed = 14f;

    public Camera? mapCamera;
    public float maxY;
    public float minY;
    public Vector2 prevPosition;
    public Vector2 firstV;
    public Vector2 deltaV;
    public double currentTime;
    public bool touched;

    private double lastMoveTime;

    /// <summary>Dots per inch the coasting speed is tuned for.</summary>
    public int referenceDpi = 200;

    public LevelSelectButtonSpawner? buttonSpawner;
    public LevelSelectScreenHooks? screen;

    protected override void Awake()
    {
        if (Host.Services.Find<LevelSelectController>() is { IsDestroyed: false } live && live != this)
        {
            Node.Destroy();
            return;
        }
        Host.Services.Put(this);
        Time.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        Host.Services.Find<LoadingManager>()?.ActiveScene();
        (buttonSpawner ?? Host.Services.Get<LevelSelectButtonSpawner>())?.CalculateTopBottom();
        if (Host.Services.Get<SoundManager>() is not { } sound) return;
        sound.StopSound(TypeAudio.BG_Music);
        sound.StopSound(TypeAudio.BG_Home);
        sound.StopSound(TypeAudio.BG_Win);
        if (!sound.IsPlaying(TypeAudio.BG_SelectLevel)) sound.PlaySound(TypeAudio.BG_SelectLevel);
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    protected override void Update()
    {
        var spawner = buttonSpawner ?? Host.Services.Get<LevelSelectButtonSpawner>();
        if (screen?.IsHaveAnyPopupOrAnimShow(spawner) ?? spawner?.avatarMoving ?? false) return;
        var input = Host.Input;
        if (input.HasPointer) Touch(input.Phase, ScreenUp(input.PointerPosition));
        else if (ScrollRequest(input) is var scroll && scroll != 0f)
        {
            deltaV = Vector2.Zero;
            MoveBy(scroll);
        }
        else if (KeyBindings.Of(Host).WentDown(input, PlayerAction.CurrentLevel)) spawner?.ShowLevel(PlayerData.Of(Host).CurrentLevel);
        else if (!touched) Coast();
    }

    // world units up the map this frame from the wheel, the keys and the stick
    private float ScrollRequest(InputState input)
    {
        var keys = KeyBindings.Of(Host);
        float held = (keys.IsHeld(input, PlayerAction.ScrollUp) ? 1f : 0f) - (keys.IsHeld(input, PlayerAction.ScrollDown) ? 1f : 0f)
            - input.PadStick.Y;
        return input.Wheel * WheelStep + held * KeyScrollSpeed * Time.UnscaledDeltaTime;
    }

    private void MoveBy(float up)
    {
        var position = Node.LocalPosition;
        Node.LocalPosition = position with { Y = Math.Clamp(position.Y + up, minY, maxY) };
    }

    private void Touch(TouchPhase phase, Vector2 touch)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                touched = true;
                deltaV = Vector2.Zero;
                prevPosition = firstV = touch;
                currentTime = Time.Time;
                break;
            case TouchPhase.Moved:
                if (mapCamera != null)
                {
                    var w1 = mapCamera.ScreenToWorld(ScreenUp(new Vector2(0f, prevPosition.Y)));
                    var w2 = mapCamera.ScreenToWorld(ScreenUp(new Vector2(0f, touch.Y)));
                    var moved = Node.LocalPosition + (w1 - w2);
                    Node.LocalPosition = moved with { Y = Math.Clamp(moved.Y, minY, maxY) };
                }
                deltaV = prevPosition - touch;
                prevPosition = touch;
                lastMoveTime = Time.Time;
                break;
            case TouchPhase.Ended:
                touched = false;
                // a finger that came to rest before letting go meant to stop there
                if (Time.Time - lastMoveTime > StillBeforeRelease) deltaV = Vector2.Zero;
                break;
        }
    }

    private void Coast()
    {
        float dt = Time.DeltaTime;
        deltaV -= deltaV * dt * CoastDamping;
        float dpi = Host.Screen.Dpi;
        float k = dpi > 0f ? referenceDpi / dpi : 1f;
        var position = Node.LocalPosition;
        var target = position + new Vector2(0f, deltaV.Y * k);
        position = Vector2.Lerp(position, target, dt);
        Node.LocalPosition = position with { Y = Math.Clamp(position.Y, minY, maxY) };
    }

    // window pixels (y down) to y-up pixels and back: the same flip both ways
    private Vector2 ScreenUp(Vector2 p) => new(p.X, Host.Screen.Height - p.Y);
}
