using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;

namespace PopVoyage.Game.Shooter;

/// <summary>
/// The box beside the launcher that holds the queue: it idles, and bounces once when a
/// ball leaves it. Plays its clips on track 0 of the skeleton on the same node.
/// </summary>
public sealed class BoxAnimController : Component
{
    public const string idleAnimStr = "idle";
    public const string shootAnimStr = "shoot";

    /// <summary>Seconds the bounce plays at speed 1.5 before the box idles again.</summary>
    public const float ShootAnimTime = 0.25f;

    public SkeletonAnimation? skeletonAnimation;

    private DelayedCall? backToIdle;

    protected override void Awake() => skeletonAnimation ??= Node.GetComponent<SkeletonAnimation>();

    protected override void Start() => StartIdleAnim();

    /// <summary>Speed 1, "idle" looping.</summary>
    public void StartIdleAnim()
    {
        CancelBackToIdle();
        Play(idleAnimStr, loop: true, speed: 1f);
    }

    /// <summary>"shoot" once at speed 1.5; 0.25 s later speed 1 and idle.</summary>
    public void StartShootAnim()
    {
        CancelBackToIdle();
        Play(shootAnimStr, loop: false, speed: 1.5f);
        backToIdle = DelayCancellable(ShootAnimTime, StartIdleAnim);
    }

    /// <summary>"shoot" looping at speed 2, until something calls StartIdleAnim.</summary>
    public void StartShootWinAnim()
    {
        CancelBackToIdle();
        Play(shootAnimStr, loop: true, speed: 2f);
    }

    private void Play(string clip, bool loop, float speed)
    {
        if (skeletonAnimation == null) return;
        skeletonAnimation.State.TimeScale = speed;
        skeletonAnimation.SetAnimation(0, clip, loop);
    }

    private void CancelBackToIdle()
    {
        backToIdle?.Cancel();
        backToIdle = null;
    }
}
