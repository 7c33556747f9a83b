using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The booster helper beside the launcher: it shows the booster the full bar earned,
/// holds it over its head and, when the player taps it, throws it into the launcher where
/// it replaces the shot in hand. Plays its clips on track 0 of the skeleton on its node.
/// </summary>
public sealed class BoosterCharController : Component
{
    public const string idleAnimStr = "Idle";
    public const string throwAnimStr = "Throw";
    public const string appearItemAnimStr = "Get_item";
    public const string cheerAnimStr = "Cheer";
    public const string appearCharAnimStr = "Appear";

    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Scene value: where the held booster sits, the root bone's bob added.</summary>
    public Node? boosterViewPos;

    /// <summary>Scene values: the launcher whose input waits during a throw, and the shot that receives the booster.</summary>
    public GunController? gunCtr;
    public Bullet? bullet;

    /// <summary>The held booster's visual, from the pool; null while nothing is held.</summary>
    public Node? boosterTrans;

    /// <summary>A booster is held and can be used.</summary>
    public bool inUse;

    public bool isCheering;

    /// <summary>The clip before the cheer, played again after it.</summary>
    public string lastAnimStr = idleAnimStr;

    private Bone? root;

    protected override void Awake() => skeletonAnimation ??= Node.GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        root = skeletonAnimation?.Skeleton.FindBone("root");
        Play(appearCharAnimStr, loop: false);
        skeletonAnimation?.AddAnimation(0, idleAnimStr, loop: true);
    }

    // The held booster rides the bobbing root bone.
    protected override void LateUpdate()
    {
        if (!inUse || boosterTrans == null || boosterViewPos == null) return;
        boosterTrans.Position = boosterViewPos.TransformPoint(root?.WorldPosition ?? default);
    }

    /// <summary>The bar is full: the helper gets its item (a flourish, then idle again after a second).</summary>
    public void AppearItem()
    {
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_UIStarHit);
        Play(appearItemAnimStr, loop: false);
        Delay(BoosterValues.IdleAfterItemSeconds, () => Play(idleAnimStr, loop: true));
    }

    /// <summary>Shows the pooled visual <paramref name="item"/> over the helper's head; from now it can be used.</summary>
    public void HoldBooster(PoolItem item)
    {
        boosterTrans = Host.Services.Get<PoolObj>().GetObj(item);
        if (boosterTrans != null && boosterViewPos != null) boosterTrans.Position = boosterViewPos.Position;
        inUse = true;
    }

    /// <summary>
    /// Throws the held booster into the launcher: input and swaps wait until it lands,
    /// then the shot in hand becomes <paramref name="boosterType"/>.
    /// </summary>
    public void ThrowBallToGun(BulletType boosterType)
    {
        Play(throwAnimStr, loop: false);
        if (gunCtr != null) gunCtr.isSwitchingBooster = true;
        Delay(BoosterValues.ThrowReleaseSeconds, () =>
        {
            inUse = false;
            Delay(BoosterValues.IdleAfterThrowSeconds, () => Play(idleAnimStr, loop: true));
            if (boosterTrans == null || bullet == null)
            {
                Land(boosterType);
                return;
            }
            boosterTrans.DoJump(bullet.Node.Position, BoosterValues.JumpHeight, 1, BoosterValues.JumpSeconds)
                .OnComplete(() => Land(boosterType));
        });
    }

    private void Land(BulletType boosterType)
    {
        if (boosterTrans != null) Host.Services.Get<PoolObj>().SetObj(boosterTrans);
        boosterTrans = null;
        bullet?.SetSpecialBullet(boosterType, addChild: true, playSound: true);
        if (gunCtr != null) gunCtr.isSwitchingBooster = false;
    }

    /// <summary>While shown: "Cheer" once, then the clip that played before, looping. No booster can be used meanwhile.</summary>
    public void PlayCheerAnim()
    {
        if (!Node.ActiveInHierarchy || skeletonAnimation == null) return;
        lastAnimStr = skeletonAnimation.State.GetCurrent(0)?.Clip.Name ?? idleAnimStr;
        isCheering = true;
        Play(cheerAnimStr, loop: false);
        float length = skeletonAnimation.Skeleton.Data.FindAnimation(cheerAnimStr)?.Duration ?? 0f;
        Delay(length, () =>
        {
            Play(lastAnimStr, loop: true);
            isCheering = false;
        });
    }

    private void Play(string clip, bool loop) => skeletonAnimation?.SetAnimation(0, clip, loop);
}
