using System.Numerics;
using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The thrower beside the launcher: holds the shot in its hand (<see cref="ballPos"/>),
/// turns with the player's aim by scrubbing its "Rotate" clip, throws, and celebrates or
/// sulks at the end of a level. Clips play on track 0 of the skeleton; the bone hook
/// (MainCharController.Bones.cs) turns the body and head by hand.
/// </summary>
public sealed partial class MainCharController : Component
{
    public enum CharacterState
    {
        IdleStart = 0,
        Idle = 1,
        Rotate = 2,
        Throw = 3,
        Fail = 4,
        Win = 5,
    }

    public const string idleStartAnimStr = "Idle_before", idleMidAnimStr = "Idle_mid", idleAnimStr = "Idle_after";
    public const string rotateAnimStr = "Rotate", throwAnimStr = "Throw", loseAnimStr = "Fail";
    public const string winAnimStr_1 = "Celebrate1", winAnimStr_2 = "Celebrate2", winAnimStr_3 = "Celebrate3";
    public const string winAnimStr_4 = "Celebrate4", winAnimStr_3_2 = "Celebrate3_2";

    /// <summary>Throw clip speed, and seconds into the throw of its sound and of the return to idle.</summary>
    public const float ThrowSpeed = 1.25f, ThrowSoundDelay = 0.15f, ThrowEndDelay = 0.7f;

    /// <summary>Seconds of the first celebration before "Celebrate3", and of that before "Celebrate3_2".</summary>
    public const float CelebrateFirstTime = 2f, CelebrateSecondTime = 1f;

    /// <summary>Seconds from ThrowBall until the ball leaves the hand; the launcher fires then.</summary>
    public float throwBallTime = 0.35f;

    public CharacterState state = CharacterState.Idle;

    /// <summary>World point where the shot in hand sits, refreshed every frame.</summary>
    public Vector2 ballPos;

    /// <summary>Scene values: the skeleton, the overlay parts shown during a throw, the node on the ball bone, the camera.</summary>
    public SkeletonAnimation? skeletonAnimation;
    public Node? overrideBody, overrideHead;
    public Node? ballBoneTrans;
    public Camera? cam;

    public Bone? root, body, head, ballBone;

