using PopVoyage.Engine.Animation;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The animator of a captive buddy, on its pooled visual. Shown, it idles: after a short
/// wait it loops the first idle clip for 5 to 9 whole seconds, plays the second once,
/// and so on. Freed, it loops its collect clip. Hidden (back in the pool), it stops.
/// The clip names are scene values.
/// </summary>
public abstract class BuddyCompanion : Component
{
    /// <summary>What the buddy is doing; starts as None.</summary>
    public enum State
    {
        Idle = 0,
        Collect = 1,
        None = 2,
    }

    /// <summary>Seconds before the first idle clip: drawn in [FirstWaitMin, FirstWaitMax].</summary>
    public const float FirstWaitMin = 0.5f, FirstWaitMax = 1f;

    /// <summary>Whole seconds the first idle clip loops: drawn from LoopSecondsMin to LoopSecondsMax, both included.</summary>
    public const int LoopSecondsMin = 5, LoopSecondsMax = 9;

    public SkeletonAnimation skeletonAnimation = null!;

    /// <summary>The looping idle clip, then the one played once between loops.</summary>
    public string[] idleAnimNames = [];

    public string collectAnim = "";

    public State state = State.None;

    public string currentAnimName = "";

    /// <summary>The running idle sequence, while shown and idle.</summary>
    public Routine? playIdleAnim;

    protected override void OnEnable()
    {
        state = State.Idle;
        playIdleAnim = StartRoutine(PlayIdleAnim());
    }

    protected override void OnDisable()
    {
        state = State.None;
        StopAllRoutines();
        playIdleAnim = null;
    }

    /// <summary>The buddy is freed: the idle sequence stops and the collect clip loops.</summary>
    public void StartCollectAnim()
    {
        StopRoutine(playIdleAnim);
        playIdleAnim = null;
        state = State.Collect;
        Play(collectAnim, loop: true);
    }

    /// <summary>Called right after the looping idle clip starts.</summary>
    protected virtual void OnIdleLoopStarted()
    {
    }

    private IEnumerator<Wait> PlayIdleAnim()
    {
        yield return Wait.Seconds(Host.Random.Range(FirstWaitMin, FirstWaitMax));
        while (state == State.Idle && idleAnimNames.Length >= 2)
        {
            Play(idleAnimNames[0], loop: true);
            OnIdleLoopStarted();
            yield return Wait.Seconds(Host.Random.Range(LoopSecondsMin, LoopSecondsMax + 1));
            var once = Play(idleAnimNames[1], loop: false);
            yield return Wait.Seconds(once?.Clip.Duration ?? 0f);
        }
    }

    protected TrackEntry? Play(string name, bool loop)
    {
        currentAnimName = name;
        return skeletonAnimation.SetAnimation(0, name, loop);
    }

    /// <summary>The buddy's companion on <paramref name="visual"/> itself or below it; null when it has none.</summary>
    public static T? On<T>(Node? visual) where T : BuddyCompanion =>
        visual?.GetComponentInChildren<T>(includeInactive: true);
}
