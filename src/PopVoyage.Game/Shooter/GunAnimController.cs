using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// A launcher that poses with the aim: it turns toward the aim with a light in the shot's
/// colour, eases back upright when the aim ends, and plays "Shot" when it fires. Nothing in
/// the game calls it by itself; a scene that stages one calls it from its own aiming.
/// </summary>
public sealed class GunAnimController : Component
{
    public enum GunAnimState
    {
        Idle = 0,
        Rotate = 1,
        Shoot = 2,
        Fail = 3,
        Win = 4,
    }

    public const string shotAnimStr = "Shot", idleAnimStr = "Idle";

    /// <summary>Seconds a shot plays before the launcher idles; seconds the game waits for the shot's moment.</summary>
    public const float ShotSeconds = 0.75f, ShootAnimTime = 0.2f;

    /// <summary>Alpha of the light while aiming; how fast a turned launcher eases back (per second).</summary>
    public const float LightAlpha = 0.35f, EaseBack = 50f;

    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Scene values: the light, and its colours by colour number − 1 (index 7 for a booster).</summary>
    public SpriteRenderer? gunLight;
    public Color[] gunLightColors = [];
    public float gunLightTimeFade = 0.25f;

    public GunAnimState state = GunAnimState.Idle;

    protected override void Awake() => skeletonAnimation ??= Node.GetComponent<SkeletonAnimation>();

    protected override void Start() => skeletonAnimation?.SetAnimation(0, idleAnimStr, loop: true);

    // a launcher left turned settles back upright
    protected override void Update()
    {
        if (state == GunAnimState.Idle && Node.LocalRotation != 0f)
            Node.LocalRotation = float.Lerp(0f, Node.LocalRotation, Math.Clamp(Time.DeltaTime * EaseBack, 0f, 1f));
    }

    /// <summary>Turns the launcher along <paramref name="direction"/>; on the first call of an aim its light comes on in the shot's colour.</summary>
    public void UpdateGunRotation(Vector2 direction, BubbleColor color, bool booster)
    {
        if (state != GunAnimState.Rotate)
        {
            state = GunAnimState.Rotate;
            int index = booster ? 7 : (int)color - 1;
            if (gunLight != null && index >= 0 && index < gunLightColors.Length)
            {
                gunLight.Color = gunLightColors[index].WithAlpha(0f);
                gunLight.DoFade(LightAlpha, gunLightTimeFade);
            }
        }
        Node.LocalRotation = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI - 90f;
    }

    /// <summary>The aim ended: the light fades and the launcher eases back.</summary>
    public void StopGunRotation()
    {
        state = GunAnimState.Idle;
        gunLight?.DoFade(0f, gunLightTimeFade);
    }

    public void StartShootBubble()
    {
        state = GunAnimState.Shoot;
        skeletonAnimation?.SetAnimation(0, shotAnimStr, loop: false);
        Delay(ShotSeconds, () =>
        {
            if (state == GunAnimState.Shoot) state = GunAnimState.Idle;
            skeletonAnimation?.SetAnimation(0, idleAnimStr, loop: true);
        });
    }

    public void StartShootBubbleWin() => Play(shotAnimStr, speed: 5f);

    public void StopShootBubbleWin() => Play(idleAnimStr, speed: 1f);

    public static float GetShootAnimTime() => ShootAnimTime;

    private void Play(string clip, float speed)
    {
        if (skeletonAnimation == null) return;
        skeletonAnimation.State.TimeScale = speed;
        skeletonAnimation.SetAnimation(0, clip, loop: true);
    }
}