    protected override void Awake() => skeletonAnimation ??= Node.GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        if (skeletonAnimation != null)
        {
            var skeleton = skeletonAnimation.Skeleton;
            root = skeleton.FindBone("root");
            body = skeleton.FindBone("body3");
            head = skeleton.FindBone("head");
            ballBone = skeleton.FindBone("ball");
            skeletonAnimation.UpdateLocal += OnUpdateBones;
        }
        Play(idleStartAnimStr, loop: true);
        state = CharacterState.IdleStart;
    }

    protected override void OnDestroy()
    {
        if (skeletonAnimation != null) skeletonAnimation.UpdateLocal -= OnUpdateBones;
    }

    // After the skeleton posed its bones this frame (its Update runs before ours or not,
    // the bones' world matrices are from this frame or the last, a frame's lag at most).
    protected override void LateUpdate() => UpdateBallPos();

    public float GetThrowBallTime() => throwBallTime;

    /// <summary>Unless already turning: "Rotate" (scrubbed by the aim), state Rotate.</summary>
    public void StartAiming()
    {
        if (state == CharacterState.Rotate) return;
        overrideBody?.SetActive(false);
        Play(rotateAnimStr, loop: true);
        state = CharacterState.Rotate;
    }

    /// <summary>Back to idle, the body easing back from its turn; nothing once won or lost.</summary>
    public void StopAiming()
    {
        if (state is CharacterState.Fail or CharacterState.Win) return;
        elapsedBody = 0f;
        elapsedHead = 0f;
        tempAngleBody = body?.Rotation ?? 0f;
        getBackDurationBody = MathF.Abs(tempAngleBody) / maxRotateAngleBody * maxGetBackDuration;
        overrideBody?.SetActive(false);
        state = CharacterState.Idle;
        Play(idleAnimStr, loop: true);
    }

    /// <summary>
    /// The throw: the overlay parts hold the current turn, "Throw" plays once at 1.25,
    /// the sound comes 0.15 s in, and 0.7 s in the thrower eases back to idle.
    /// </summary>
    public void ThrowBall()
    {
        float bodyAngle = body?.Rotation ?? 0f;
        float headAngle = head?.Rotation ?? 0f;
        ShowOverride(overrideBody, bodyAngle);
        ShowOverride(overrideHead, headAngle);
        Play(throwAnimStr, loop: false, ThrowSpeed);
        state = CharacterState.Throw;
        Delay(ThrowSoundDelay, playThrowSound ??= PlayThrowSound);
        (endThrow ??= new(this, EndThrow)).After(ThrowEndDelay, (bodyAngle, headAngle));
    }

    private Action? playThrowSound;
    private DelayedWith<(float Body, float Head)>? endThrow;

    private void PlayThrowSound() => Host.Services.Get<SoundManager>().PlayThrowSound();

    /// <summary>Unless already winning: one of three celebrations, drawn from the game's random.</summary>
    public void StartWinAnimation()
    {
        if (state == CharacterState.Win) return;
        overrideBody?.SetActive(false);
        state = CharacterState.Win;
        int pick = Host.Random.Range(0, 3);
        if (pick == 2)
        {
            Play(winAnimStr_4, loop: true);
            return;
        }
        Play(pick == 0 ? winAnimStr_1 : winAnimStr_2, loop: true);
        Delay(CelebrateFirstTime, () =>
        {
            if (state != CharacterState.Win) return;
            Play(winAnimStr_3, loop: false);
            Delay(CelebrateSecondTime, () =>
            {
                if (state == CharacterState.Win) Play(winAnimStr_3_2, loop: true);
            });
        });
    }

    /// <summary>Unless already lost: "Fail" looping.</summary>
    public void StartLoseAnimation()
    {
        if (state == CharacterState.Fail) return;
        overrideBody?.SetActive(false);
        state = CharacterState.Fail;
        Play(loseAnimStr, loop: true);
    }

    /// <summary>Unless already idle: "Idle_after" looping.</summary>
    public void StartIdleAnimation()
    {
        if (state == CharacterState.Idle) return;
        overrideBody?.SetActive(false);
        state = CharacterState.Idle;
        Play(idleAnimStr, loop: true);
    }

    /// <summary>Only before the first ball: "Idle_mid" once, at the start banner.</summary>
    public void StartIdleMidAnimation()
    {
        if (state == CharacterState.IdleStart) Play(idleMidAnimStr, loop: false);
    }

    private void EndThrow((float Body, float Head) angles)
    {
        var (bodyAngle, headAngle) = angles;
        if (state != CharacterState.Throw) return; // a win or loss came first
        tempAngleBody = bodyAngle;
        tempAngleHead = headAngle;
        elapsedBody = 0f;
        elapsedHead = 0f;
        getBackDurationBody = MathF.Abs(bodyAngle) / maxRotateAngleBody * maxGetBackDuration;
        getBackDurationHead = MathF.Abs(headAngle) / maxRotateAngleHead * maxGetBackDuration;
        overrideBody?.SetActive(false);
        state = CharacterState.Idle;
        Play(idleAnimStr, loop: true);
    }

    private static void ShowOverride(Node? part, float angle)
    {
        if (part == null) return;
        part.LocalRotation = angle;
        part.SetActive(true);
    }

    private TrackEntry? Play(string clip, bool loop, float speed = 1f)
    {
        if (skeletonAnimation == null) return null;
        var entry = skeletonAnimation.SetAnimation(0, clip, loop);
        if (entry != null) entry.TimeScale = speed;
        return entry;
    }
}
